/*
 * Builds the tile room shared by the physics and tile query benchmarks: a grid object placed at x,
 * with a child that holds the map and, if asked for, its collider. Width and Height count cells,
 * so the room spans 108 by 48 units.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Tiles;

namespace Engine.Bench;

/// <summary>A 36 x 16 room of 3-unit cells: a floor, walls, ledges and a few one-cell blocks.</summary>
internal static class BenchRoom
{
    public const int Width = 36;
    public const int Height = 16;

    public static TileMap Build(Runtime.Runtime runtime, float x, bool withCollider)
    {
        var room = runtime.CreateObject("room");
        room.Transform.Position = new Vector3(x, 0f, 0f);
        room.AddComponent<Grid>().CellSize = new Vector2(3f, 3f);
        var tiles = runtime.CreateObject("tiles", room.Transform);
        tiles.Layer = 8;
        var map = tiles.AddComponent<TileMap>();
        if (withCollider)
            tiles.AddComponent<TileMapCollider>();
        var block = new Tile { Name = "block", ObjectTemplate = new Template("block", _ => { }) };
        for (var cx = 0; cx < Width; cx++)
        {
            map.SetTile(new Vector3Int(cx, 0), block);
            map.SetTile(new Vector3Int(cx, 1), block);
            // Puts single blocks on top of the two floor rows, at columns 4, 13, 22 and 31.
            if (cx % 9 == 4)
                map.SetTile(new Vector3Int(cx, 2), block);
        }

        // The walls cross the floor in rows 0 and 1, where the same block is set again.
        for (var cy = 0; cy < Height; cy++)
        {
            map.SetTile(new Vector3Int(0, cy), block);
            map.SetTile(new Vector3Int(Width - 1, cy), block);
        }

        for (var cx = 6; cx < 14; cx++)
            map.SetTile(new Vector3Int(cx, 6), block);
        for (var cx = 20; cx < 30; cx++)
            map.SetTile(new Vector3Int(cx, 9), block);
        map.RefreshAllTiles();
        return map;
    }
}
