/*
 * Follows payloads from the spawner or a dying owner to their return, in a running room. The tests
 * take payloads through PayloadRig, or cause them by disposing a bullet or shooting a monster, and
 * then step the simulation where time matters. Results are read from the payload registry, the
 * bullet registry and the runtime log, which are shared by the whole room, so counts are taken
 * relative to what was there or in a room opened for that test.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Enemy.Bullet.Payload;
using Engine.Diagnostics;
using Game.Tests.enemies.bullets;
using Game.Tests.Support;

namespace Game.Tests.enemies.payloads;

/// <summary>
/// Payloads in the room test: the spawner's errors, warm pools, a bullet's payload left once per life where
/// it ends, a launcher's volley and its disposal in the last shot's frame, and the dead man's switch of a
/// dying monster, including one whose payload the spawner cannot give.
/// </summary>
public class PayloadLifecycleTests
{
    /// <summary>
    /// Height above room.Y for the puff, the bomb and the monsters; the launchers are placed 20
    /// above it instead.
    /// </summary>
    private const float OpenRow = 4.5f;

    [Fact]
    public void Every_payload_kind_has_a_warm_pool_and_the_spawner_logs_what_it_cannot_give()
    {
        using var room = HeldFireRoom.Open(null);
        var scene = room.H.Runtime.Scenes.GetScene(_Wickerby.Scripts.Boot.SceneNames.Core)!;
        // Warm payloads sit as children of their pool's scene object, so the child count right
        // after opening is the number made in advance.
        foreach (var kind in new[] { "puff", "splash", "launcher-8", "summon-patrollers" })
            Assert.Equal(EnemyInstaller.PayloadPoolSize, scene.Find("Pool " + kind)!.Transform.ChildCount);

        var spawner = room.Container.Resolve<PayloadSpawner>();
        var unknown = new PayloadId { name = "nowhere" };
        // Neither a null id nor an unknown one throws: the caller gets null and the log gets one
        // message for each case.
        Assert.Null(spawner.Spawn(null));
        Assert.Null(spawner.Spawn(unknown));
        var errors = room.H.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Contains("Payload id was null!", errors);
        Assert.Contains("PayloadId nowhere did not have corresponding factory", errors);
    }

    [Fact]
    public void A_puff_lives_as_long_as_its_particles_and_a_second_disposal_does_nothing()
    {
        using var room = HeldFireRoom.Open(null);
        var registry = PayloadRig.Registry(room);
        var puff = PayloadRig.Spawn<ParticleSystemPayload>(room, "puff", new Vector3(room.X + 6f, room.Y + OpenRow, 0f));
        Assert.Contains(puff, registry.Items);

        var frames = room.Until("the puff is gone", () => !puff.IsActive, 60);
        // At 1/60 s a frame, 20 to 23 frames is about 0.33 to 0.38 s; the range leaves room for
        // the frame on which the end is noticed.
        Assert.InRange(frames, 20, 23);
        Assert.DoesNotContain(puff, registry.Items);
        puff.Dispose();
        Assert.DoesNotContain(puff, registry.Items);
    }

    [Fact]
    public void A_bomb_leaves_one_splash_where_it_ends_even_when_disposed_twice()
    {
        using var room = HeldFireRoom.Open(null);
        var registry = PayloadRig.Registry(room);
        var at = new Vector3(room.X + 9f, room.Y + OpenRow, 0f);
        var bomb = MonsterBulletFlightTests.Fire(room, "monster-bomb", at, Vector2.Zero, 0f);

        // No frame is stepped between the disposals, so the splash must come from Dispose itself
        // and can be compared with the bomb's exact position.
        bomb.Dispose();
        bomb.Dispose();

        var splash = Assert.Single(registry.Items);
        Assert.IsType<SplashDamagePayload>(splash);
        Assert.Equal("splash", splash.PayloadId!.name);
        Assert.Equal(at, splash.Transform.Position);
    }

    [Fact]
    public void An_eight_way_launcher_fires_every_45_degrees_on_its_first_frame_and_is_gone_in_that_frame()
    {
        using var room = HeldFireRoom.Open(null);
        var bullets = MonsterBulletFlightTests.Registry(room);
        // The volley is read by skipping this many items, which holds only while new bullets join
        // at the end and no earlier bullet leaves during the step.
        var before = bullets.Count;
        var at = new Vector3(room.X + 20f, room.Y + 20f, 0f);
        var launcher = PayloadRig.Spawn<BulletLauncherPayload>(room, "launcher-8", at);
        Assert.Equal([0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f], launcher.shots.Select(s => s.direction.degreesOffset));

        room.H.Sim.Step();

        Assert.False(launcher.IsActive);
        var volley = bullets.Items.Skip(before).ToList();
        Assert.Equal(8, volley.Count);
        var modifier = room.Room.GetDifficulty()!.MonsterModifiers.rangedDamage;
        for (var i = 0; i < 8; i++)
        {
            // Shot i flies at i times 45 degrees with speed 20: i = 1 gives about (14.142, 14.142)
            // and i = 2 gives (0, 20), compared to three decimals.
            var angle = i * 45f * MathF.PI / 180f;
            Assert.Equal(20f * MathF.Cos(angle), volley[i].Velocity.X, 3);
            Assert.Equal(20f * MathF.Sin(angle), volley[i].Velocity.Y, 3);
            Assert.Equal(20f * modifier, volley[i].GetRangedDamage(), 3);
        }
    }

    [Fact]
    public void A_launcher_fires_each_shot_on_the_first_frame_at_or_after_its_delay_and_returns_in_the_last_ones_frame()
    {
        using var room = new HeroRoom(beforeTheRun: game =>
        {
            // The template is changed before the run starts, so the launcher taken from the pool
            // already carries these three shots.
            var launcher = game.Content.Set.Get<MonsterPayloadTemplate>("launcher-8");
            launcher.offsetStep = null;
            launcher.shots =
            [
                new PayloadLauncherShotEntry { bulletId = game.Content.Set.Get<BulletId>("monster-straight"), delay = 0f, speed = 1f },
                new PayloadLauncherShotEntry { bulletId = game.Content.Set.Get<BulletId>("monster-straight"), delay = 0.2f, speed = 1f },
                new PayloadLauncherShotEntry { bulletId = new BulletId { name = "unpooled" }, delay = 0.4f, speed = 1f },
            ];
        });
        var launcher = PayloadRig.Spawn<BulletLauncherPayload>(room, "launcher-8", new Vector3(room.X + 20f, room.Y + 20f, 0f));
        var fired = new List<(int Frame, float T)>();
        var frame = 0;
        // The frame cap, one second at 1/60 s, keeps a launcher that does not finish from hanging
        // the test.
        while (launcher.IsActive && frame < 60)
        {
            // Shots depleted before the step are compared with those depleted after it, and the
            // difference fired in this frame. This still works in the last frame because the
            // returned launcher keeps its shots' state and its elapsed time.
            var spent = launcher.shots.Count(s => s.IsDepleted);
            room.H.Sim.Step();
            frame++;
            for (var i = spent; i < launcher.shots.Count(s => s.IsDepleted); i++)
                fired.Add((frame, launcher.ElapsedTime));
        }

        Assert.Equal(3, fired.Count);
        Assert.Equal(1, fired[0].Frame);
        // The shot's time must have reached the delay while one frame earlier had not. For 0.2, an
        // elapsed 0.2 passes because the frame before was 0.183, but 0.217 fails because 0.2 was
        // already reached. The 1e-5 absorbs rounding in the summed frame times.
        Assert.True(fired[1].T >= 0.2f - 1e-5f && fired[1].T - (1f / 60f) < 0.2f - 1e-5f);
        Assert.True(fired[2].T >= 0.4f - 1e-5f && fired[2].T - (1f / 60f) < 0.4f - 1e-5f);
        // The loop ends on the frame the launcher goes inactive, so equal frames mean it returned
        // together with its last shot, even though that shot's bullet could not be given.
        Assert.Equal(fired[2].Frame, frame);
        Assert.False(launcher.IsActive);
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text == "BulletId unpooled did not have corresponding factory");
    }

    [Fact]
    public void A_dying_bomber_leaves_its_splash_at_its_target_point_before_it_goes_back_to_its_pool()
    {
        using var room = HeldFireRoom.Open(null);
        var bomber = HeldFireRoom.Place(room, "exploder", room.X + 24f, room.Y + OpenRow);
        var registry = PayloadRig.Registry(room);
        var seen = new List<string>();
        // The handler reads IsSpawned at the moment the payload registers, which is how the order
        // against the bomber's own return is caught.
        registry.onItemAdded += p => seen.Add("payload " + p.PayloadId!.name + (bomber.IsSpawned ? " while spawned" : " after"));
        bomber._onKilled += _ => seen.Add("killed");
        // Read before the shot, because afterwards the bomber is back in its pool and its position
        // no longer counts.
        var target = bomber.targetPosition;

        MonsterShots.Shoot(bomber);

        Assert.Equal(["payload splash while spawned", "killed"], seen);
        Assert.Equal(target, registry.Items.Single().Transform.Position);
    }

    [Fact]
    public void A_monster_whose_payload_the_spawner_cannot_give_logs_it_and_still_goes_back_to_its_pool()
    {
        using var room = HeldFireRoom.Open(null);
        var monster = HeldFireRoom.Place(room, "ground-melee", room.X + 24f, room.Y + OpenRow);
        (monster.hasOnKilledPayload, monster.onKilledPayload) = (true, new PayloadId { name = "nowhere" });
        // The payload fields are put back even if the shot throws, so the changed id does not stay
        // on a monster the pool may hand out again.
        try
        {
            MonsterShots.Shoot(monster);
        }
        finally
        {
            (monster.hasOnKilledPayload, monster.onKilledPayload) = (false, null);
        }

        // The failed spawn must not cut the death short: the monster still leaves both its spawned
        // state and the registry.
        Assert.False(monster.IsSpawned);
        Assert.DoesNotContain(monster, room.Container.Resolve<MonsterRegistry>().Items);
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "PayloadId nowhere did not have corresponding factory");
        Assert.Empty(PayloadRig.Registry(room).Items);
    }
}
