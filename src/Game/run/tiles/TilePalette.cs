/*
 * Holds the sixteen colours the tile painter draws with, copied one by one from a WorldColors when
 * the palette is built. RoomTilesView builds one and passes it by reference to TileShapePainter.
 * The properties have no setters, so other colours need a new palette, and looks already recorded
 * keep the colours they were painted with.
 */
using Engine.Rendering;
using Game.UI;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>The world colours as ready values, read once from the palette so drawing parses nothing.</summary>
public readonly struct TilePalette
{
    /// <summary>
    /// A default palette skips this constructor, leaving each colour at its default value.
    /// </summary>
    public TilePalette(WorldColors c)
    {
        GroundFill = c.GroundFill;
        GroundLight = c.GroundLight;
        GroundDark = c.GroundDark;
        GroundSpeck = c.GroundSpeck;
        Grass = c.Grass;
        GrassLight = c.GrassLight;
        SlabFill = c.SlabFill;
        SlabLight = c.SlabLight;
        SlabDark = c.SlabDark;
        Plank = c.Plank;
        PlankLight = c.PlankLight;
        PlankDark = c.PlankDark;
        Rope = c.Rope;
        Bark = c.Bark;
        BarkLight = c.BarkLight;
        Leaf = c.Leaf;
    }

    public Color GroundFill { get; }

    public Color GroundLight { get; }

    public Color GroundDark { get; }

    public Color GroundSpeck { get; }

    public Color Grass { get; }

    public Color GrassLight { get; }

    public Color SlabFill { get; }

    public Color SlabLight { get; }

    public Color SlabDark { get; }

    public Color Plank { get; }

    public Color PlankLight { get; }

    public Color PlankDark { get; }

    public Color Rope { get; }

    public Color Bark { get; }

    public Color BarkLight { get; }

    public Color Leaf { get; }
}
