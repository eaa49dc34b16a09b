using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A currency's drawn icon: a disc in its colour, a darker ring and its glyph. Without data it hides its parts.</summary>
public sealed class UICurrencyIcon : Component
{
    public Shape? disc;
    public Shape? ring;
    public Text? glyph;

    public UICurrencyData? Data { get; private set; }

    public void Show(UICurrencyData? data)
    {
        Data = data;
        var colour = data is null ? Color.Clear : Color.FromHex(data.Color);
        if (disc is not null)
            disc.color = colour;
        if (ring is not null)
            ring.color = data is null ? Color.Clear : Color.Lerp(colour, Color.Black, 0.35f);
        if (glyph is not null)
            glyph.text = data?.Icon ?? "";
    }
}
