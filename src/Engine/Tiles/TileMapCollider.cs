using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Tiles;

/// <summary>
/// The colliders of a tile map's cells: every cell whose data collides (either shaped kind) is a box of the
/// whole cell. Neighbouring cells are merged into rectangles (rows, then equal rows stacked), so a body
/// sliding along the ground meets no seams. All boxes are fixtures of one static body, on the tile map
/// object's layer; they are rebuilt after every refresh of the map. Put it on the tile map's object.
/// </summary>
public sealed class TileMapCollider : Collider
{
    private readonly List<Vector3Int> solid = new();
    private readonly HashSet<Vector2Int> seen = new();
    private readonly Dictionary<(int X0, int X1), int> open = new();
    private readonly List<(int X0, int X1, int Y0, int Y1)> rects = new();
    private TileMap? map;

    /// <summary>Number of merged boxes in the last build.</summary>
    public int BoxCount => rects.Count;

    public override void OnCreate()
    {
        map = GetComponent<TileMap>() ?? throw new InvalidOperationException($"TileMapCollider on \"{Name}\" needs a TileMap on the same object.");
        map.Refreshed += OnRefreshed;
    }

    public override void OnDestroy()
    {
        if (map is not null)
            map.Refreshed -= OnRefreshed;
    }

    private void OnRefreshed(TileMap _) => Rebuild();

    internal override void BuildShapes(Matrix3x2 toBody, System.Numerics.Vector2 lossyScale, List<Shape> into)
    {
        if (map is null)
            return;
        CollectRects();
        var size = map.Grid.CellSize;
        foreach (var (x0, x1, y0, y1) in rects)
        {
            var min = new System.Numerics.Vector2(x0 * size.X, y0 * size.Y);
            var max = new System.Numerics.Vector2((x1 + 1) * size.X, (y1 + 1) * size.Y);
            var vertices = new Vertices(4)
            {
                System.Numerics.Vector2.Transform(min, toBody).ToAether(),
                System.Numerics.Vector2.Transform(new System.Numerics.Vector2(max.X, min.Y), toBody).ToAether(),
                System.Numerics.Vector2.Transform(max, toBody).ToAether(),
                System.Numerics.Vector2.Transform(new System.Numerics.Vector2(min.X, max.Y), toBody).ToAether(),
            };
            vertices.ForceCounterClockWise();
            into.Add(new PolygonShape(vertices, 1f));
        }
    }

    private void CollectRects()
    {
        solid.Clear();
        seen.Clear();
        rects.Clear();
        open.Clear();
        var state = (Map: map!, Solid: solid);
        map!.ForEachCell(ref state, static (ref (TileMap Map, List<Vector3Int> Solid) s, Vector3Int cell, TileBase _) =>
        {
            if (s.Map.GetColliderType(cell) != TileColliderKind.None)
                s.Solid.Add(cell);
        });

        // Layers z share the plane: a column of cells collides once.
        solid.RemoveAll(c => !seen.Add(new Vector2Int(c.X, c.Y)));
        solid.Sort(static (a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));

        var i = 0;
        var prevY = int.MinValue;
        var runs = new List<(int X0, int X1)>();
        var grown = new Dictionary<(int X0, int X1), int>();
        while (i < solid.Count)
        {
            var y = solid[i].Y;
            runs.Clear();
            while (i < solid.Count && solid[i].Y == y)
            {
                var x0 = solid[i].X;
                var x1 = x0;
                i++;
                while (i < solid.Count && solid[i].Y == y && solid[i].X == x1 + 1)
                {
                    x1++;
                    i++;
                }

                runs.Add((x0, x1));
            }

            // A run equal to an open rectangle's, in the row right above it, grows that rectangle.
            if (y != prevY + 1)
                CloseAll(prevY);
            grown.Clear();
            foreach (var run in runs)
            {
                if (open.Remove(run, out var y0))
                    grown[run] = y0;
                else
                    grown[run] = y;
            }

            CloseAll(prevY);
            foreach (var (run, y0) in grown)
                open[run] = y0;
            prevY = y;
        }

        CloseAll(prevY);
    }

    private void CloseAll(int lastRow)
    {
        foreach (var (run, y0) in open)
            rects.Add((run.X0, run.X1, y0, lastRow));
        open.Clear();
    }
}
