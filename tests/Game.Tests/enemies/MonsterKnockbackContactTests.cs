/*
 * Checks bounces, hit point costs, materials and layers during a knockback flight. StandingSpitter
 * waits until the monster is settled on the ground, and StartFlight then queues a knockback and
 * steps until the behaviour tree runs it. From there the tests call OnCollisionEnter or
 * OnTriggerEnter themselves and compare the body with the velocity the flight recorded. That
 * velocity, the material and the hit points are read before the contact, because the contact
 * changes them.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.BehaviourTree.Knockback;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Game.Tests.Support;

namespace Game.Tests.run.monsters;

/// <summary>
/// What a flight does when it meets something, in the room test: the spitter's flight is started by a real
/// knockback through its graph, and the contacts and overlaps the physics would report are handed to it
/// directly, so each case is exact. Also the material and layer switches and the wobble's restart.
/// </summary>
public class MonsterKnockbackContactTests
{
    /// <summary>
    /// Steps the room until a monster whose name starts with the kind is registered, then returns
    /// the first such one. The frame limit is raised for kinds that come out later.
    /// </summary>
    private static MonsterActorFacade Monster(HeroRoom room, string kind, int maxFrames = 600)
    {
        var registry = room.Container.Resolve<MonsterRegistry>();
        room.Until("the " + kind + " is out", () => registry.Items.Any(m => m.SceneObject.Name.StartsWith(kind, StringComparison.Ordinal)), maxFrames);
        return (MonsterActorFacade)registry.Items.First(m => m.SceneObject.Name.StartsWith(kind, StringComparison.Ordinal));
    }

    private static MonsterActorFacade StandingSpitter(HeroRoom room)
    {
        var spitter = Monster(room, "spitter");
        // Being grounded for over half a second means the landing is over, so a following flight
        // starts from rest on the floor.
        room.Until("the spitter stands", () => spitter.GetComponent<MonsterGroundChecker>()!.GroundedTime > 0.5f);
        return spitter;
    }

    /// <summary>
    /// HandleKnockback only queues the push, and the graph has to run before WaitForKnockbacks is
    /// active. FlightVelocity depends on that, since its Single throws when no such action is
    /// running.
    /// </summary>
    private static void StartFlight(HeroRoom room, MonsterActorFacade monster, MonsterKnockbackType type)
    {
        monster.HandleKnockback(12f, new Vector3(-1f, 0.5f, 0f), type);
        room.H.Sim.Step();
        room.H.Sim.Step();
        Assert.Equal(type, monster.KnockbackType);
    }

    /// <summary>The velocity the running flight saw at the start of the last physics step.</summary>
    private static Vector2 FlightVelocity(MonsterActorFacade monster) =>
        monster.behaviourTreeOwner!.Tree!.RunningActions.OfType<WaitForKnockbacks>().Single().lastVelocity;

    /// <summary>The monster's collider on its hit layer (9, or 19 in a flight).</summary>
    private static Collider HitCollider(MonsterActorFacade monster) =>
        monster.SceneObject.GetComponentsInChildren<Collider>().First(c => c.SceneObject.Layer is LayerConstants.Enemies or LayerConstants.KnockedbackEnemies);

    [Fact]
    public void A_hit_flight_bounces_off_its_first_two_walls_for_two_hit_points_each_and_the_third_costs_nothing()
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        StartFlight(room, spitter, MonsterKnockbackType.MonsterCollidable);
        var body = spitter.body2D!;
        var lastVelocity = FlightVelocity(spitter);
        float bounciness = body.EffectiveMaterial.Bounciness;
        // The spitter's own collider stands in on both sides, so no real wall is needed. The
        // normal +x is that of a wall on the left, which the leftward flight would meet.
        var wall = new CollisionInfo(HitCollider(spitter), HitCollider(spitter), Vector2.UnitX, Vector2.Zero);
        // The bounce keeps the recorded speed times the bounciness and mirrors the direction on
        // the normal: (-10, 5) at bounciness 0.5 would become (5, 2.5).
        var expected = lastVelocity.Length() * bounciness * Vector2.Reflect(Vector2.Normalize(lastVelocity), Vector2.UnitX);
        float hp = spitter.hp;

        spitter.OnCollisionEnter(wall);
        Assert.Equal(expected.X, body.Velocity.X, 3);
        Assert.Equal(expected.Y, body.Velocity.Y, 3);
        Assert.Equal(hp - 2f, spitter.hp, 3);

        spitter.OnCollisionEnter(wall);
        Assert.Equal(hp - 4f, spitter.hp, 3);
        // After two bounces the bouncing material is still on; only the next contact swaps it for
        // the regular one.
        Assert.Same(spitter.knockbackPhysicsMaterial, body.Material);

        // The second bounce has already changed the velocity, so it is read afresh to show that
        // the third contact leaves it alone.
        var before = body.Velocity;
        spitter.OnCollisionEnter(wall);
        Assert.Equal(hp - 4f, spitter.hp, 3);
        Assert.Equal(before, body.Velocity);
        Assert.Same(spitter.regularPhysicsMaterial, body.Material);
    }

    [Fact]
    public void A_walker_s_flight_ends_a_fifth_of_a_second_after_the_knockback_once_it_has_stood_that_long_and_then_walls_cost_nothing()
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        var ground = spitter.GetComponent<MonsterGroundChecker>()!;
        // A weak push of 0.5 keeps the monster near the floor, so the flight's end is decided by
        // the two time limits and not by a long fall.
        spitter.HandleKnockback(0.5f, Vector3.UnitX, MonsterKnockbackType.MonsterCollidable);
        room.H.Sim.Step();
        float appliedAt = spitter.lastKnockbackTime;
        // The knockback is stamped with the time of the step that applied it, which is the start
        // for the measured flight time.
        Assert.Equal(room.H.Runtime.Time.Time, appliedAt);

        room.Until("the flight ends", () => spitter.KnockbackType == MonsterKnockbackType.None, 120);

        float flown = room.H.Runtime.Time.Time - appliedAt;
        Assert.True(flown > 0.2f, $"flew {flown} s");
        // Both clocks have to pass 0.2 s: the time since the knockback and the time on the ground.
        // The upper bound of 0.5 s below catches a flight that lingers.
        Assert.True(ground.GroundedTime > 0.2f);
        Assert.InRange(flown, 0.2f, 0.5f);

        float hp = spitter.hp;
        // The same contact that cost 2 hit points in a flight costs none now that the knockback
        // type is None.
        spitter.OnCollisionEnter(new CollisionInfo(HitCollider(spitter), HitCollider(spitter), Vector2.UnitX, Vector2.Zero));
        Assert.Equal(hp, spitter.hp);
    }

    [Fact]
    public void A_launch_that_touches_a_wall_takes_the_regular_material_and_neither_bounces_nor_costs_hit_points()
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        StartFlight(room, spitter, MonsterKnockbackType.IgnoreMonsters);
        var body = spitter.body2D!;
        // A launch that ignores monsters starts on the no-bounce material, and its very first wall
        // contact already ends that, with no bounces counted beforehand.
        Assert.Same(spitter.knockbackNoBouncePhysicsMaterial, body.Material);
        var before = body.Velocity;
        float hp = spitter.hp;

        spitter.OnCollisionEnter(new CollisionInfo(HitCollider(spitter), HitCollider(spitter), Vector2.UnitX, Vector2.Zero));

        Assert.Same(spitter.regularPhysicsMaterial, body.Material);
        Assert.Equal(before, body.Velocity);
        Assert.Equal(hp, spitter.hp);
    }

    [Fact]
    public void A_hit_flight_passes_a_monster_younger_than_a_tenth_of_a_second_then_crashes_into_it_with_the_fifty_damage_hit()
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        // The bat is awaited before the flight starts: the wait can take hundreds of frames, and
        // the flight must still be running while the bat is newly out.
        var bat = Monster(room, "bat", 900);
        StartFlight(room, spitter, MonsterKnockbackType.MonsterCollidable);
        Assert.True(bat.AliveTime < 0.1f);
        var body = spitter.body2D!;
        float spitterHp = spitter.hp, batHp = bat.hp;
        var flying = body.Velocity;

        // While the bat is younger than 0.1 s the overlap is ignored entirely: no rebound and no
        // cost on either side.
        spitter.OnTriggerEnter(HitCollider(bat));
        Assert.Equal(flying, body.Velocity);
        Assert.Equal(spitterHp, spitter.hp);
        Assert.Equal(batHp, bat.hp);

        // The limit of 10 frames keeps the wait short, and the two checks after it confirm that
        // the spitter is still flying and the bat is not in a flight of its own.
        room.Until("the bat is a tenth of a second old", () => bat.AliveTime >= 0.1f, 10);
        Assert.Equal(MonsterKnockbackType.MonsterCollidable, spitter.KnockbackType);
        Assert.Equal(LayerConstants.Enemies, bat.SceneObject.Layer);
        var lastVelocity = FlightVelocity(spitter);
        // Only the bat's hit points are read again, so the check of the spitter's loss of 5 also
        // requires that it lost nothing during the wait.
        batHp = bat.hp;
        spitter.OnTriggerEnter(HitCollider(bat));

        // A crash turns the velocity right round instead of mirroring it on a normal: (-10, 5) at
        // bounciness 0.5 would become (5, -2.5).
        var rebound = -body.EffectiveMaterial.Bounciness * lastVelocity;
        Assert.Equal(rebound.X, body.Velocity.X, 3);
        Assert.Equal(rebound.Y, body.Velocity.Y, 3);
        Assert.Equal(spitterHp - 5f, spitter.hp, 3);
        // The hit may kill the bat, so a despawn counts as well as a loss of hit points.
        Assert.True(bat.hp < batHp || bat.IsDespawned, "the bat takes the crash's hit");
    }

    [Fact]
    public void Crashing_into_a_monster_in_its_own_hit_flight_rebounds_and_costs_five_but_sends_it_no_hit()
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        var bat = Monster(room, "bat", 900);
        // The bat has to finish its entry before it is knocked back, so that its own flight can
        // start.
        room.Until("the bat's entry is over", () => bat.isEntryComplete, 300);
        StartFlight(room, bat, MonsterKnockbackType.MonsterCollidable);
        StartFlight(room, spitter, MonsterKnockbackType.MonsterCollidable);
        // The spitter's start took two more frames, so this makes sure the bat is still in its
        // flight when the two meet.
        Assert.Equal(LayerConstants.KnockedbackEnemies, bat.SceneObject.Layer);
        var body = spitter.body2D!;
        var lastVelocity = FlightVelocity(spitter);
        float spitterHp = spitter.hp, batHp = bat.hp;

        spitter.OnTriggerEnter(HitCollider(bat));

        var rebound = -body.EffectiveMaterial.Bounciness * lastVelocity;
        Assert.Equal(rebound.X, body.Velocity.X, 3);
        Assert.Equal(rebound.Y, body.Velocity.Y, 3);
        Assert.Equal(spitterHp - 5f, spitter.hp, 3);
        Assert.Equal(batHp, bat.hp);
    }

    /// <summary>
    /// The expected material is given as a word because the material objects belong to a spawned
    /// monster, which does not exist yet when the theory data is built.
    /// </summary>
    public static TheoryData<MonsterKnockbackType, string> Materials => new()
    {
        { MonsterKnockbackType.None, "unchanged" },
        { MonsterKnockbackType.IgnoreMonsters, "no bounce" },
        { MonsterKnockbackType.MonsterCollidable, "bouncing" },
    };

    [Theory]
    [MemberData(nameof(Materials))]
    public void The_knockback_material_follows_the_flight_kind_and_hit_detection_switches_the_layer(MonsterKnockbackType type, string material)
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        var body = spitter.body2D!;
        // A fresh material that matches none of the monster's own by reference, so "unchanged" can
        // be told apart from a switch to the regular one.
        var marker = new PhysicsMaterial(0.1f, 0.1f);
        body.Material = marker;
        if (type != MonsterKnockbackType.None)
            spitter.HandleKnockback(5f, Vector3.UnitX, type);

        // No step runs after the knockback is queued, so the material follows the kind at once.
        // Without a knockback the marker stays.
        spitter.SetKnockbackPhysicsMaterialEnabled(true);
        var expected = material switch
        {
            "no bounce" => spitter.knockbackNoBouncePhysicsMaterial,
            "bouncing" => spitter.knockbackPhysicsMaterial,
            _ => marker,
        };
        Assert.Same(expected, body.Material);
        // Switching off puts back the regular material, not the one found before, so the marker is
        // gone even where switching on changed nothing.
        spitter.SetKnockbackPhysicsMaterialEnabled(false);
        Assert.Same(spitter.regularPhysicsMaterial, body.Material);

        spitter.SetMonsterKnockbackHitDetectionEnabled(true);
        Assert.Equal(LayerConstants.KnockedbackEnemies, spitter.SceneObject.Layer);
        spitter.SetMonsterKnockbackHitDetectionEnabled(false);
        Assert.Equal(LayerConstants.Enemies, spitter.SceneObject.Layer);
    }

    [Fact]
    public void A_second_hit_during_the_wobble_restarts_it_from_the_model_s_rest_place()
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        spitter.HandleSoftKnockback(Vector3.UnitX);
        for (int i = 0; i < 3; i++)
            room.H.Sim.Step();
        // After three frames the model is on its way back, neither at the full offset of 0.75 nor
        // at rest.
        Assert.NotEqual(new Vector3(0.75f, 0f, 0f), spitter.Model!.LocalPosition);
        Assert.NotEqual(Vector3.Zero, spitter.Model.LocalPosition);

        spitter.HandleSoftKnockback(-Vector3.UnitX);
        // The new offset is measured from the rest place: were it added to what was left of the
        // first wobble, x would lie above -0.75.
        Assert.Equal(new Vector3(-0.75f, 0f, 0f), spitter.Model.LocalPosition);
        // Twelve frames are enough for the restarted wobble to end exactly at the rest place.
        for (int i = 0; i < 12; i++)
            room.H.Sim.Step();
        Assert.Equal(Vector3.Zero, spitter.Model.LocalPosition);
    }

    [Fact]
    public void A_despawned_monster_queues_no_knockback()
    {
        using var room = new HeroRoom();
        var spitter = StandingSpitter(room);
        // With one hit point left, the damage of a single tile collision is enough to despawn the
        // monster.
        spitter.hp = 1f;
        spitter.OnTileCollisionDamage(Vector2.UnitX);
        Assert.True(spitter.IsDespawned);

        // A knockback can still arrive after the despawn in the same frame. It has to be dropped,
        // or the pooled monster could carry it into its next life.
        spitter.HandleKnockback(20f, Vector3.UnitX, MonsterKnockbackType.IgnoreMonsters);
        Assert.Empty(spitter.MonsterKnockbacks);
    }
}
