using System.Numerics;
using _Wickerby.Scripts.Content;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tiles;
using Game.UI;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// Draws a room's tiles: the cells the camera sees, each from the object its rule placed there and the
/// cell's matrix. One drawable per room, so rooms out of view cost one test a frame. Each cell's look is
/// painted once and drawn again as recorded until its cell, block or shape changes or the room moves.
/// </summary>
public sealed class RoomTilesView : Component, IWorldDrawable
{
    public TileMap tileMap = null!;
    public int width;
    public int height;

    private TilePalette palette = new(new WorldColors());
    private TileMap? cellsFor;
    private int cellsVersion;
    private Vector2 drawnAt;
    private float drawnCell;
    private DrawnCell[] cells = [];
    private RecordingRenderer? recorder;

    public int DrawOrder => 0;

    /// <summary>The colours the tiles are drawn in.</summary>
    internal TilePalette Palette => palette;

    // A world may draw its tiles in colours of its own.
    public void Construct(GameContent content, [Engine.Injection.InjectOptional] _Wickerby.Scripts.Core.Level.WorldSettings? world) =>
        palette = new TilePalette(world?.tileColors ?? content.Palette.World);

    public void Draw(IRenderer renderer)
    {
        var cell = tileMap.Grid.CellSize.X;
        var origin = tileMap.Transform.Position2D;
        var view = Runtime.Camera.VisibleWorldRect(renderer.Width, renderer.Height);
        // One cell of slack: blocks are drawn from their lower-left master cell and tufts reach above a cell.
        var x0 = Math.Max(0, (int)MathF.Floor((view.X - origin.X) / cell) - 2);
        var y0 = Math.Max(0, (int)MathF.Floor((view.Y - origin.Y) / cell) - 2);
        var x1 = Math.Min(width - 1, (int)MathF.Floor((view.X + view.Width - origin.X) / cell) + 1);
        var y1 = Math.Min(height - 1, (int)MathF.Floor((view.Y + view.Height - origin.Y) / cell) + 1);
        if (x0 > x1 || y0 > y1)
            return;
        if (cellsFor != tileMap || cellsVersion != tileMap.Version || cells.Length != width * height || drawnAt != origin || drawnCell != cell)
            ReadCells(origin, cell);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                ref var c = ref cells[(y * width) + x];
                // A painted cell that stands as it was painted goes straight to its draw calls.
                var ready = c.Look is not null && c.Placed is { IsDestroyed: false } && c.Block is { IsDestroyed: false } block && c.Drew(block.shape);
                if (!ready && !HasLook(ref c, x, y, origin, cell))
                    continue;
                foreach (var primitive in c.Look!)
                    primitive.Draw(renderer);
            }
        }
    }

    /// <summary>
    /// Paints every cell's look now, so that the frames in which the camera first sweeps over the room only
    /// draw. Draws nothing; a cell that changes later is painted again when it is next drawn.
    /// </summary>
    public void PaintAll()
    {
        var cell = tileMap.Grid.CellSize.X;
        var origin = tileMap.Transform.Position2D;
        if (cellsFor != tileMap || cellsVersion != tileMap.Version || cells.Length != width * height || drawnAt != origin || drawnCell != cell)
            ReadCells(origin, cell);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                HasLook(ref cells[(y * width) + x], x, y, origin, cell);
        }
    }

    // Whether the cell shows a block, its look painted for the block's shape as it stands.
    private bool HasLook(ref DrawnCell c, int x, int y, Vector2 origin, float cell)
    {
        if (c.Placed is null || c.Placed.IsDestroyed)
            return false;
        // The block found is kept while it stands (a component is only ever added after it).
        if (c.Block is null || c.Block.IsDestroyed)
        {
            c.Block = c.Placed.GetComponent<TileBlock>();
            c.Look = null;
            if (c.Block is null)
                return false;
        }

        var shape = c.Block.shape;
        if (c.Look is null || !c.Drew(shape))
            Paint(ref c, shape, origin + new Vector2(x * cell, y * cell), cell);
        return true;
    }

    // Each cell's placed object, block, matrix and look, read again whenever the map says a cell changed: a
    // still room's cells cost their draw calls alone.
    private void ReadCells(Vector2 origin, float cell)
    {
        // A moved room paints every look again; otherwise a cell that kept its object and matrix keeps its look.
        var moved = cellsFor != tileMap || drawnAt != origin || drawnCell != cell;
        if (cells.Length != width * height)
            cells = new DrawnCell[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                ref var c = ref cells[(y * width) + x];
                var found = tileMap.TryGetPlacedObject(new Vector3Int(x, y), out var placed, out var matrix);
                var block = found ? placed.GetComponent<TileBlock>() : null;
                if (moved || c.Placed != (found ? placed : null) || c.Block != block || c.Matrix != matrix)
                    c = new DrawnCell { Placed = found ? placed : null, Block = block, Matrix = matrix };
            }
        }

        (cellsFor, cellsVersion, drawnAt, drawnCell) = (tileMap, tileMap.Version, origin, cell);
    }

    private void Paint(ref DrawnCell c, TileShape shape, Vector2 min, float cell)
    {
        recorder ??= new RecordingRenderer();
        recorder.Clear();
        new TileShapePainter(recorder, min, cell, new Vector2(shape.widthCells, shape.heightCells), c.Matrix).Draw(shape, palette);
        var look = new TilePrimitive[recorder.Calls.Count];
        for (var i = 0; i < look.Length; i++)
            look[i] = TilePrimitive.From(recorder.Calls[i]);
        recorder.Clear();
        c.Look = look;
        c.Shape = shape;
        c.Key = (shape.style, shape.variant, shape.widthCells, shape.heightCells);
    }

    private struct DrawnCell
    {
        public SceneObject? Placed;
        public TileBlock? Block;
        public Matrix4x4 Matrix;
        public TilePrimitive[]? Look;
        public TileShape? Shape;
        public (TileShapeStyle Style, int Variant, int Width, int Height) Key;

        // The look holds while the block shows the same shape, unchanged.
        public readonly bool Drew(TileShape shape) =>
            ReferenceEquals(shape, Shape) && Key == (shape.style, shape.variant, shape.widthCells, shape.heightCells);
    }
}
