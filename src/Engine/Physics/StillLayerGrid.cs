using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// The broad-phase bounds of the fixtures on some layers, copied once and binned in a uniform grid: a short
/// cast or a small box reads the few fixtures of the cells it touches instead of walking the world's tree.
/// Only for layers that nothing moves on (the level), so the copy holds while those layers are unchanged;
/// the world decides when it is stale. Allocates only while it grows.
/// </summary>
internal sealed class StillLayerGrid
{
    // Two tiles a side: a bullet's step or a ground probe touches one cell or two.
    private const float CellSize = 6f;
    private const int MaxCells = 1 << 16;

    private AABB[] bounds = new AABB[64];
    private Fixture[] fixtures = new Fixture[64];
    private int[] childIndexes = new int[64];
    private int[] seen = new int[64];
    private int[] cellStarts = new int[65];
    private int[] cellItems = new int[64];
    private int[] found = new int[64];
    private int count;
    private int columns;
    private int rows;
    private float cell = CellSize;
    private float originX;
    private float originY;
    private int stamp;

    public int LayerMask { get; private set; }

    public long Token { get; private set; } = -1;

    public long Removals { get; private set; } = -1;

    /// <summary>The world's still version when the grid was last found current (-1: never).</summary>
    public long CheckedVersion { get; set; } = -1;

    /// <summary>False when a bound could not be placed (not finite): the world walks its tree then.</summary>
    public bool Usable { get; private set; }

    public int Count => count;

    public Fixture FixtureAt(int entry) => fixtures[entry];

    public int ChildIndexAt(int entry) => childIndexes[entry];

    public ref AABB BoundsAt(int entry) => ref bounds[entry];

    public void Begin(int layerMask, long token, long removals)
    {
        LayerMask = layerMask;
        Token = token;
        Removals = removals;
        Array.Clear(fixtures, 0, count);
        count = 0;
    }

    public void Add(in AABB box, Fixture fixture, int childIndex)
    {
        if (count == bounds.Length)
        {
            Array.Resize(ref bounds, count * 2);
            Array.Resize(ref fixtures, count * 2);
            Array.Resize(ref childIndexes, count * 2);
            Array.Resize(ref seen, count * 2);
        }

        bounds[count] = box;
        fixtures[count] = fixture;
        childIndexes[count] = childIndex;
        count++;
    }

    /// <summary>Bins the added bounds.</summary>
    public void Build()
    {
        Usable = false;
        Array.Clear(seen, 0, count);
        stamp = 0;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            ref var b = ref bounds[i];
            if (!float.IsFinite(b.LowerBound.X) || !float.IsFinite(b.LowerBound.Y) || !float.IsFinite(b.UpperBound.X) || !float.IsFinite(b.UpperBound.Y))
                return;
            minX = MathF.Min(minX, b.LowerBound.X);
            minY = MathF.Min(minY, b.LowerBound.Y);
            maxX = MathF.Max(maxX, b.UpperBound.X);
            maxY = MathF.Max(maxY, b.UpperBound.Y);
        }

        if (count == 0)
            (minX, minY, maxX, maxY) = (0f, 0f, 0f, 0f);
        (originX, originY) = (minX, minY);
        cell = CellSize;
        while (true)
        {
            columns = (int)((maxX - minX) / cell) + 1;
            rows = (int)((maxY - minY) / cell) + 1;
            if ((long)columns * rows <= MaxCells)
                break;
            cell *= 2f;
        }

        var cells = columns * rows;
        if (cellStarts.Length < cells + 1)
            cellStarts = new int[cells + 1];
        Array.Clear(cellStarts, 0, cells + 1);

        // Counted per cell, then laid out cell after cell.
        var items = 0;
        for (var i = 0; i < count; i++)
        {
            CellRange(in bounds[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                    cellStarts[(y * columns) + x + 1]++;
            }

            items += (x1 - x0 + 1) * (y1 - y0 + 1);
        }

        for (var c = 0; c < cells; c++)
            cellStarts[c + 1] += cellStarts[c];
        if (cellItems.Length < items)
            cellItems = new int[items];
        for (var i = 0; i < count; i++)
        {
            CellRange(in bounds[i], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    // The start of each cell moves along as it fills; it is put back below.
                    var c = (y * columns) + x;
                    cellItems[cellStarts[c]++] = i;
                }
            }
        }

        for (var c = cells; c > 0; c--)
            cellStarts[c] = cellStarts[c - 1];
        cellStarts[0] = 0;
        Usable = true;
    }

    /// <summary>
    /// The entries whose bounds overlap the box (touching counts, as in the tree), each once, in no set order;
    /// returns how many were written to <see cref="Found"/>. -1 when the box cannot be placed.
    /// </summary>
    public int Gather(in AABB box)
    {
        // The tree also meets an inverted box wherever a bound spans it; the cells would not.
        if (!float.IsFinite(box.LowerBound.X) || !float.IsFinite(box.LowerBound.Y) || !float.IsFinite(box.UpperBound.X) || !float.IsFinite(box.UpperBound.Y)
            || box.LowerBound.X > box.UpperBound.X || box.LowerBound.Y > box.UpperBound.Y)
            return -1;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seen, 0, count);
            stamp = 1;
        }

        CellRange(in box, out var x0, out var y0, out var x1, out var y1);
        var n = 0;
        var test = box;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var c = (y * columns) + x;
                for (var k = cellStarts[c]; k < cellStarts[c + 1]; k++)
                {
                    var i = cellItems[k];
                    if (seen[i] == stamp)
                        continue;
                    seen[i] = stamp;
                    if (!AABB.TestOverlap(ref bounds[i], ref test))
                        continue;
                    if (n == found.Length)
                        Array.Resize(ref found, n * 2);
                    found[n++] = i;
                }
            }
        }

        return n;
    }

    /// <summary>The entries the last <see cref="Gather"/> wrote.</summary>
    public ReadOnlySpan<int> Found(int n) => found.AsSpan(0, n);

    // Cells the box covers, clamped to the grid (a box off the grid reads its edge cells and keeps none).
    private void CellRange(in AABB box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(box.LowerBound.X - originX, columns);
        y0 = Cell(box.LowerBound.Y - originY, rows);
        x1 = Cell(box.UpperBound.X - originX, columns);
        y1 = Cell(box.UpperBound.Y - originY, rows);
    }

    private int Cell(float offset, int cells)
    {
        var c = offset / cell;
        if (!(c > 0f))
            return 0;
        return c >= cells ? cells - 1 : (int)c;
    }

    internal static AABB Box(AVector2 a, AVector2 b) =>
        new(new AVector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new AVector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
}
