using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using Engine.Physics;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.enemies.bullets;

/// <summary>
/// Each flight over time, in the room test with the hero standing at its start: a straight shot hits the hero
/// once, walls end or turn a shot by its bounces, a short-range shot stops past its distance, and the homing,
/// rocket, wave and curving components steer as their kinds say.
/// </summary>
public class MonsterBulletFlightTests
{
    private const float Step = 1f / 60f;

    // Row 9 of the room (the cells above the hero's) is open from wall to wall.
    private const float OpenRow = 4.5f;

    [Fact]
    public void A_straight_bullet_hurts_the_hero_once_and_is_gone()
    {
        using var room = HeldFireRoom.Open(null);
        var hero = room.Pmc;
        var before = hero.hp;
        var bullet = Fire(room, "monster-straight", hero.targetPosition + new Vector3(6f, 0f, 0f), -Vector2.UnitX, 20f);

        room.Until("the bullet is gone", () => !bullet.IsLive, 60);
        room.H.Sim.Step(10);

        Assert.Equal(1, room.Events.Count(e => e == "hit"));
        Assert.True(hero.hp < before);
        Assert.Contains("monster_bullet_hit", room.H.Audio.EventNames);
        Assert.DoesNotContain(bullet, Registry(room).Items);
        Assert.False(bullet.GetComponent<PhysicsBody>()!.Simulated);
    }

    [Theory]
    [InlineData("monster-straight", 0)]
    [InlineData("monster-bouncing", 2)]
    public void A_bullet_turns_off_walls_until_its_bounces_are_spent(string kind, int bounces)
    {
        using var room = HeldFireRoom.Open(null);
        var bullet = Fire(room, kind, new Vector3(room.X + 6f, room.Y + OpenRow, 0f), -Vector2.UnitX, 40f);
        var heading = -1f;
        for (var bounce = 1; bounce <= bounces; bounce++)
        {
            var wanted = bounce;
            room.Until("bounce " + bounce, () => bullet.CurrentWallBounceCount == wanted, 300);
            heading = -heading;
            Assert.True(bullet.IsLive);
            Assert.Equal(40f * heading, bullet.Velocity.X, 3);
            Assert.Equal(0f, bullet.Velocity.Y, 3);
        }

        room.Until("the last wall ends the bullet", () => !bullet.IsLive, 300);
        Assert.Equal(bounces, bullet.CurrentWallBounceCount);
        Assert.InRange(bullet.Position.Y, room.Y + OpenRow - 0.01f, room.Y + OpenRow + 0.01f);
    }

    [Theory]
    [InlineData("monster-straight", false)]
    [InlineData("monster-bouncing", true)]
    public void A_destructible_platform_is_hurt_and_turns_or_ends_the_bullet_like_a_wall(string kind, bool turns)
    {
        using var room = HeldFireRoom.Open(null);
        var platform = room.H.Runtime.CreateObject("Platform").AddComponent<StandInActor>();
        platform.SceneObject.Layer = _Wickerby.Scripts.Core.Player.LayerConstants.LevelDestructiblePlatforms;
        platform.Transform.Position = new Vector3(room.X + 20f, room.Y + OpenRow, 0f);
        platform.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(3f, 3f);
        room.H.Sim.Step();
        var bullet = Fire(room, kind, new Vector3(room.X + 8f, room.Y + OpenRow, 0f), Vector2.UnitX, 20f);

        room.Until("the bullet meets the platform", () => platform.Hits.Count > 0, 60);

        Assert.Single(platform.Hits);
        Assert.Equal(turns, bullet.IsLive);
        if (turns)
        {
            Assert.Equal(1, bullet.CurrentWallBounceCount);
            Assert.True(bullet.Velocity.X < 0f);
        }
    }

