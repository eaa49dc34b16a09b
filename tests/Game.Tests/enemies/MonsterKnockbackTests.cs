/*
 * Throws live monsters about in a simulated HeroRoom and checks what MonsterActorFacade makes of
 * it. HandleKnockback only queues an entry and sets KnockbackType; the next simulation step turns
 * the queue into a velocity, and later steps carry the flight until the type falls back to None.
 * HandleSoftKnockback is a separate path that shifts just the model and eases it back. Room()
 * supplies a spitter that already stands, so the checks start from a body at rest, while the flyer
 * test builds its own room and waits for a bat.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.run.monsters;

/// <summary>Knockbacks on live monsters of a code-made room: the queue's rules, the flight of the knockback graph and its end.</summary>
public class MonsterKnockbackTests
{
    // The room test's spitter, standing on its branch out of the hero's sight.
    private static (Rig Rig, MonsterActorFacade Blob) Room(bool immune = false)
    {
        var room = new HeroRoom();
        var registry = room.Container.Resolve<MonsterRegistry>();
        room.Until("the spitter is out", () => registry.Items.Any(m => m.SceneObject.Name.StartsWith("spitter", StringComparison.Ordinal)));
        var blob = (MonsterActorFacade)registry.Items.First(m => m.SceneObject.Name.StartsWith("spitter", StringComparison.Ordinal));
        // Immunity is set on the live monster after it spawns, so it has to be in place before the
        // first HandleKnockback call.
        blob._isImmuneToKnockback = immune;
        // Waiting for half a second of ground contact keeps the spawn's own movement out of the
        // velocities measured later.
        room.Until("the spitter stands", () => blob.GetComponent<MonsterGroundChecker>()!.GroundedTime > 0.5f);
        return (new Rig(room), blob);
    }

    private sealed class Rig(HeroRoom room)
    {
        public HeroRoom Room => room;

        public Engine.Runtime.Simulation Sim => room.H.Sim;

        public Engine.Runtime.Runtime Runtime => room.H.Runtime;
    }

    /// <summary>
    /// A null last column means nothing may be queued. For MonsterCollidable only the sign of x
    /// counts, with zero taken as right: (-3, 0.2) becomes (-1, 1) normalized, about (-0.707,
    /// 0.707). IgnoreMonsters keeps the given direction and just normalizes it, (0, 2) to (0, 1),
    /// and its row sets immune to true to show that immunity does not stop a launch.
    /// </summary>
    public static TheoryData<string, float, Vector3, MonsterKnockbackType, bool, Vector3?> Queue => new()
    {
        { "a hit from above throws up and right", 10f, new Vector3(0f, -1f, 0f), MonsterKnockbackType.MonsterCollidable, false, Vector3.Normalize(new Vector3(1f, 1f, 0f)) },
        { "a hit from the right throws up and left", 10f, new Vector3(-3f, 0.2f, 0f), MonsterKnockbackType.MonsterCollidable, false, Vector3.Normalize(new Vector3(-1f, 1f, 0f)) },
        { "a launch keeps its direction", 10f, new Vector3(0f, 2f, 0f), MonsterKnockbackType.IgnoreMonsters, true, Vector3.UnitY },
        { "too weak", 0.05f, Vector3.UnitX, MonsterKnockbackType.MonsterCollidable, false, null },
        { "no kind", 10f, Vector3.UnitX, MonsterKnockbackType.None, false, null },
        { "an immune monster is not thrown", 10f, Vector3.UnitX, MonsterKnockbackType.MonsterCollidable, true, null },
    };

    [Theory]
    [MemberData(nameof(Queue))]
    public void Knockbacks_queue_by_their_rules(string because, float power, Vector3 direction, MonsterKnockbackType type, bool immune, Vector3? queued)
    {
        var (_, blob) = Room(immune);
        blob.HandleKnockback(power, direction, type);
        if (queued is null)
        {
            Assert.True(blob.MonsterKnockbacks.Count == 0, because);
            return;
        }

        var k = Assert.Single(blob.MonsterKnockbacks);
        Assert.Equal(queued.Value.X, k.Direction.X, 4);
        Assert.Equal(queued.Value.Y, k.Direction.Y, 4);
        // The type is already set by the call itself; no simulation step has run yet.
        Assert.Equal(type, blob.KnockbackType);
    }

    [Fact]
    public void A_launch_turns_into_a_hit_flight_but_a_hit_flight_is_never_downgraded()
    {
        var (_, blob) = Room();
        // The order launch, hit, launch matters: if the last call won, the type would end as
        // IgnoreMonsters, and if the first one won, it would too. Only a rule that ranks hits
        // above launches gives MonsterCollidable.
        blob.HandleKnockback(5f, Vector3.UnitY, MonsterKnockbackType.IgnoreMonsters);
        blob.HandleKnockback(5f, Vector3.UnitX, MonsterKnockbackType.MonsterCollidable);
        blob.HandleKnockback(5f, Vector3.UnitY, MonsterKnockbackType.IgnoreMonsters);
        Assert.Equal(MonsterKnockbackType.MonsterCollidable, blob.KnockbackType);
    }

    /// <summary>
    /// Three entries of power 30 in one direction add up to 90. The hit is cut to 50, while the
    /// launch keeps the full 90.
    /// </summary>
    [Theory]
    [InlineData(MonsterKnockbackType.MonsterCollidable, 50f)]
    [InlineData(MonsterKnockbackType.IgnoreMonsters, 90f)]
    public void Queued_knockbacks_become_one_velocity_and_hits_are_capped_at_fifty(MonsterKnockbackType type, float speed)
    {
        var (rig, blob) = Room();
        for (int i = 0; i < 3; i++)
            blob.HandleKnockback(30f, new Vector3(1f, 1f, 0f), type);
        // One step empties the whole queue, not one entry per step, and stamps lastKnockbackTime
        // with the clock of that step.
        rig.Sim.Step();
        Assert.Empty(blob.MonsterKnockbacks);
        Assert.Equal(speed, blob.body2D!.Velocity.Length(), 2);
        Assert.Equal(rig.Runtime.Time.Time, blob.lastKnockbackTime);
    }

    [Fact]
    public void A_hit_flight_flies_on_the_knocked_back_layer_with_the_bouncing_material_and_ends_at_rest()
    {
        var (rig, blob) = Room();
        blob.HandleKnockback(20f, new Vector3(-1f, 0f, 0f), MonsterKnockbackType.MonsterCollidable);
        rig.Sim.Step();
        Assert.Equal(LayerConstants.KnockedbackEnemies, blob.SceneObject.Layer);
        Assert.Same(blob.knockbackPhysicsMaterial, blob.body2D!.Material);
        Assert.True(blob.body2D.Velocity.Y > 0f && blob.body2D.Velocity.X < 0f);

        // The layer's return to Enemies marks the end of the flight; the type and the material
        // must have been restored by that same step, as no further one runs before they are
        // checked.
        rig.Sim.RunUntil("the flight ends", () => blob.SceneObject.Layer == LayerConstants.Enemies, 600);
        Assert.Equal(MonsterKnockbackType.None, blob.KnockbackType);
        Assert.Same(blob.regularPhysicsMaterial, blob.body2D.Material);
        Assert.True(blob.GetComponent<MonsterGroundChecker>()!.IsTouchingGround);
    }

    [Fact]
    public void A_monster_that_dies_in_flight_comes_back_from_its_pool_at_rest()
    {
        var (rig, blob) = Room();
        blob.HandleKnockback(20f, Vector3.UnitX, MonsterKnockbackType.MonsterCollidable);
        // The first step launches the monster and the second leaves it in mid-flight, which the
        // check of the type confirms before the kill.
        rig.Sim.Step();
        rig.Sim.Step();
        Assert.Equal(MonsterKnockbackType.MonsterCollidable, blob.KnockbackType);
        // Read before the next line overwrites it, as this is the value the despawn has to
        // restore.
        var authoredGravity = blob.body2D!.GravityScale;
        blob.body2D.GravityScale = 0.25f; // as a leap leaves it
        // With one hit point left, the damage of a single tile collision is enough to kill it.
        blob.hp = 1f;
        blob.OnTileCollisionDamage(Vector2.UnitX);

        Assert.True(blob.IsDespawned);
        Assert.Equal(MonsterKnockbackType.None, blob.KnockbackType);
        Assert.Equal(Vector2.Zero, blob.body2D!.Velocity);
        Assert.Equal(LayerConstants.Enemies, blob.SceneObject.Layer);
        Assert.Same(blob.regularPhysicsMaterial, blob.body2D.Material);
        Assert.Empty(blob.MonsterKnockbacks);
        // Minus infinity makes the time since the last knockback infinite, so a reused monster
        // does not count as recently thrown.
        Assert.Equal(float.NegativeInfinity, blob.lastKnockbackTime);
        Assert.Equal(authoredGravity, blob.body2D.GravityScale);
    }

    [Fact]
    public void A_surviving_hit_wobbles_the_model_and_eases_it_back()
    {
        var (rig, blob) = Room();
        blob.HandleSoftKnockback(Vector3.UnitX);
        // The push is applied inside the call, before any step.
        Assert.Equal(new Vector3(0.75f, 0f, 0f), blob.Model!.LocalPosition);
        for (int i = 0; i < 12; i++)
            rig.Sim.Step();
        // The comparison is exact, so the wobble must finish on the rest position rather than
        // merely approach it, and twelve steps must be enough for that.
        Assert.Equal(Vector3.Zero, blob.Model.LocalPosition);
    }

    [Fact]
    public void The_wobble_eases_back_in_the_frames_after_the_hit_and_a_new_hit_restarts_it()
    {
        var (rig, blob) = Room();
        blob.HandleSoftKnockback(Vector3.UnitX);
        var model = blob.Model!;
        float elapsed = 0f;
        // Frames 1 to 3 are compared with the easing curve, then the second hit is tried and the
        // loop is left. The duration must outlast two frames, or that hit would not be reached.
        for (var frame = 1; elapsed < MonsterActorFacade.SoftKnockbackDuration; frame++)
        {
            rig.Sim.Step();
            elapsed += rig.Runtime.Time.DeltaTime;
            // The expected x is 0.75 - 0.75t: 0.375 at t = 0.5. InOutBack dips below zero early
            // on, so x may first rise past 0.75, as with t = -0.05, which gives 0.7875.
            float t = elapsed >= MonsterActorFacade.SoftKnockbackDuration ? 1f : Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.InOutBack, elapsed / MonsterActorFacade.SoftKnockbackDuration);
            Assert.Equal(0.75f - (0.75f * t), model.LocalPosition.X, 5);
            if (frame == 3)
            {
                // A second hit puts the model back to rest first, pushes it and starts over.
                blob.HandleSoftKnockback(-Vector3.UnitX);
                // Exactly -0.75 proves the return to rest: pushing from a leftover offset of 0.7
                // would give -0.05.
                Assert.Equal(-0.75f, model.LocalPosition.X, 5);
                var from = model.LocalPosition.X;
                rig.Sim.Step();
                // Progress is taken from a single DeltaTime, so this matches only if the second
                // hit set the elapsed time back to zero.
                var first = Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.InOutBack, rig.Runtime.Time.DeltaTime / MonsterActorFacade.SoftKnockbackDuration);
                Assert.Equal(from - (from * first), model.LocalPosition.X, 5);
                break;
            }
        }
    }

    [Fact]
    public void A_flyer_flies_with_drag_four_and_gets_its_own_drag_back_when_it_comes_to_rest()
    {
        using var room = new HeroRoom();
        var registry = room.Container.Resolve<MonsterRegistry>();
        room.Until("the bat is out", () => registry.Items.Any(m => m.SceneObject.Name.StartsWith("bat", StringComparison.Ordinal)), 900);
        var bat = (MonsterActorFacade)registry.Items.First(m => m.SceneObject.Name.StartsWith("bat", StringComparison.Ordinal));
        room.Until("the bat's entry is over", () => bat.isEntryComplete, 300);
        // The bat's own drag has to be read before the knockback replaces it with 4.
        float drag = bat.body2D!.LinearDrag;
        bat.HandleKnockback(10f, Vector3.UnitX, MonsterKnockbackType.MonsterCollidable);
        room.H.Sim.Step();
        Assert.Equal(4f, bat.body2D.LinearDrag);
        room.Until("the bat comes to rest", () => bat.KnockbackType == MonsterKnockbackType.None, 600);
        Assert.Equal(drag, bat.body2D.LinearDrag);
        Assert.Equal(LayerConstants.Enemies, bat.SceneObject.Layer);
    }
}
