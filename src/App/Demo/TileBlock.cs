/*
 * Paints one mortar rectangle, then a tile on each whole cell so that the mortar shows through the
 * gaps, and last the optional moss strip over the top row.
 */
using Engine.Rendering;
using Engine.Runtime;

namespace App.Demo;

/// <summary>A block of bevelled tiles filling whole cells (world units, min corner bottom-left); mossy blocks get a lit top edge.</summary>
internal sealed class TileBlock : Component, IWorldDrawable
{
    private const float Gap = 0.05f;
    private const float Bevel = 0.16f;

    public Rect Cells { get; init; }

    public bool Mossy { get; init; }

    public int DrawOrder => 0;

    public void Draw(IRenderer renderer)
    {
        renderer.FillRect(Cells, DemoPalette.Mortar);
        // The casts drop fractions: a width of 3.5 gives 3 columns and leaves bare mortar in the
        // last half cell.
        var columns = (int)Cells.Width;
        var rows = (int)Cells.Height;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                DrawTile(renderer, Cells.X + column, Cells.Y + row);
        }

        if (Mossy)
        {
            var top = Cells.Y + Cells.Height;
            // The strip starts 0.12 below the top edge and is 0.22 high, so it rises 0.1 above the
            // block.
            renderer.FillRoundedRect(new Rect(Cells.X, top - 0.12f, Cells.Width, 0.22f), 0.1f, DemoPalette.Moss);
        }
    }

    private static void DrawTile(IRenderer renderer, float x, float y)
    {
        var size = 1f - Gap;
        // Half the gap on each side leaves 0.05 between neighbouring tiles.
        var (left, bottom) = (x + (Gap * 0.5f), y + (Gap * 0.5f));
        renderer.FillRect(new Rect(left, bottom, size, size), DemoPalette.TileFace);
        renderer.FillRect(new Rect(left, bottom + size - Bevel, size, Bevel), DemoPalette.TileLight);
        renderer.FillRect(new Rect(left, bottom, size, Bevel * 0.8f), DemoPalette.TileShade);
        renderer.FillRoundedRect(new Rect(left + 0.22f, bottom + 0.3f, size - 0.44f, size - 0.56f), 0.08f, DemoPalette.TileInset);
    }
}