    [Fact]
    public void A_fast_bullet_into_a_corner_turns_off_both_walls_and_stays_in_the_room()
    {
        using var room = HeldFireRoom.Open(null);
        // The room's top-left inner corner is 3 units left of and 30 above the hero's feet. The shot meets the
        // side wall a fifth of a unit below it; at 60 units a second a step is a whole unit, so the turned
        // shot meets the ceiling in the same step.
        var corner = new Vector2(room.X - 3f, room.Y + 30f);
        var bullet = Fire(room, "monster-bouncing", new Vector3(corner.X + 6f, corner.Y - 6.2f, 0f), Vector2.Normalize(new Vector2(-1f, 1f)), 60f);
        room.Until("both walls turned it", () => bullet.CurrentWallBounceCount == 2, 30);

        Assert.True(bullet.IsLive);
        Assert.True(bullet.Velocity.X > 0f && bullet.Velocity.Y < 0f);
        for (var frame = 0; frame < 10; frame++)
        {
            room.H.Sim.Step();
            Assert.True(bullet.Position.X > corner.X && bullet.Position.Y < corner.Y, "frame " + frame + " at " + bullet.Position);
        }
    }

    [Fact]
    public void A_short_range_bullet_flies_its_whole_distance_and_stops_in_the_step_past_it()
    {
        using var room = HeldFireRoom.Open(null);
        // 15 units a second make a quarter unit a step: the sums are exact, so the limit itself is reached.
        var bullet = Fire(room, "monster-short-range", new Vector3(room.X + 6f, room.Y + OpenRow, 0f), Vector2.UnitX, 15f);
        var flown = new List<float>();
        room.Until("the bullet is gone", () =>
        {
            flown.Add(bullet.CurrentDistance);
            return !bullet.IsLive;
        }, 120);

        Assert.Contains(10f, flown);
        Assert.Equal(10.25f, bullet.CurrentDistance);
        Assert.Equal(0, bullet.CurrentWallBounceCount);
    }

    [Fact]
    public void A_homing_bullet_turns_toward_the_hero_by_at_most_its_turn_rate()
    {
        using var room = HeldFireRoom.Open(null);
        var at = OpenAir(room);
        var bullet = Fire(room, "monster-homing", at, Vector2.UnitX, 20f);
        var before = Aim(room, bullet);
        var last = bullet.Velocity;
        for (var frame = 0; frame < 60; frame++)
        {
            room.H.Sim.Step();
            bullet.Transform.Position = at;
            Assert.True(bullet.IsLive);
            Assert.True((bullet.Velocity - last).Length() <= (MonsterBulletHomeAfterPlayer.TurnRate * Step) + 1e-3f, "frame " + frame);
            last = bullet.Velocity;
        }

        // Held still, it moves its velocity straight toward the hero's direction at 20, ten units a second.
        var toHero = room.Pmc.targetPosition - at;
        var target = Vector2.Normalize(new Vector2(toHero.X, toHero.Y)) * MonsterBulletHomeAfterPlayer.HomingSpeed;
        var moved = last - (Vector2.UnitX * 20f);
        var wanted = target - (Vector2.UnitX * 20f);
        Assert.Equal(0f, (moved.X * wanted.Y) - (moved.Y * wanted.X), 1);
        Assert.InRange(moved.Length(), 9.8f, 10.2f);
        Assert.True(Aim(room, bullet) > before);
    }

    // How straight the bullet flies at the hero: 1 dead on, −1 away.
    private static float Aim(HeroRoom room, MonsterBullet bullet)
    {
        var toHero = room.Pmc.targetPosition - bullet.Position;
        return Vector2.Dot(Vector2.Normalize(bullet.Velocity), Vector2.Normalize(new Vector2(toHero.X, toHero.Y)));
    }

