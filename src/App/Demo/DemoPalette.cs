/*
 * Holds the demo's colours in one place, parsed from hex once when the class is initialised.
 * Several are shared between drawings, so changing one can alter more than one object.
 */
using Engine.Rendering;

namespace App.Demo;

/// <summary>The demo's colours: a cool, dark night with warm accents.</summary>
internal static class DemoPalette
{
    public static readonly Color SkyTop = Color.FromHex("#1d2436");
    /// <summary>
    /// Also the clear colour that DemoScene sets, so it matches the gradient's lower edge.
    /// </summary>
    public static readonly Color SkyBottom = Color.FromHex("#101218");
    public static readonly Color FarShape = Color.FromHex("#1a2030");

    public static readonly Color Mortar = Color.FromHex("#151821");
    public static readonly Color TileFace = Color.FromHex("#343c52");
    public static readonly Color TileLight = Color.FromHex("#4d5874");
    public static readonly Color TileShade = Color.FromHex("#252b3b");
    public static readonly Color TileInset = Color.FromHex("#3a4360");
    public static readonly Color Moss = Color.FromHex("#3fb8a0");

    /// <summary>
    /// Colours both an orb and the walker's turn ring.
    /// </summary>
    public static readonly Color Teal = Color.FromHex("#4fd1c5");
    public static readonly Color Amber = Color.FromHex("#f6ad55");
    public static readonly Color Rose = Color.FromHex("#f07178");

    public static readonly Color Body = Color.FromHex("#e8d6b0");
    public static readonly Color BodyShade = Color.FromHex("#c4ad84");
    /// <summary>
    /// Also drawn at 0.35 alpha as the shadow under the walker's feet.
    /// </summary>
    public static readonly Color Eye = Color.FromHex("#1a1d26");

    public static readonly Color Title = Color.FromHex("#edf1f7");
    public static readonly Color Muted = Color.FromHex("#8590a6");
    /// <summary>
    /// The last two digits are alpha: e6 is 230 of 255, about 0.9.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#1c2130e6");
    public static readonly Color PanelEdge = Color.FromHex("#333b52");
}
