using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Upgrades;

/// <summary>The price table of one item type: step n takes level n to n + 1.</summary>
public sealed class ItemUpgradePriceCollection : ContentAsset, IContentValidator
{
    public AbstractId key = null!;
    [Required]
    public List<ItemUpgradePrice> prices = new();

    public AbstractId Key => key;

    public int LevelCount => prices.Count;

    /// <summary>The step at that position, none at or past the end (or below 0).</summary>
    public ItemUpgradePrice? Get(int index) => index >= 0 && index < prices.Count ? prices[index] : null;

    /// <summary>The item page shows a primary and a secondary price for every step.</summary>
    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < prices.Count; i++)
        {
            if ((prices[i]?.currencyPrices.Count ?? 0) < 2)
                validation.Error($"{nameof(prices)}[{i}].{nameof(ItemUpgradePrice.currencyPrices)}", $"step {i} has {prices[i]?.currencyPrices.Count ?? 0} price(s); every step needs at least two");
        }
    }
}