    [Fact]
    public void A_rocket_keeps_its_speed_faces_its_flight_and_turns_by_at_most_its_turn_speed()
    {
        using var room = HeldFireRoom.Open(null);
        var at = OpenAir(room);
        var bullet = Fire(room, "monster-rocket", at, Vector2.UnitY, 5f);
        room.H.Sim.Step();
        var last = bullet.Velocity;
        for (var frame = 0; frame < 60; frame++)
        {
            room.H.Sim.Step();
            bullet.Transform.Position = at;
            Assert.True(bullet.IsLive);
            var v = bullet.Velocity;
            // Turning away from its flight shortens the step's velocity by at most the turn; the next step restores it.
            Assert.InRange(v.Length(), 20f - (10f * Step) - 1e-3f, 20f + 1e-3f);
            Assert.True((v - last).Length() <= (10f * Step) + 1e-3f, "frame " + frame);
            var right = Vector3.Transform(Vector3.UnitX, bullet.Transform.Rotation);
            Assert.Equal(1f, Vector2.Dot(new Vector2(right.X, right.Y), Vector2.Normalize(v)), 3);
            last = v;
        }

        Assert.True(last.X < 0f, "the rocket turned toward the hero on its left");
    }

    [Fact]
    public void A_wave_bullet_swings_its_look_while_its_path_stays_straight()
    {
        using var room = HeldFireRoom.Open(null);
        var y = room.Y + OpenRow;
        var bullet = Fire(room, "monster-wave", new Vector3(room.X + 6f, y, 0f), Vector2.UnitX, 20f);
        var child = bullet.Transform.GetChild(0);
        var offsets = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            room.H.Sim.Step();
            Assert.Equal(MathF.Sin(room.H.Runtime.Time.Time * MonsterBulletWave.WaveRate) * 0.33f, child.LocalPosition.Y, 4);
            Assert.Equal(y, bullet.Position.Y, 4);
            offsets.Add(child.LocalPosition.Y);
        }

        Assert.True(offsets.Max() - offsets.Min() > 0.3f);
    }

    [Fact]
    public void A_curving_bullet_curls_toward_its_up_axis_then_falls_straight_down()
    {
        using var room = HeldFireRoom.Open(null);
        var at = OpenAir(room);
        var bullet = Fire(room, "monster-curving", at, Vector2.UnitX, 5f);
        var angles = new List<(float Age, float Angle, Vector2 V)>();
        room.Until("four seconds after the spawn", () =>
        {
            bullet.Transform.Position = at;
            var age = room.H.Runtime.Time.Time - bullet.SpawnTime;
            angles.Add((age, MathF.Atan2(bullet.Velocity.Y, bullet.Velocity.X), bullet.Velocity));
            return age > 4.2f;
        }, 400);

        var curling = angles.Where(a => a.Age > 0.05f && a.Age < 1.9f).ToList();
        Assert.All(curling, a => Assert.Equal(20f, a.V.Length(), 2));
        // Counter-clockwise: each step turns the same way, by less and less.
        var turns = curling.Zip(curling.Skip(1), (a, b) => Wrap(b.Angle - a.Angle)).ToList();
        Assert.All(turns, t => Assert.True(t > 0f));
        Assert.True(turns[0] > turns[^1]);
        var end = angles[^1].V;
        Assert.True(bullet.IsLive);
        Assert.Equal(0f, end.X, 3);
        Assert.Equal(-20f, end.Y, 3);
    }

    // Row 3 of the room, five cells right of the hero, far from every block: a steering bullet is held here,
    // back after every frame, so that only its direction is watched.
    private static Vector3 OpenAir(HeroRoom room) => new(room.X + 42f, room.Y + 22.5f, 0f);

    private static float Wrap(float a) => a > MathF.PI ? a - (2f * MathF.PI) : a < -MathF.PI ? a + (2f * MathF.PI) : a;

    internal static MonsterBulletRegistry Registry(HeroRoom room) => room.Container.Resolve<MonsterBulletRegistry>();

    internal static MonsterBullet Fire(HeroRoom room, string kind, Vector3 at, Vector2 direction, float speed)
    {
        var spawner = room.Container.Resolve<MonsterBulletSpawner>();
        var bullet = spawner.Spawn(room.H.Game.Content.Set.Get<BulletId>(kind))!;
        bullet.Transform.Position = at;
        bullet.SetDirectionAndSpeed(direction, speed);
        return bullet;
    }
}
