/*
 * Checks which way a monster faces after being turned toward a point, the hero or its own
 * movement, and the speed its animation manager publishes. xUnit builds a new instance per test,
 * so each starts with its own rig. Tests that expect a turn first face the monster the opposite
 * way, so a leftover facing cannot satisfy the assertion. The drawn shape's sign is compared with
 * the logical facing, including after the monster returns to its pool.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.enemies;

/// <summary>A monster's facing and "movementSpeed", kept by the animation manager on its hub view.</summary>
public class MonsterFacingTests
{
    private readonly RoomRig rig = new();

    /// <summary>
    /// Placing the monster at y = 3 keeps the points used below off its own height, so the tests
    /// show that only x decides.
    /// </summary>
    private MonsterActorFacade Spawn(float x = 0f, bool flying = false)
    {
        var monster = rig.Spawner.Spawn(flying ? rig.Flying : rig.Melee)!;
        monster.Transform.Position = new Vector3(x, 3f, 0f);
        return monster;
    }

    private static MonsterAnimationManager Manager(MonsterActorFacade monster) => monster.MonsterView!.animationManager!;

    [Theory]
    [InlineData(9.99f, -1)]
    [InlineData(10f, 1)]
    [InlineData(10.01f, 1)]
    public void A_point_turns_the_monster_left_only_when_strictly_left_of_its_target_point(float pointX, int expected)
    {
        var monster = Spawn(10f);
        var manager = Manager(monster);
        // The opposite side of the expected answer: for -1 this is x = 50, which turns the monster
        // right before the call under test.
        var away = new Vector3(-expected * 50f, 0f, 0f);
        Assert.Equal(expected, manager.CalculateFacingModifer(new Vector3(pointX, -5f, 0f)));

        manager.FacePosition(away);
        manager.LookAtPosition(new Vector3(pointX, 7f, 0f));
        Assert.Equal(expected, monster.GetFacingModifier());

        // The hero's target point alike, wherever it stands in height.
        rig.Combat.Hero.Transform.Position = new Vector3(pointX, 30f, 0f);
        // LookAtPosition has already turned the monster the expected way, so it is turned away
        // again before FacePlayer has to do the same.
        manager.FacePosition(away);
        Assert.False(manager.IsFacingInPlayerDirection());
        manager.FacePlayer();
        Assert.Equal(expected, monster.GetFacingModifier());
        Assert.True(manager.IsFacingInPlayerDirection());
    }

    [Theory]
    [InlineData(-0.01f, -1)]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    public void Facing_the_movement_follows_the_sign_of_the_x_velocity_and_standing_still_faces_right(float vx, int expected)
    {
        var monster = Spawn(flying: true);
        var manager = Manager(monster);
        // With vx = 0 the monster starts out facing left, so standing still must actively turn it
        // right rather than keep its facing.
        manager.FacePosition(new Vector3(-expected * 50f, 0f, 0f));
        monster.body2D!.Velocity = new Vector2(vx, -4f);

        manager.FaceMovementDirection();

        Assert.Equal(expected, monster.GetFacingModifier());
        Assert.Equal(expected, monster.view!.Facing);
    }

    [Fact]
    public void The_drawn_shape_mirrors_with_the_facing_and_a_pooled_monster_starts_its_next_life_facing_left()
    {
        var monster = Spawn();
        var manager = Manager(monster);
        Assert.Equal((-1f, -1f), (monster.GetFacingModifier(), monster.view!.Facing));

        manager.FacePosition(new Vector3(40f, 0f, 0f));
        Assert.Equal((1f, 1f), (monster.GetFacingModifier(), monster.view.Facing));

        // Only the sign matters: a shape already turned the right way is left as it is.
        monster.view.Facing = 0.5f;
        // The facing is 1 here, so 0.5 already has the right sign and survives, while the 0 set
        // next has no sign and is replaced by 1.
        manager.ApplyFacingDirection();
        Assert.Equal(0.5f, monster.view.Facing);
        monster.view.Facing = 0f;
        manager.ApplyFacingDirection();
        Assert.Equal(1f, monster.view.Facing);

        RoomRig.Shoot(monster);
        rig.StepUntil("the monster is back in its pool", () => monster.IsDespawned, 120);
        // The reset is visible while the monster is still pooled, before another spawn.
        Assert.Equal((-1f, -1f), (monster.GetFacingModifier(), monster.view.Facing));
    }

    [Fact]
    public void Without_a_hero_facing_the_player_keeps_the_facing_and_answers_no()
    {
        // The facing is set to -1 by hand because no hero is passed to Construct, and a fallback
        // to the right would then show.
        var manager = rig.Runtime.CreateObject("Loose").AddComponent(new MonsterAnimationManager { _facingDirection = -1 });
        manager.Construct(null);
        manager.FacePlayer();
        Assert.Equal(-1f, manager.GetFacingModifier());
        Assert.False(manager.IsFacingInPlayerDirection());
    }

    [Fact]
    public void MovementSpeed_is_the_bodys_speed_after_each_physics_step()
    {
        var monster = Spawn(flying: true);
        var parameters = monster.MonsterView!.characterAnimator!.parameters;
        monster.body2D!.Velocity = new Vector2(3f, -4f);
        // Setting the velocity alone publishes nothing; the parameter changes only with the step,
        // to the length of (3, -4), which is 5.
        Assert.Equal(0f, parameters.GetFloat(MonsterAnimationManager.AnimationId.MovementSpeed));

        rig.Sim.Step();
        Assert.Equal(5f, parameters.GetFloat("movementSpeed"), 3);

        monster.body2D.Velocity = Vector2.Zero;
        rig.Sim.Step();
        Assert.Equal(0f, parameters.GetFloat("movementSpeed"), 3);
    }
}
