/*
 * Records the draw calls of a room and checks that its view draws what the camera sees and keeps
 * up with changes to the tiles. Ruins builds the room in a fresh runtime, Drawn turns one frame
 * into a list of strings, and FirstCell picks a cell to break or paint. Two tests end by disabling
 * the room's view and adding a new one over the same tile map: the new view has no earlier state,
 * so its frame is the reference for the old one.
 */
using System.Numerics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.LevelEditor;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.run.tiles;

public class RoomTilesViewTests
{
    [Fact]
    public void A_room_draws_only_the_cells_the_camera_sees_and_nothing_when_it_is_out_of_view()
    {
        var (runtime, room, content) = Ruins();
        var renderer = new RecordingRenderer();

        runtime.Camera = Camera2D.Centered(room.Size * 0.5f, 10f, renderer.Width, renderer.Height);
        runtime.Draw(renderer);
        // The count is copied out as a number because the same renderer is cleared and reused for
        // the next two frames.
        var whole = renderer.Calls.Count;
        var view = runtime.Camera.VisibleWorldRect(renderer.Width, renderer.Height);
        Assert.True(whole > 200, $"{whole} calls for a whole room");

        renderer.Clear();
        runtime.Camera = Camera2D.Centered(new Vector2(6f, 6f), 40f, renderer.Width, renderer.Height);
        runtime.Draw(renderer);
        // The camera now looks at a corner of the room at four times the scale, so far fewer cells
        // are in view.
        Assert.InRange(renderer.Calls.Count, 1, whole / 3);

        renderer.Clear();
        runtime.Camera = Camera2D.Centered(new Vector2(5000f, 0f), 10f, renderer.Width, renderer.Height);
        runtime.Draw(renderer);
        // With the room out of view only the calls that open and close the frame and the world may
        // remain, so no shape is drawn for a hidden cell.
        Assert.All(renderer.Calls, c => Assert.Contains(c.Kind, new[] { DrawKind.BeginFrame, DrawKind.EndFrame, DrawKind.BeginWorld, DrawKind.EndWorld }));
        // Confirms that the first camera took in the full width of the room, which is what makes
        // its count a fair measure of the whole.
        Assert.True(view.Width > room.Size.X);
    }

    [Fact]
    public void A_room_draws_its_cells_as_they_stand_after_a_block_breaks_and_a_cell_is_painted()
    {
        var (runtime, room, content) = Ruins();
        var view = room.SceneObject.GetComponentInChildren<RoomTilesView>(includeInactive: true)!;
        var map = view.tileMap;
        var renderer = new RecordingRenderer();
        runtime.Camera = Camera2D.Centered(room.Size * 0.5f, 10f, renderer.Width, renderer.Height);
        var whole = Drawn(runtime, renderer);

        // A block broken from outside the map, then an empty cell painted with a neighbour's tile.
        var (broken, empty) = (FirstCell(view, painted: true), FirstCell(view, painted: false));
        var tile = map.GetTile(broken);
        // The object is destroyed directly and the map is not told, so the view has to notice the
        // loss by itself.
        runtime.Destroy(map.GetPlacedObject(broken)!);
        var afterBreak = Drawn(runtime, renderer);
        map.SetTile(empty, tile);
        map.RefreshTile(empty);
        var afterPaint = Drawn(runtime, renderer);

        Assert.True(afterBreak.Count < whole.Count, "the broken block is still drawn");
        Assert.True(afterPaint.Count > afterBreak.Count, "the painted cell is not drawn");

        // A block given another shape, and the whole room moved.
        var block = map.GetPlacedObject(FirstCell(view, painted: true))!.GetComponent<TileBlock>()!;
        // First throws if the content has no shape of another style, so this step cannot quietly
        // leave the block as it was.
        block.shape = content.Set.All<TileShape>().First(s => s.style != block.shape.style);
        var reshaped = Drawn(runtime, renderer);
        // Only the room's transform changes here; the tiles stay as they are, so drawn positions
        // must follow the room.
        room.Transform.Position += new Vector3(1.5f, -3f, 0f);
        var afterMove = Drawn(runtime, renderer);
        Assert.NotEqual(afterPaint, reshaped);
        Assert.NotEqual(reshaped, afterMove);

        // A view made now, which never drew before, draws the same.
        view.Enabled = false;
        room.SceneObject.AddComponent(new RoomTilesView { tileMap = map, width = view.width, height = view.height });
        Assert.Equal(afterMove, Drawn(runtime, renderer));
    }

    [Fact]
    public void A_room_painted_before_it_is_seen_draws_as_one_painted_as_it_is_seen_also_after_a_block_breaks()
    {
        var (runtime, room, content) = Ruins();
        room.Transform.Position = new Vector3(450f, 0f, 0f);
        var view = room.SceneObject.GetComponentInChildren<RoomTilesView>(includeInactive: true)!;
        var renderer = new RecordingRenderer();

        // Painting is asked for by hand before the first frame. It must also precede the next
        // line, which needs a placed object to destroy.
        room.PaintTiles();
        runtime.Destroy(view.tileMap.GetPlacedObject(FirstCell(view, painted: true))!);
        runtime.Camera = Camera2D.Centered(new Vector2(450f, 0f) + (room.Size * 0.5f), 10f, renderer.Width, renderer.Height);
        var early = Drawn(runtime, renderer);

        view.Enabled = false;
        room.SceneObject.AddComponent(new RoomTilesView { tileMap = view.tileMap, width = view.width, height = view.height });
        var late = Drawn(runtime, renderer);
        // Guards the comparison below, which two nearly empty frames would also pass.
        Assert.True(early.Count > 200, $"{early.Count} calls for a whole room");
        Assert.Equal(late, early);
    }

    // The fixture's ruins room, built in a scene of its own with physics.
    private static (Runtime Runtime, LevelController Room, GameContent Content) Ruins()
    {
        var content = FixtureContent.Load();
        var runtime = new Runtime { RethrowExceptions = true };
        Engine.Physics.PhysicsWorld.Install(runtime);
        runtime.Scenes.Register("Room", _ => { });
        runtime.Scenes.LoadSceneNow("Room");
        return (runtime, runtime.Instantiate(content.Set.Get<RoomTemplate>("ruins").Template).GetComponent<LevelController>()!, content);
    }

    private static List<string> Drawn(Runtime runtime, RecordingRenderer renderer)
    {
        renderer.Clear();
        runtime.Draw(renderer);
        // Strings make the frames comparable by value and in drawing order, with the points
        // written out one by one. A property left out of this string is not compared by any test
        // that uses it.
        return renderer.Calls.Select(c => $"{c.Kind} {c.Rect} {string.Join(";", c.Points)} {c.Color} {c.Radius} {c.Thickness}").ToList();
    }

    private static Vector3Int FirstCell(RoomTilesView view, bool painted)
    {
        for (var y = 0; y < view.height; y++)
        {
            for (var x = 0; x < view.width; x++)
            {
                var cell = new Vector3Int(x, y);
                // A painted cell is one with a placed object. An empty cell must lack both object
                // and tile, since a cell covered by a neighbour's block has a tile but no object.
                // The scan goes row by row from y = 0, so the same map gives the same cell.
                if ((view.tileMap.GetPlacedObject(cell) is not null) == painted && (painted || view.tileMap.GetTile(cell) is null))
                    return cell;
            }
        }

        throw new InvalidOperationException("no such cell");
    }
}
