/*
 * Follows monster bullets from their pools into flight and back, checking what is reset, kept,
 * logged, drawn and registered on the way. Each test opens its own held-fire room, resolves
 * services from that room's container and disposes the room at the end. Most shots come from the
 * Fire helper of MonsterBulletFlightTests, which spawns a kind, places it and sets its velocity;
 * that class's Registry helper gives the live bullets. A bullet ends by an explicit Dispose or by
 * the room's end.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.enemies.bullets;

/// <summary>
/// A monster bullet's lives: warm pools per kind, the spawner's errors, a reused bullet starting clean but
/// keeping its damage, a second disposal doing nothing, a protected hero letting it fly on, and the room's
/// end sending every live bullet, the hero's and the monsters', back to its pool.
/// </summary>
public class MonsterBulletLifecycleTests
{
    /// <summary>
    /// Height above room.Y of a row without blocks, so a shot fired along it meets nothing before
    /// the side walls.
    /// </summary>
    private const float OpenRow = 4.5f;

    [Fact]
    public void Every_bullet_kind_of_the_world_has_a_warm_pool_named_after_its_id()
    {
        using var room = HeldFireRoom.Open(null);
        var scene = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!;
        // Nothing has been fired yet, so every pooled bullet still hangs under its pool object and
        // the child count equals the full pool size.
        foreach (var kind in new[] { "monster-straight", "monster-bouncing", "monster-short-range", "monster-homing", "monster-rocket", "monster-wave", "monster-curving" })
            Assert.Equal(EnemyInstaller.BulletPoolSize, scene.Find("Pool " + kind)!.Transform.ChildCount);
    }

    [Fact]
    public void The_spawner_logs_a_missing_id_and_a_kind_without_a_pool_and_gives_none()
    {
        using var room = HeldFireRoom.Open(null);
        var spawner = room.Container.Resolve<MonsterBulletSpawner>();
        // A real bullet id from the loaded content, but one with no monster pool, so the spawner
        // gets past its null check and fails at the factory lookup.
        var heroKind = room.H.Game.Content.Set.Get<BulletId>("w2-bullet");

        Assert.Null(spawner.Spawn(null));
        Assert.Null(spawner.Spawn(heroKind));

        var errors = room.H.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Contains("Bullet id was null!", errors);
        Assert.Contains("BulletId " + heroKind.name + " did not have corresponding factory", errors);
    }

    [Fact]
    public void A_reused_bullet_starts_clean_and_keeps_the_damage_of_its_last_life()
    {
        using var room = HeldFireRoom.Open(null);
        var first = MonsterBulletFlightTests.Fire(room, "monster-bouncing", new Vector3(room.X + 6f, room.Y + OpenRow, 0f), -Vector2.UnitX, 40f);
        Assert.Equal(MonsterBullet.DefaultRangedDamage, first.GetRangedDamage());
        first.SetRangedDamage(40f);
        // The left wall is 9 units from the start, about 14 steps at 40 units a second. This kind
        // survives two bounces, so the bullet is still live with a count of 1 when it is disposed,
        // which gives the reset something to clear.
        room.Until("the first bounce", () => first.CurrentWallBounceCount == 1, 120);
        first.Dispose();

        // Time has to move on between the two lives; otherwise the SpawnTime check below could
        // pass on a value left from the first.
        room.H.Sim.Step(3);
        var again = MonsterBulletFlightTests.Fire(room, "monster-bouncing", new Vector3(room.X + 6f, room.Y + OpenRow, 0f), Vector2.Zero, 0f);

        // The remaining checks mean something only if the pool handed back the same object, so
        // that is settled first.
        Assert.Same(first, again);
        Assert.True(again.IsLive);
        Assert.Equal(0, again.CurrentWallBounceCount);
        Assert.Equal(0f, again.CurrentDistance);
        Assert.Equal(room.H.Runtime.Time.Time, again.SpawnTime);
        // Damage is the exception to the reset: 40 was set in the first life and nothing set it
        // again, so whoever fires a reused bullet must set its damage if it matters.
        Assert.Equal(40f, again.GetRangedDamage());
        // The reused bullet must be registered exactly once, with no entry left over from its
        // earlier life.
        Assert.Single(MonsterBulletFlightTests.Registry(room).Items, b => b == again);
    }

    [Fact]
    public void A_second_disposal_in_one_life_does_nothing()
    {
        using var room = HeldFireRoom.Open(null);
        var registry = MonsterBulletFlightTests.Registry(room);
        var bullet = MonsterBulletFlightTests.Fire(room, "monster-straight", new Vector3(room.X + 6f, room.Y + OpenRow, 0f), Vector2.UnitX, 20f);
        // A second live bullet stays in the registry, so the final check also shows that the
        // repeated disposal removed nothing else.
        var other = MonsterBulletFlightTests.Fire(room, "monster-straight", new Vector3(room.X + 9f, room.Y + OpenRow, 0f), Vector2.UnitX, 20f);

        bullet.Dispose();
        bullet.Dispose();

        Assert.False(bullet.IsLive);
        Assert.False(bullet.CanDispose);
        Assert.Equal([other], registry.Items);
    }

    [Fact]
    public void A_bullet_that_should_leave_a_payload_without_an_id_logs_it_once_and_still_goes_back_to_its_pool()
    {
        using var room = HeldFireRoom.Open(null);
        var bullet = MonsterBulletFlightTests.Fire(room, "monster-straight", new Vector3(room.X + 6f, room.Y + OpenRow, 0f), Vector2.UnitX, 20f);
        (bullet._hasPayload, bullet._payloadId) = (true, null);
        // The payload flag is set on this pooled object itself, so it is cleared even if a
        // disposal throws; otherwise a later disposal of the same bullet would take the payload
        // path again.
        try
        {
            bullet.Dispose();
            bullet.Dispose();
        }
        finally
        {
            bullet._hasPayload = false;
        }

        // The expected text comes from the bullet's own helper and is then pinned to a literal, so
        // a change of wording fails here and not only in the log search.
        var error = MonsterBullet.NoPayloadIdError(bullet.BulletId);
        Assert.Equal("No payload id set for monster-straight", error);
        // Exactly one such line after two disposals shows that the second stopped before the
        // payload step.
        Assert.Single(room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text == error);
        Assert.False(bullet.IsLive);
    }

    [Fact]
    public void A_live_bullet_draws_a_glowing_dot_in_its_kinds_colour_and_a_pooled_one_draws_nothing()
    {
        using var room = HeldFireRoom.Open(null);
        var bullet = MonsterBulletFlightTests.Fire(room, "monster-homing", new Vector3(room.X + 6f, room.Y + OpenRow, 0f), Vector2.UnitX, 20f);
        var renderer = new Engine.Rendering.RecordingRenderer();

        bullet.Draw(renderer);
        var dots = renderer.OfKind(Engine.Rendering.DrawKind.FillCircle);
        // The last circle drawn lies on top and carries the kind's colour; the first is larger and
        // spreads behind it as the glow. All of them share the bullet's position as centre.
        Assert.Equal(Engine.Rendering.Color.FromHex("#c77dff"), dots[^1].Color);
        Assert.True(dots[0].Radius > dots[^1].Radius);
        Assert.All(dots, d => Assert.Equal(new Vector2(bullet.Position.X, bullet.Position.Y), d.Points![0]));

        // Calls from the live drawing are dropped first, so an empty list proves that the disposed
        // bullet drew nothing.
        renderer.Clear();
        bullet.Dispose();
        bullet.Draw(renderer);
        Assert.Empty(renderer.Calls);
    }

    [Fact]
    public void A_bullet_through_a_protected_hero_flies_on_and_still_sounds_its_hit()
    {
        using var room = HeldFireRoom.Open(null);
        room.Container.Resolve<_Wickerby.Scripts.Core.Level.IRoomHero>().SetProtectedFromDamage(true);
        var hero = room.Pmc;
        var before = hero.hp;
        var bullet = MonsterBulletFlightTests.Fire(room, "monster-straight", hero.targetPosition + new Vector3(6f, 0f, 0f), -Vector2.UnitX, 20f);

        // The bullet needs 7.5 units to get from its start to 1.5 past the hero, about 23 steps at
        // 20 units a second, well inside the limit of 60. The wait also ends if the bullet dies,
        // so that case fails at the IsLive check rather than as a timeout.
        room.Until("the bullet is past the hero", () => !bullet.IsLive || bullet.Position.X < hero.targetPosition.X - 1.5f, 60);

        Assert.True(bullet.IsLive);
        Assert.Equal(before, hero.hp);
        Assert.Contains("monster_bullet_hit", room.H.Audio.EventNames);
    }

    [Fact]
    public void The_rooms_end_sends_every_live_bullet_back_to_its_pool()
    {
        using var room = HeldFireRoom.Open(null);
        var monsterBullets = MonsterBulletFlightTests.Registry(room);
        var heroBullets = room.Container.Resolve<PlayerBulletRegistry>();
        var shots = new[] { "monster-straight", "monster-homing", "monster-wave" }
            .Select((kind, i) => MonsterBulletFlightTests.Fire(room, kind, new Vector3(room.X + 12f + (3f * i), room.Y + 22.5f, 0f), Vector2.UnitY, 1f))
            .ToList();
        // The hero's shot comes from its own factory and is tracked in a separate registry, so the
        // room's end has to empty both.
        var heroShot = room.Container.Resolve<Bullet.Factory>().Create();
        heroShot.Init(room.Container.Resolve<PerkManager>(), 1f, null, new Vector3(room.X + 30f, room.Y + 22.5f, 0f), Vector2.UnitY);
        // Both registries are counted while the shots are live; without this, the empty checks
        // after the room's end could pass with nothing ever registered.
        Assert.Equal(3, monsterBullets.Count);
        Assert.Equal(1, heroBullets.Count);

        room.Room.RunEndOfLevel();
        room.H.Sim.Step();

        Assert.Empty(monsterBullets.Items);
        Assert.Empty(heroBullets.Items);
        Assert.All(shots, b => Assert.False(b.IsLive));
        Assert.False(heroShot.IsLive);
    }
}
