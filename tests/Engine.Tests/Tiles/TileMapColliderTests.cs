/*
 * Checks how TileMapCollider turns a tile map into collision boxes in a physics scene. Room paints
 * a map from text rows and refreshes it, and the tests then count the merged boxes, drop a body on
 * them or query the world by layer. Coordinates follow from the grid's offset of 30 and its cells
 * of 3 units.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tests.Physics;
using Engine.Tiles;

namespace Engine.Tests.Tiles;

public class TileMapColliderTests
{
    private static (PhysicsScene Scene, TileMap Map, TileMapCollider Collider) Room(params string[] rows)
    {
        var s = new PhysicsScene();
        var gridObject = s.Runtime.CreateObject("room");
        gridObject.Transform.Position = new Vector3(30f, 0f, 0f);
        gridObject.AddComponent<Grid>().CellSize = new Vector2(3f, 3f);
        var mapObject = s.Runtime.CreateObject("tiles", gridObject.Transform);
        mapObject.Layer = 8;
        var map = mapObject.AddComponent<TileMap>();
        var collider = mapObject.AddComponent<TileMapCollider>();
        var solid = new Tile { Name = "solid", ColliderType = TileColliderKind.Grid };
        var outline = new Tile { Name = "outline", ColliderType = TileColliderKind.Sprite };
        var open = new Tile { Name = "open", ColliderType = TileColliderKind.None };
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                // A dot places a tile that does not collide, while a space leaves the cell empty.
                TileBase? tile = rows[r][x] switch { '#' => solid, 'o' => outline, '.' => open, _ => null };
                // The first string is the top row: with two rows, r = 0 lands on y = 1 and r = 1
                // on y = 0.
                map.SetTile(new Vector3Int(x, rows.Length - 1 - r), tile);
            }
        }

        map.RefreshAllTiles();
        return (s, map, collider);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// "#..#" gives two boxes because the open tiles break the run. For "#  #" over "####" the
    /// floor is one box and each post another, three in total.
    /// </summary>
    [Theory]
    [InlineData(1, "####")]
    [InlineData(2, "#..#")]
    [InlineData(1, "####", "####")]
    [InlineData(3, "#  #", "####")]
    [InlineData(3, "#o#", "# #")]
    [InlineData(3, "# #", "# #", "###")]
    public void Colliding_cells_merge_into_rectangles(int boxes, params string[] rows)
    {
        var (_, _, collider) = Room(rows);
        Assert.Equal(boxes, collider.BoxCount);
    }

    [Fact]
    public void A_box_comes_to_rest_on_the_rooms_tiles_and_the_cells_answer_queries()
    {
        var (s, map, collider) = Room(
            "#     #",
            "#######");
        // Column 3 spans 39 to 42, so the box starts over its centre, between the walls. The
        // floor's top is at y = 3 and half a unit box is 0.5, hence the rest height of 3.5.
        var box = s.Box(new Vector2(30f + 10.5f, 9f), Vector2.One, layer: 16);

        s.Sim.RunUntil("the box sleeps", () => box.IsSleeping, 600);

        Assert.Equal(3.5f, box.Transform.Position.Y, 1);
        // The mask admits layer 8, the tiles, and leaves out the box on layer 16.
        Assert.Same(collider, s.World.OverlapPoint(Flat(map.GetCellCenterWorld(new Vector3Int(0, 1))), 1 << 8));
        Assert.Null(s.World.OverlapPoint(Flat(map.GetCellCenterWorld(new Vector3Int(1, 1))), 1 << 8));
        Assert.True(s.World.Raycast(new Vector2(40f, 9f), -Vector2.UnitY, 20f, 1 << 8, out var hit));
        Assert.Equal(3f, hit.Point.Y, 2);
    }

    [Fact]
    public void A_refresh_rebuilds_the_boxes()
    {
        var (s, map, collider) = Room("##");
        // Cells 2 to 4 stay empty, so the new tile cannot merge with the first two and needs a
        // second box.
        map.SetTile(new Vector3Int(5, 0), new Tile());
        map.RefreshTile(new Vector3Int(5, 0));
        Assert.Equal(2, collider.BoxCount);
        Assert.NotNull(s.World.OverlapPoint(Flat(map.GetCellCenterWorld(new Vector3Int(5, 0))), -1));
    }
}
