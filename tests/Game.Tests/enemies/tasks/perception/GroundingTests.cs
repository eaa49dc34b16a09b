/*
 * Drops a monster onto a ledge, pushes it off the edge and compares three answers after each step:
 * the ground checker, the monster's IsGrounded and the IsGrounded task. The local Frame function
 * does the stepping and comparing and records changes in a shared list, which the test finally
 * reads as the whole history. A second test steps a flying monster near the floor and expects it
 * to stay ungrounded.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Physics;

namespace Game.Tests.enemies.tasks.perception;

/// <summary>A monster is grounded exactly when its ground checker touches ground; a flyer never is.</summary>
public class GroundingTests
{
    // A ledge: floor along row 0 up to column 10 (its edge at x = 33), nothing to the right.
    private static readonly string[] Ledge =
    [
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "###########...................",
    ];

    [Fact]
    public void The_monster_is_grounded_as_its_checker_says_on_landing_and_on_walking_off_a_ledge()
    {
        var room = new PerceptionRoom(Ledge);
        PhysicsWorld.Of(room.Rig.Runtime).Gravity = new Vector2(0f, -30f);
        var monster = room.Monster;
        var checker = monster.MonsterView!.MonsterGroundChecker!;
        // x = 25.5 lies over column 8 (24 to 27) and the floor's top is at y = 3, so the monster
        // starts in the air with ground below it.
        monster.Transform.Position = new Vector3(25.5f, 10f, 0f);
        var seen = new List<bool>();

        void Frame()
        {
            room.Rig.Sim.Step();
            Assert.Equal(checker.IsTouchingGround, monster.IsGrounded);
            Assert.Equal(monster.IsGrounded, room.Check(new IsGrounded()));
            // Stores only changes: false, false, true, true becomes false, true. A flicker while
            // standing or falling would add entries and fail the final comparison.
            if (seen.Count == 0 || seen[^1] != monster.IsGrounded)
                seen.Add(monster.IsGrounded);
        }

        Assert.False(monster.IsGrounded);
        room.Rig.StepUntil("the monster lands", () =>
        {
            Frame();
            return monster.IsGrounded;
        }, 120);
        // Standing for ten more frames gives an unstable contact the chance to show up in the
        // list.
        for (var i = 0; i < 10; i++)
            Frame();
        room.Rig.StepUntil("the monster walks off the ledge and falls", () =>
        {
            // Horizontal speed is set again before each step, while the vertical speed is kept so
            // that gravity can build up the fall past the edge at x = 33.
            monster.body2D!.Velocity = new Vector2(6f, monster.body2D.Velocity.Y);
            Frame();
            // Row 0 spans y = 0 to 3, so a position below 0 means the monster has dropped past the
            // floor and not merely lost contact.
            return monster.Transform.Position.Y < 0f;
        }, 240);

        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void A_flyer_resting_on_the_floor_is_never_grounded()
    {
        var room = new PerceptionRoom(Ledge);
        var bat = room.Rig.Spawner.Spawn(room.Rig.Flying)!;
        bat.SetTileManager(room.Tiles);
        bat.Transform.Position = new Vector3(15f, 4f, 0f);
        room.Rig.Sim.Step(10);
        Assert.False(bat.IsGrounded);
        Assert.Equal("Is $self grounded", new IsGrounded { self = Engine.Behaviour.BlackboardParameter<_Wickerby.Scripts.Core.FightingGameActor>.Bound("self") }.ToString());
    }
}
