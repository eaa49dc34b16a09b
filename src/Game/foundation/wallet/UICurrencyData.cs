using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>How a currency is shown.</summary>
public sealed class UICurrencyData : ContentAsset
{
    public CurrencyId currencyId = null!;

    /// <summary>The glyph drawn on the icon's disc ("C", "XP").</summary>
    public string icon = "";

    /// <summary>The disc's colour ("#rrggbb" or "#rrggbbaa").</summary>
    [ColorText]
    public string color = "#ffffff";

    /// <summary>The icon as the run's pickups draw it.</summary>
    public _Wickerby.Scripts.Meta.Items.ShapeIcon iconShape = new();

    public CurrencyId CurrencyId => currencyId;

    public string Icon => icon;

    public string Color => color;
}
