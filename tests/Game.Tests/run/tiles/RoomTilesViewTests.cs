using System.Numerics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using Engine.Rendering;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.run.tiles;

public class RoomTilesViewTests
{
    [Fact]
    public void A_room_draws_only_the_cells_the_camera_sees_and_nothing_when_it_is_out_of_view()
    {
        var content = FixtureContent.Load();
        var runtime = new Runtime { RethrowExceptions = true };
        Engine.Physics.PhysicsWorld.Install(runtime);
        runtime.Scenes.Register("Room", _ => { });
        runtime.Scenes.LoadSceneNow("Room");
        var room = runtime.Instantiate(content.Set.Get<RoomTemplate>("ruins").Template).GetComponent<LevelController>()!;
        var renderer = new RecordingRenderer();

        runtime.Camera = Camera2D.Centered(room.Size * 0.5f, 10f, renderer.Width, renderer.Height);
        runtime.Draw(renderer);
        var whole = renderer.Calls.Count;
        var view = runtime.Camera.VisibleWorldRect(renderer.Width, renderer.Height);
        Assert.True(whole > 200, $"{whole} calls for a whole room");

        renderer.Clear();
        runtime.Camera = Camera2D.Centered(new Vector2(6f, 6f), 40f, renderer.Width, renderer.Height);
        runtime.Draw(renderer);
        Assert.InRange(renderer.Calls.Count, 1, whole / 3);

        renderer.Clear();
        runtime.Camera = Camera2D.Centered(new Vector2(5000f, 0f), 10f, renderer.Width, renderer.Height);
        runtime.Draw(renderer);
        Assert.All(renderer.Calls, c => Assert.Contains(c.Kind, new[] { DrawKind.BeginFrame, DrawKind.EndFrame, DrawKind.BeginWorld, DrawKind.EndWorld }));
        Assert.True(view.Width > room.Size.X);
    }
}
