/*
 * Moves the room test's spitter by two components of its own: the walker, run through simulation
 * steps, and the out-of-bounds resetter, called directly. Room() returns once the spitter has
 * stood for half a second, which gives both tests a settled starting position.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Game.Tests.Support;

namespace Game.Tests.run.monsters;

/// <summary>The walker, the ground probe and the fall-out reset on the room test's spitter, on its branch.</summary>
public class MonsterMovementTests
{
    private static (HeroRoom Room, MonsterActorFacade Spitter) Room()
    {
        var room = new HeroRoom();
        var registry = room.Container.Resolve<MonsterRegistry>();
        room.Until("the spitter is out", () => registry.Items.Any(m => m.SceneObject.Name.StartsWith("spitter", StringComparison.Ordinal)));
        var spitter = (MonsterActorFacade)registry.Items.First(m => m.SceneObject.Name.StartsWith("spitter", StringComparison.Ordinal));
        room.Until("the spitter stands", () => spitter.GetComponent<MonsterGroundChecker>()!.GroundedTime > 0.5f);
        return (room, spitter);
    }

    [Fact]
    public void The_walker_walks_to_the_end_of_its_branch_stops_there_and_turns()
    {
        var (room, spitter) = Room();
        var walker = spitter.GetComponent<GroundedMonsterMovementController>()!;
        walker.Enabled = true;
        room.H.Sim.Step();
        // The walker sets off to the left and is close to its speed of 15 after a single step.
        Assert.InRange(spitter.body2D!.Velocity.X, -15.01f, -14.5f);
        room.Until("the walker reaches the branch's end", walker.HasReachedWallOrEdge, 120);
        float stop = spitter.Transform.Position.X;
        Assert.InRange(stop, 46.5f, 51f);
        Assert.True(spitter.GetComponent<MonsterGroundChecker>()!.IsTouchingGround);

        walker.ChangeDirection();
        // The turn shows in the edge check and the velocity only after another step, so both are
        // read after it.
        room.H.Sim.Step();
        Assert.False(walker.HasReachedWallOrEdge());
        Assert.InRange(spitter.body2D.Velocity.X, 14.5f, 15.01f);
    }

    /// <summary>
    /// The limit itself still counts as inside: at -30 the monster stays, at -30.5 it is put back.
    /// </summary>
    [Theory]
    [InlineData(-30f, false)]
    [InlineData(-30.5f, true)]
    public void A_monster_that_falls_out_of_the_room_is_put_back_on_its_spawn_point(float y, bool reset)
    {
        var (_, spitter) = Room();
        var resetter = spitter.GetComponent<OutOfBoundsResetter>()!;
        var home = spitter.Transform.Position;
        spitter.body2D!.Velocity = new Vector2(0f, -20f);
        spitter.Transform.Position = new Vector3(home.X, y, 0f);
        // Calling the late update by hand, without a step, keeps gravity from changing the
        // position or the velocity under test.
        resetter.OnLateUpdate();

        Assert.Equal(reset ? 1 : 0, resetter.ResetCount);
        Assert.Equal(reset ? home.Y : y, spitter.Transform.Position.Y, 1);
        // A reset moves the monster but leaves its falling speed as it was.
        Assert.Equal(-20f, spitter.body2D.Velocity.Y);
    }
}
