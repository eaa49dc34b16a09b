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
/// cell's matrix. One drawable per room, so rooms out of view cost one test a frame.
/// </summary>
public sealed class RoomTilesView : Component, IWorldDrawable
{
    public TileMap tileMap = null!;
    public int width;
    public int height;

    private TilePalette palette = new(new WorldColors());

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
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (!tileMap.TryGetPlacedObject(new Vector3Int(x, y), out var placed, out var matrix) || placed.GetComponent<TileBlock>() is not { } block)
                    continue;
                var shape = block.shape;
                var min = origin + new Vector2(x * cell, y * cell);
                var painter = new TileShapePainter(renderer, min, cell, new Vector2(shape.widthCells, shape.heightCells), matrix);
                painter.Draw(shape, palette);
            }
        }
    }
}
