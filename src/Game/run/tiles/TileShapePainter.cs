/*
 * Turns a tile shape into fill and line calls on a renderer. Draw picks the steps for the shape's
 * style, the block methods lay them out in cell units with y upward, and the small drawing methods
 * pass each point through World before calling the renderer. Later calls cover earlier ones, so
 * the order of steps is the layering. RoomTilesView passes a recorder as the renderer and keeps
 * the calls for replay.
 */
using System.Numerics;
using Engine.Rendering;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// Draws one tile output as a bevelled block in world space. Shapes are laid out in cell units (0 to 1 across
/// a cell, 0 to 2 for a two-cell block) and turned or mirrored by the cell's matrix about the shape's centre,
/// so the orientation a rule chose shows (a right-hand corner is the left-hand one mirrored).
/// </summary>
public ref struct TileShapePainter
{
    private readonly IRenderer renderer;
    private readonly Vector2 origin;
    private readonly float cell;
    /// <summary>
    /// Half the shape's size in cells, (0.5, 0.5) for one cell and (1, 1) for two by two, so a
    /// turned or mirrored square block stays on its own cells.
    /// </summary>
    private readonly Vector2 centre;
    private readonly Matrix4x4 m;

    public TileShapePainter(IRenderer renderer, Vector2 cellMin, float cellSize, Vector2 shapeSize, Matrix4x4 transform)
    {
        this.renderer = renderer;
        origin = cellMin;
        cell = cellSize;
        centre = shapeSize * 0.5f;
        m = transform;
    }

    /// <summary>
    /// Variant means something different to each style, and some ignore it. A style with no case
    /// draws nothing.
    /// </summary>
    public readonly void Draw(TileShape shape, in TilePalette c)
    {
        switch (shape.style)
        {
            case TileShapeStyle.GroundFill:
                Brick(c, shape.variant);
                break;
            case TileShapeStyle.GroundTop:
                // The brick goes first: the grass then covers its top from 0.7 up, including the
                // light strip at 0.84 to 0.9.
                Brick(c, 0);
                GrassCap(c, rounded: false, tufts: shape.variant == 1);
                break;
            case TileShapeStyle.GroundCorner:
                Corner(c);
                break;
            case TileShapeStyle.GroundEdge:
                Brick(c, 0);
                Rect(0f, 0.05f, 0.16f, 0.95f, c.GroundLight);
                Rect(0.04f, 0.3f, 0.1f, 0.7f, c.GrassLight.WithAlpha(0.55f));
                break;
            case TileShapeStyle.GroundBottom:
                Brick(c, 0);
                Rect(0f, 0f, 1f, 0.14f, c.GroundDark);
                // The two points hang below the cell, the longer by 0.16 of a cell, so they show
                // over whatever lies beneath only if drawn later.
                Triangle(new(0.25f, 0f), new(0.4f, 0f), new(0.32f, -0.16f), c.GroundDark);
                Triangle(new(0.62f, 0f), new(0.74f, 0f), new(0.68f, -0.11f), c.GroundDark);
                break;
            case TileShapeStyle.GroundSlab:
                Slab(c);
                break;
            case TileShapeStyle.BridgePlank:
                Plank(c, shape.variant);
                break;
            case TileShapeStyle.BridgeEnd:
                Rect(0.08f, 0f, 0.3f, 0.72f, c.PlankDark);
                Rect(0.13f, 0.05f, 0.18f, 0.7f, c.Plank);
                Line(new(0.2f, 0.45f), new(1f, 0.64f), 0.05f, c.Rope);
                // The plank comes last to cover the post's top: the post ends at 0.72 and the
                // plank starts at 0.7, so no gap shows.
                Plank(c, 0);
                break;
            case TileShapeStyle.BranchLog:
                Rounded(0f, 0.58f, 1f, 0.94f, 0.14f, c.Bark);
                Rect(0.05f, 0.84f, 0.95f, 0.9f, c.BarkLight);
                if (shape.variant == 1)
                {
                    // The leaves rise past the cell's top, to 1.22 and 1.24.
                    Circle(new(0.35f, 1.02f), 0.2f, c.Leaf);
                    Circle(new(0.62f, 1.08f), 0.16f, c.Leaf);
                }

                break;
            case TileShapeStyle.BranchTip:
                Triangle(new(0.05f, 0.78f), new(1f, 0.58f), new(1f, 0.94f), c.Bark);
                Line(new(0.3f, 0.82f), new(1f, 0.88f), 0.05f, c.BarkLight);
                Circle(new(0.16f, 0.88f), 0.14f, c.Leaf);
                Circle(new(0.32f, 1.0f), 0.11f, c.Leaf);
                break;
        }
    }

    // A stone in its mortar, lit from the top: the cell's building block.
    private readonly void Brick(in TilePalette c, int variant)
    {
        // The dark square stays visible as a 0.05 rim around the stone. Variants other than 1 and
        // 2 leave the stone plain.
        Rect(0f, 0f, 1f, 1f, c.GroundDark);
        Rounded(0.05f, 0.05f, 0.95f, 0.95f, 0.1f, c.GroundFill);
        Rect(0.12f, 0.84f, 0.88f, 0.9f, c.GroundLight);
        if (variant == 1)
        {
            Circle(new(0.3f, 0.34f), 0.08f, c.GroundSpeck);
            Circle(new(0.64f, 0.56f), 0.06f, c.GroundSpeck);
        }
        else if (variant == 2)
        {
            Line(new(0.18f, 0.7f), new(0.46f, 0.42f), 0.05f, c.GroundSpeck);
            Line(new(0.46f, 0.42f), new(0.7f, 0.3f), 0.04f, c.GroundSpeck);
        }
    }

    private readonly void GrassCap(in TilePalette c, bool rounded, bool tufts)
    {
        if (rounded)
        {
            Rounded(0f, 0.7f, 1f, 1f, 0.15f, c.Grass);
            // Squares off the right side so the cap meets its neighbour flush; only the left
            // corners stay rounded.
            Rect(0.4f, 0.7f, 1f, 1f, c.Grass);
        }
        else
        {
            Rect(0f, 0.7f, 1f, 1f, c.Grass);
        }

        Rect(rounded ? 0.12f : 0f, 0.92f, 1f, 1f, c.GrassLight);
        // Centred on the grass's lower edge, so the lower halves hang over the stone and break up
        // the straight line.
        Circle(new(0.3f, 0.7f), 0.07f, c.Grass);
        Circle(new(0.72f, 0.7f), 0.06f, c.Grass);
        if (tufts)
        {
            Triangle(new(0.2f, 1f), new(0.3f, 1f), new(0.24f, 1.16f), c.GrassLight);
            Triangle(new(0.3f, 1f), new(0.4f, 1f), new(0.37f, 1.12f), c.Grass);
            Triangle(new(0.64f, 1f), new(0.74f, 1f), new(0.7f, 1.14f), c.GrassLight);
        }
    }

    private readonly void Corner(in TilePalette c)
    {
        Rounded(0f, 0f, 1f, 1f, 0.3f, c.GroundDark);
        // These two rectangles fill the right and bottom halves, leaving just the upper-left
        // corner rounded. The mirrored right-hand corner comes from the matrix.
        Rect(0.5f, 0f, 1f, 1f, c.GroundDark);
        Rect(0f, 0f, 1f, 0.5f, c.GroundDark);
        Rounded(0.05f, 0.05f, 0.95f, 0.95f, 0.26f, c.GroundFill);
        Rect(0.06f, 0.06f, 0.13f, 0.7f, c.GroundLight);
        GrassCap(c, rounded: true, tufts: false);
    }

    // Two by two cells in one stone: bevelled (lit top and left, shaded bottom and right) with a crack.
    private readonly void Slab(in TilePalette c)
    {
        Rect(0f, 0f, 2f, 2f, c.GroundDark);
        // Each layer leaves part of the one below showing: dark at the right and bottom, light at
        // the left and top, both 0.12 wide. Coordinates run to 2, so the shape must be two cells
        // each way for the centre to match.
        Rounded(0.06f, 0.06f, 1.94f, 1.94f, 0.22f, c.SlabDark);
        Rounded(0.06f, 0.18f, 1.82f, 1.94f, 0.22f, c.SlabLight);
        Rounded(0.18f, 0.18f, 1.82f, 1.82f, 0.16f, c.SlabFill);
        Line(new(1.2f, 1.82f), new(1.05f, 1.35f), 0.05f, c.SlabDark);
        Line(new(1.05f, 1.35f), new(1.25f, 1.0f), 0.04f, c.SlabDark);
    }

    private readonly void Plank(in TilePalette c, int variant)
    {
        // Fills only the top 0.3 of the cell, leaving what was drawn lower down visible.
        Rect(0f, 0.7f, 1f, 1f, c.PlankDark);
        Rect(0.03f, 0.74f, 0.97f, 0.97f, c.Plank);
        Rect(0.03f, 0.92f, 0.97f, 0.97f, c.PlankLight);
        Circle(new(0.14f, 0.84f), 0.035f, c.PlankDark);
        Circle(new(0.86f, 0.84f), 0.035f, c.PlankDark);
        if (variant == 1)
            Circle(new(0.52f, 0.83f), 0.06f, c.PlankDark);
    }

    private readonly Vector2 World(Vector2 p)
    {
        // Only the matrix's upper-left two by two part is used, so its translation has no effect.
        // Mirrored in x (M11 = -1), the point (0.2, 0.9) in a one-cell shape becomes (0.8, 0.9);
        // with origin (6, 3) and cell 3 it lands at (8.4, 5.7).
        var d = p - centre;
        var t = new Vector2((d.X * m.M11) + (d.Y * m.M21), (d.X * m.M12) + (d.Y * m.M22)) + centre;
        return origin + (t * cell);
    }

    private readonly Rect WorldRect(float x0, float y0, float x1, float y1)
    {
        var a = World(new Vector2(x0, y0));
        var b = World(new Vector2(x1, y1));
        // Mirroring or turning can swap the corners: x 0 to 0.16 mirrored gives 1 and 0.84, so
        // they are sorted again. The result stays upright, which suits quarter turns but not other
        // angles. The full type name is needed because Rect here means the method below.
        return Engine.Rendering.Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private readonly void Rect(float x0, float y0, float x1, float y1, Color color) => renderer.FillRect(WorldRect(x0, y0, x1, y1), color);

    /// <summary>
    /// Radii and line widths scale with the cell alone; scaling in the matrix would move points
    /// without changing them.
    /// </summary>
    private readonly void Rounded(float x0, float y0, float x1, float y1, float radius, Color color) =>
        renderer.FillRoundedRect(WorldRect(x0, y0, x1, y1), radius * cell, color);

    private readonly void Circle(Vector2 at, float radius, Color color) => renderer.FillCircle(World(at), radius * cell, color);

    private readonly void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => renderer.FillTriangle(World(a), World(b), World(c), color);

    private readonly void Line(Vector2 a, Vector2 b, float width, Color color) => renderer.Line(World(a), World(b), width * cell, color);
}
