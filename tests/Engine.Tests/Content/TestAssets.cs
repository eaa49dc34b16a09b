using Engine.Content;
using Engine.Rendering;

namespace Engine.Tests.Content;

/// <summary>Small asset kinds for the loader tests.</summary>
public static class TestAssets
{
    public enum Rarity
    {
        Common,
        Rare,
        Epic,
    }

    public class Currency : ContentAsset
    {
        [Unique(Ignore = -1)]
        public int serialNumber = -1;
        public string title = "";
    }

    public class Item : ContentAsset
    {
        [Unique(Ignore = -1)]
        public int serialNumber = -1;
        public Currency? price;
        public Rarity rarity = Rarity.Common;
        public List<Drop> drops = new();
        public Item? upgrade;
    }

    public class Weapon : Item
    {
        public int damage = 1;
    }

    public class Drop
    {
        public Item? item;
        public int weight = 1;
        public Currency[] currencies = [];
        public Bonus? bonus;
    }

    public struct Amount
    {
        public int value;
        public Currency? currency;
    }

    public class Bonus
    {
        public Amount cost;
        public Amount[] refunds = [];

        public List<Currency?> extras = new();
    }

    public class Palette : ContentAsset
    {
        public Color background = Color.Black;
    }

    public class Limits : ContentAsset, IContentValidator
    {
        public int min;
        public int max;

        public void Validate(ContentValidation validation)
        {
            if (max < min)
                validation.Error("max", "must not be below min");
        }
    }

    /// <summary>Fields that say what they need: a currency, non-null lists, a required key, text that shows, a colour.</summary>
    public class Banner : ContentAsset
    {
        public Currency currency = null!;
        public List<Currency> accepted = new();
        public Currency[] extras = [];

        [Required]
        public Rarity rarity;

        [NotBlank]
        public string caption = "Sale";

        [ColorText]
        public string tint = "#ffffff";

        public string label = "";
    }

    /// <summary>Numbers that say what they need: on the asset, in a list, in a nested record; and a list of structs.</summary>
    public class Gauge : ContentAsset
    {
        [Positive]
        public float radius = 1f;

        [NonNegative]
        public int count;

        [Positive]
        public int[] steps = [1];

        public Ring ring = new();
        public List<Amount> amounts = new();
    }

    public class Ring
    {
        [Positive]
        [Finite]
        public float width = 1f;

        [ColorText]
        public string colour = "#ffffff";
    }

    /// <summary>Defaults that break the marks: a file that leaves their keys out is refused all the same.</summary>
    public class BrokenDefaults : ContentAsset
    {
        [Finite]
        public double limit = double.PositiveInfinity;

        public Ring ring = new() { width = 0f, colour = "red" };
    }

    /// <summary>A currency named by text, to be looked up by name later.</summary>
    public class Offer : ContentAsset
    {
        [NamesAsset(typeof(Currency))]
        public string? currencyName;
    }

    /// <summary>A check across files: a pairing needs its currency titled, and says which file it blames.</summary>
    public class Pairing : ContentAsset, IContentValidator
    {
        public Currency currency = null!;
        public bool blameSelf;

        public void Validate(ContentValidation validation)
        {
            if (currency.title.Length > 0)
                return;
            if (blameSelf)
                validation.ErrorAt(this, "currency", currency, "title", "pairs with an untitled currency");
            else
                validation.ErrorAt(currency, "title", "currency", "a paired currency needs a title");
        }
    }

    public class Faulty : ContentAsset, IContentValidator
    {
        public void Validate(ContentValidation validation) => throw new InvalidOperationException("the check itself broke");
    }
}
