using System.Numerics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.run.tiles;

/// <summary>Bodies in rooms built from the content's room files: the ground holds them, bridges are one-way.</summary>
public class RoomPhysicsTests
{
    private static readonly GameContent Content = FixtureContent.Load();

    [Fact]
    public void A_box_dropped_in_a_room_comes_to_rest_on_the_floor_tiles()
    {
        var (runtime, sim, room) = Build("first-steps");
        // Column 5 of the room: the floor is cell rows 0 and 1 (3 units each), so its top is at y = 6.
        var box = Body(runtime, new Vector2(5.5f * 3f, 9f * 3f), LayerConstants.LevelActor);
        // Column 20 has a branch at cell row 4, whose box is the top 40 % of its cell: it holds a box at y = 15.
        var onBranch = Body(runtime, new Vector2(20.5f * 3f, 9f * 3f), LayerConstants.LevelActor);
        sim.Step(240);
        Assert.InRange(box.Position.Y, 6.45f, 6.55f);
        Assert.InRange(box.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(onBranch.Position.Y, 15.45f, 15.55f);
        Assert.True(room.tileManager!.IsTileSolid(new Engine.Mathematics.Vector3Int(5, 1)));
        Assert.False(room.tileManager.IsTileSolid(new Engine.Mathematics.Vector3Int(5, 2)));
    }

    [Fact]
    public void A_bridge_lets_a_body_up_through_it_and_holds_it_from_above()
    {
        var (runtime, sim, _) = Build("bridge-crossing");
        // The bridge is row 9 from the top of 14 rows: cell row 4, its planks' top at y = 15.
        var riser = Body(runtime, new Vector2(15.5f * 3f, 3.5f * 3f), LayerConstants.LevelActor);
        riser.Velocity = new Vector2(0f, 22f);
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            sim.Step();
            peak = MathF.Max(peak, riser.Position.Y);
        }

        Assert.True(peak > 15.5f, $"the body should pass up through the bridge (peak {peak})");
        sim.Step(240);
        Assert.InRange(riser.Position.Y, 15.45f, 15.55f);

        var ignoring = Body(runtime, new Vector2(12.5f * 3f, 8f * 3f), LayerConstants.LevelActorIgnoreOneWayPlatforms);
        sim.Step(240);
        Assert.True(ignoring.Position.Y < 14f, $"a body that ignores one-way platforms falls through (at {ignoring.Position.Y})");
    }

    private static (Runtime Runtime, Simulation Sim, LevelController Room) Build(string roomName)
    {
        var runtime = new Runtime { RethrowExceptions = true };
        var physics = PhysicsWorld.Install(runtime, Content.PhysicsLayers.BuildMatrix());
        physics.OneWayLayerMask = Content.PhysicsLayers.OneWayMask;
        physics.Gravity = new Vector2(0f, -30f);
        runtime.Scenes.Register("Room", _ => { });
        runtime.Scenes.LoadSceneNow("Room");
        var room = runtime.Instantiate(Content.Set.Get<RoomTemplate>(roomName).Template).GetComponent<LevelController>()!;
        return (runtime, new Simulation(runtime, 1f / 60f), room);
    }

    private static PhysicsBody Body(Runtime runtime, Vector2 at, int layer)
    {
        var o = runtime.CreateObject("Box");
        o.Layer = layer;
        o.Transform.Position = new Vector3(at, 0f);
        var body = o.AddComponent<PhysicsBody>();
        body.FixedRotation = true;
        o.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        return body;
    }
}
