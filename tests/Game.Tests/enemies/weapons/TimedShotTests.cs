/*
 * Fires volleys from an ArmedRoom's monster and reads the outcome from the velocities of the
 * bullets in the room. Most tests set the shots in the template callback, call StartFire on the
 * monster and run UpdateFire inside a room frame; one drives the FireConfig itself to control the
 * frame length. A volley is done when its last shot is spent, whether or not that shot produced a
 * bullet. Shots are told apart by giving each its own speed.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using AimMode = _Wickerby.Scripts.Core.Enemy.MonsterActorFacade.FireConfig.Shot.AimMode;

namespace Game.Tests.enemies.weapons;

/// <summary>A monster's timed shots: due shots in array order, each aim mode with both facings, spent shots.</summary>
public class TimedShotTests
{
    [Fact]
    public void Shots_fire_on_the_first_frame_at_or_after_their_delay_in_array_order_and_the_volley_completes_with_the_last()
    {
        var room = new ArmedRoom(t => t.fireConfig.shots =
        [
            ArmedRoom.Shot(delay: 0f, speed: 11f),
            ArmedRoom.Shot(delay: 0.5f, speed: 12f),
            ArmedRoom.Shot(delay: 0.5f, speed: 13f),
        ]);
        var monster = room.Monster;
        var fired = new List<(int Frame, float Speed)>();
        monster.StartFire();
        // 1/32 s frames: 0.5 s is reached exactly on the 16th update.
        for (int frame = 1; frame <= 20; frame++)
        {
            room.Frame(monster.UpdateFire);
            // A bullet is new if no recorded shot has its X velocity. This works only while the
            // speeds are distinct and the shots fly along +X, so keep both when adding shots.
            foreach (var bullet in room.Bullets.Where(b => fired.All(f => f.Speed != b.Velocity.X)))
                fired.Add((frame, bullet.Velocity.X));
            // Checked in every frame, so finishing one update early or late fails too.
            Assert.Equal(frame >= 16, monster.IsDoneFiring());
        }

        Assert.Equal([(1, 11f), (16, 12f), (16, 13f)], fired);
    }

    [Fact]
    public void One_long_frame_fires_every_due_shot_in_array_order()
    {
        var room = new ArmedRoom();
        var config = room.Monster._fireConfig;
        config.shots = [ArmedRoom.Shot(delay: 0.3f, speed: 3f), ArmedRoom.Shot(delay: 0.1f, speed: 1f), ArmedRoom.Shot(delay: 0.9f, speed: 9f)];
        // Without StartFire the config has to be prepared by hand: Init supplies the monster and
        // the bullet spawner, and Reset starts the volley before the first Update.
        config.Init(room.Monster, room.Rig.Container.Resolve<_Wickerby.Scripts.Core.Enemy.Bullet.MonsterBulletSpawner>(), null);
        config.Reset();
        // One update now covers 0.5 s, which makes the delays 0.3 and 0.1 due together and leaves
        // 0.9 waiting.
        room.Rig.Sim.FrameTime = 0.5f;

        room.Frame(config.Update);

        // The shot with delay 0.3 comes out before the one with 0.1, because the array decides the
        // order and not the delays.
        Assert.Equal([3f, 1f], room.Bullets.Select(b => b.Velocity.X));
        Assert.False(config.IsComplete());
        Assert.True(config.shots[0].depleted && config.shots[1].depleted);
    }

    [Fact]
    public void An_empty_volley_is_complete_at_once()
    {
        var room = new ArmedRoom();
        room.Monster.StartFire();

        // UpdateFire has not run: with no shots there is nothing to wait for.
        Assert.True(room.Monster.IsDoneFiring());
    }

    [Fact]
    public void A_shot_whose_bullet_has_no_pool_is_spent_and_logged()
    {
        var room = new ArmedRoom(t => t.fireConfig.shots = [ArmedRoom.Shot(ArmedRoom.Unpooled)]);
        room.Monster.StartFire();

        room.Frame(room.Monster.UpdateFire);

        // The shot is spent even though no bullet appeared; otherwise a missing pool would keep
        // the monster in its attack for good.
        Assert.True(room.Monster.IsDoneFiring());
        Assert.Empty(room.Bullets);
        Assert.Contains(room.Rig.Runtime.Log.Lines, l => l.Text.Contains("BulletId unpooled did not have corresponding factory", StringComparison.Ordinal));
    }

    /// <summary>
    /// With FirePointDirection, facing left only flips the offset: 30 becomes -30, and an offset of
    /// 0 still points right. With HalvaneCharacterFirePointDirection the whole direction is
    /// mirrored: 180 - 30 = 150. WorldDirection ignores both facing and offset, so the world
    /// direction (0, 1) stays at 90.
    /// </summary>
    [Theory]
    [InlineData(AimMode.FirePointDirection, 1f, 30f, 30f)]
    [InlineData(AimMode.FirePointDirection, -1f, 30f, -30f)]
    [InlineData(AimMode.FirePointDirection, -1f, 0f, 0f)]
    [InlineData(AimMode.HalvaneCharacterFirePointDirection, 1f, 0f, 0f)]
    [InlineData(AimMode.HalvaneCharacterFirePointDirection, -1f, 0f, 180f)]
    [InlineData(AimMode.HalvaneCharacterFirePointDirection, -1f, 30f, 150f)]
    [InlineData(AimMode.WorldDirection, -1f, 30f, 90f)]
    public void Each_aim_mode_turns_the_offset_with_the_facing(AimMode mode, float facing, float offset, float expectedDegrees)
    {
        // The fire point's right axis is (1, 0): the muzzle child of the model, not turned.
        var room = new ArmedRoom(t =>
        {
            var shot = ArmedRoom.Shot();
            (shot.aimMode, shot.useOffset, shot.degreesOffset, shot.worldDirection, shot.firePointPath) = (mode, true, offset, Vector2.UnitY, MonsterTemplate.ModelName);
            t.fireConfig.shots = [shot];
        });
        if (facing > 0f)
            room.FaceRight();
        else
            room.FaceLeft();
        room.Monster.StartFire();

        room.Frame(room.Monster.UpdateFire);

        var v = Assert.Single(room.Bullets).Velocity;
        // The shot's speed is 20, so 150 degrees gives a velocity of about (-17.32, 10).
        float radians = expectedDegrees * (MathF.PI / 180f);
        Assert.Equal(20f * MathF.Cos(radians), v.X, 3);
        Assert.Equal(20f * MathF.Sin(radians), v.Y, 3);
    }

    [Fact]
    public void A_shot_at_the_hero_aims_from_where_the_bullet_was_placed_as_a_unit_vector_and_carries_the_ranged_damage()
    {
        // The muzzle sits 6 units above the monster's centre; the hero stands level with the centre, 30 to the right.
        var room = new ArmedRoom(t =>
        {
            t.weaponProp = new MonsterWeaponPropSettings { slot = new Vector2(0f, 6f), muzzle = Vector2.Zero };
            var shot = ArmedRoom.Shot();
            (shot.aimMode, shot.useMonsterWeaponProp) = (AimMode.DirectTowardsPlayer, true);
            t.fireConfig.shots = [shot];
            t.baseline.rangedDamage = 17f;
        });
        room.Monster.StartFire();

        room.Frame(room.Monster.UpdateFire);

        var bullet = Assert.Single(room.Bullets);
        var from = ArmedRoom.MonsterAt + new Vector3(0f, 6f, 0f);
        // From the muzzle the hero lies 30 right and 6 down, a distance of about 30.59, so the
        // velocity is about (19.61, -3.92). Aiming from the monster's centre would give (20, 0),
        // and without normalizing the speed would grow with the distance.
        var expected = Vector2.Normalize(new Vector2(room.Hero.targetPosition.X - from.X, room.Hero.targetPosition.Y - from.Y));
        Assert.Equal(expected.X * 20f, bullet.Velocity.X, 3);
        Assert.Equal(expected.Y * 20f, bullet.Velocity.Y, 3);
        Assert.Equal(room.Monster.GetRangedDamage(), bullet.GetRangedDamage());
    }
}
