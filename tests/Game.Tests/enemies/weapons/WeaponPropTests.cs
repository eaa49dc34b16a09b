/*
 * Checks guns and attack tasks on a monster in an ArmedRoom. Gun tests shape the monster through
 * the template callback, which runs before it is built, then call StartFire, run one UpdateFire
 * frame and inspect the resulting bullet. Task tests give a task its inputs through a Blackboard
 * and either take a single status from TaskRun.Once or follow a tree from TaskRun.Tree while
 * room.Step advances the frames. Two private components supply an interfering animation and a
 * countable camera impulse.
 */
using System.Numerics;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Grunt;
using _Wickerby.Scripts.Core.Enemy.Model;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;
using Engine.Behaviour;
using Engine.Runtime;
using Game.Tests.enemies.tasks.movement;
using AimMode = _Wickerby.Scripts.Core.Enemy.MonsterActorFacade.FireConfig.Shot.AimMode;

namespace Game.Tests.enemies.weapons;

/// <summary>Guns and the small attack tasks: the muzzle follows the facing and the aim, the gun lock, the laser, the camera shake, the sound and the weapon tasks.</summary>
public class WeaponPropTests
{
    /// <summary>
    /// Arms the monster with a gun of the given kind and replaces its shots by a single one that
    /// leaves along the gun's fire point, so that a test finds exactly one bullet.
    /// </summary>
    private static ArmedRoom WithGun(MonsterWeaponPropSettings.PropKind kind = MonsterWeaponPropSettings.PropKind.Plain) => new(t =>
    {
        t.weaponProp = new MonsterWeaponPropSettings { kind = kind, slot = new Vector2(0.5f, 0.2f), muzzle = new Vector2(1f, 0f) };
        var shot = ArmedRoom.Shot();
        (shot.aimMode, shot.useMonsterWeaponProp) = (AimMode.FirePointDirection, true);
        t.fireConfig.shots = [shot];
    });

    /// <summary>
    /// Facing left mirrors the aim instead of adding to it: an aim of 30 degrees becomes 180 - 30 =
    /// 150, which still points upwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 30f, 30f)]
    [InlineData(-1f, 30f, 150f)]
    public void A_shot_from_the_gun_leaves_along_the_muzzle_as_the_facing_and_the_aim_turn_it_in_the_same_frame(float facing, float aim, float expectedDegrees)
    {
        var room = WithGun();
        var gun = room.Monster.GetComponent<MonsterWeaponPropController>()!;
        // Looks at a point 10 units to the chosen side of the monster, so the sign of the facing
        // alone decides the side.
        room.Face(ArmedRoom.MonsterAt.X + (10f * facing));
        // No frame runs between turning, aiming and firing, so the shot has to use the gun's
        // present pose and not one left from an earlier frame.
        gun.AimDegrees = aim;
        room.Monster.StartFire();

        room.Frame(room.Monster.UpdateFire);

        var bullet = Assert.Single(room.Bullets);
        float radians = expectedDegrees * (MathF.PI / 180f);
        // The bullet's speed is 20. For 150 degrees this expects about -17.32 across and 10 up.
        Assert.Equal(20f * MathF.Cos(radians), bullet.Velocity.X, 3);
        Assert.Equal(20f * MathF.Sin(radians), bullet.Velocity.Y, 3);
        // The muzzle is on the side the monster faces.
        Assert.Equal(MathF.Sign(facing), MathF.Sign(gun.FirePoint!.Position.X - ArmedRoom.MonsterAt.X));
    }

    [Fact]
    public void A_gun_lock_holds_the_gun_at_its_tilt_after_every_update()
    {
        var room = WithGun(MonsterWeaponPropSettings.PropKind.Humanoid);
        var gun = room.Monster.GetComponentInChildren<GunLock>(includeInactive: true)!;
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -2.415f * (MathF.PI / 180f));
        // Turns the gun away in each update, as an animation would. The lock can only win if it
        // writes its rotation after the updates have run.
        room.Rig.Runtime.CreateObject("Animation").AddComponent(new Turner { target = gun.Transform });

        room.Step(2);

        var held = gun.Transform.LocalRotation;
        // Z and W describe the whole rotation, because a turn about the Z axis leaves X and Y at
        // zero.
        Assert.Equal(expected.Z, held.Z, 5);
        Assert.Equal(expected.W, held.W, 5);
    }

    [Theory]
    [InlineData(60f, 24f)]
    [InlineData(60f, 6f)]
    [InlineData(0f, 24f)]
    [InlineData(4f, 3f)]
    public void A_humanoid_rig_faces_its_aim_target_and_shoots_from_the_muzzle_ahead_of_its_hands_at_it(float targetX, float targetY)
    {
        var room = new ArmedRoom(t =>
        {
            t.facingProvider = MonsterActorFacade.FacingProvider.HalvaneCharacter;
            t.weaponProp = new MonsterWeaponPropSettings { kind = MonsterWeaponPropSettings.PropKind.Humanoid, muzzle = new Vector2(1f, 0f) };
            var shot = ArmedRoom.Shot();
            (shot.aimMode, shot.useMonsterWeaponProp, shot.firePointPath) = (AimMode.HalvaneCharacterFirePointDirection, true, MonsterTemplate.FirePointPath);
            t.fireConfig.shots = [shot];
        });
        room.Hero.Transform.Position = new Vector3(targetX, targetY, 0f);
        var rig = room.Monster.legacyCharacterView!;
        var hold = room.Monster.GetComponent<_Wickerby.Scripts.Core.Character.HumanoidGunHold>()!;
        rig.SetIkAimEnabled(true);
        rig.SetTarget(room.Hero);
        // Gives the rig frames in which to turn to its new target; the shot afterwards reads the
        // pose that results.
        room.Step(2);
        room.Monster.StartFire();

        room.Frame(room.Monster.UpdateFire);

        float side = MathF.Sign(targetX - ArmedRoom.MonsterAt.X);
        Assert.Equal(side, room.Monster.GetFacingModifier());
        var bullet = Assert.Single(room.Bullets);
        var start = new Vector2(bullet.Position.X, bullet.Position.Y);
        // The wanted direction is measured from where the bullet starts, since the muzzle sits
        // away from the monster's position, and it ends at the hero's targetPosition, not at its
        // transform.
        var toTarget = Vector2.Normalize(new Vector2(room.Hero.targetPosition.X, room.Hero.targetPosition.Y) - start);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows about 2.6 degrees. Dividing by 20 also makes a bullet that is too slow fail.
        Assert.True(Vector2.Dot(toTarget, bullet.Velocity / 20f) > 0.999f, $"at the target: {bullet.Velocity}, wanted {toTarget * 20f}");
        // The muzzle is one gun's length past the hands, along the arms.
        Assert.Equal(1f, Vector2.Dot(start - hold.arms.Hands, hold.Aim), 2);
    }

    [Fact]
    public void A_humanoids_shot_plays_the_muzzle_flash()
    {
        var room = new ArmedRoom(t =>
        {
            t.weaponProp = new MonsterWeaponPropSettings { kind = MonsterWeaponPropSettings.PropKind.Humanoid };
            var shot = ArmedRoom.Shot();
            (shot.shotEffect, shot.hvEnemyWeaponPropPath) = (MonsterActorFacade.FireConfig.Shot.ShotEffect.HVEnemyWeaponProp, MonsterTemplate.PropPath);
            t.fireConfig.shots = [shot];
        });
        var flash = room.Monster.GetComponentInChildren<Engine.Effects.ParticleEffect>(includeInactive: true)!;
        // Checked before the shot, so that the flash seen playing afterwards must have been
        // started by it.
        Assert.False(flash.IsPlaying);
        room.Monster.StartFire();

        room.Frame(room.Monster.UpdateFire);

        Assert.True(flash.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sniper_task_switches_the_laser_and_succeeds_at_once(bool enable)
    {
        var room = WithGun(MonsterWeaponPropSettings.PropKind.Sniper);
        var prop = room.Monster.GetComponentInChildren<MonsterSniperWeaponPropAnimationController>(includeInactive: true)!;
        // Puts the laser into the opposite state first; otherwise a task that did nothing would
        // pass.
        prop.SetLaserActive(!enable);
        var board = new Blackboard();
        // The entry is stored as a plain Component while the task's parameter asks for the sniper
        // controller, so the binding has to resolve the narrower type from the value.
        board.Add<Component>("sniperProp", prop);

        var status = TaskRun.Once(new MonsterSniperWeaponPropTask { enableLaser = enable, overrideAgent = BlackboardParameter<MonsterSniperWeaponPropAnimationController>.Bound("sniperProp") }, room.Monster.SceneObject, board);

        Assert.Equal(Status.Success, status);
        Assert.Equal(enable, prop.IsLaserActive);
    }

    [Fact]
    public void The_camera_task_shakes_with_the_owners_impulse_source_and_fails_without_one()
    {
        var room = new ArmedRoom();
        var owner = room.Rig.Runtime.CreateObject("Slammer");
        // The same owner is used for both runs, so the missing impulse source is the only
        // difference between failure and success.
        Assert.Equal(Status.Failure, TaskRun.Once(new CameraImpulseAction(), owner, new Blackboard()));
        var source = owner.AddComponent<CountingImpulse>();

        Assert.Equal(Status.Success, TaskRun.Once(new CameraImpulseAction(), owner, new Blackboard()));
        Assert.Equal(1, source.impulses);
    }

    [Fact]
    public void The_sound_task_succeeds_at_once_also_for_a_delayed_sound_and_fails_without_a_trigger()
    {
        var room = new ArmedRoom();
        var owner = room.Rig.Runtime.CreateObject("Roarer");
        var trigger = owner.AddComponent(new AudioOneShotTrigger { audioEvent = new AudioEvent { name = "roar" }, hasDelay = true, delaySeconds = 0.25f });
        var board = new Blackboard();
        // The variable exists but holds null, so the failure comes from the absent trigger and not
        // from an unknown name.
        board.Add<AudioOneShotTrigger?>("roar", null);
        Assert.Equal(Status.Failure, TaskRun.Once(new AudioEventAction { target = BlackboardParameter<AudioOneShotTrigger>.Bound("roar") }, owner, board));
        board.Set<AudioOneShotTrigger?>("roar", trigger);

        // The task only hands the sound to its trigger. It does not wait for the delay, so a tree
        // moves on while the sound is still pending.
        Assert.Equal(Status.Success, TaskRun.Once(new AudioEventAction { target = BlackboardParameter<AudioOneShotTrigger>.Bound("roar") }, owner, board));
        var posted = Engine.Audio.AudioCall.Event(trigger.audioEvent.Id, owner);
        Assert.DoesNotContain(posted, room.Rig.Audio.Calls);
        // Nine frames of 1/32 s make 0.28125 s, past the delay of 0.25 s, which eight frames would
        // only just reach.
        room.Step(9);
        Assert.Contains(posted, room.Rig.Audio.Calls);
    }

    [Fact]
    public void The_weapon_task_fails_without_a_weapon_and_otherwise_succeeds_once_its_weapon_is_done()
    {
        var room = new ArmedRoom(t => t.weapons = [new MonsterWeaponEntry { name = "pause", weapon = new WaitFireConfigProvider { waitDuration = 0.05f } }]);
        var board = new Blackboard();
        board.Add<BaseFireConfigProvider?>("none", null);
        Assert.Equal(Status.Failure, TaskRun.Once(new FireWeapon { fireConfig = BlackboardParameter<BaseFireConfigProvider>.Bound("none") }, room.Monster.SceneObject, board));
        // Fills the variable with the weapon at that path below the monster; the entry's name
        // "pause" is the last part of the path.
        new GraphComponentBinding { variable = "pause", path = "Weapons/pause" }.Fill(board, room.Monster.SceneObject);

        // The tree runner ticks it once a frame: started and updated in the first (1/32 s), done after more than 0.05 s.
        var tree = TaskRun.Tree(new FireWeapon { fireConfig = BlackboardParameter<BaseFireConfigProvider>.Bound("pause") }, room.Monster.SceneObject, board);
        var running = new List<bool>();
        // After one step 0.03125 s have passed and the wait is open, after two 0.0625 s and it is
        // done. The third step shows that the finished tree is not started again.
        for (int i = 0; i < 3; i++)
        {
            room.Step();
            running.Add(tree.IsRunning);
        }

        Assert.Equal([true, false, false], running);
        Assert.True(room.Monster.GetComponentInChildren<WaitFireConfigProvider>(includeInactive: true)!.IsDoneFiring());
        // A finished wait may be fired again at once.
        Assert.Equal(Status.Success, TaskRun.Once(new CheckWeaponCanFire { fireConfig = BlackboardParameter<BaseFireConfigProvider>.Bound("pause") }, room.Monster.SceneObject, board));
    }

    [Fact]
    public void The_fire_task_runs_the_actors_own_volley_to_its_end()
    {
        // The second shot comes 0.05 s late, so the volley is still open after the first frame of
        // 1/32 s and complete after the second. A task that ended with the first bullet would show
        // up in the list of running states.
        var room = new ArmedRoom(t => t.fireConfig.shots = [ArmedRoom.Shot(), ArmedRoom.Shot(delay: 0.05f)]);
        // The board stays empty because this task fires the actor's own configuration and needs no
        // weapon variable.
        var tree = TaskRun.Tree(new Fire(), room.Monster.SceneObject, new Blackboard());
        var running = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            room.Step();
            running.Add(tree.IsRunning);
        }

        Assert.Equal([true, false, false], running);
        Assert.Equal(2, room.Bullets.Count);
    }

    /// <summary>
    /// Overwrites the target's rotation with one radian, about 57 degrees, in each update. The
    /// target must be set before the first frame, as a null would throw.
    /// </summary>
    private sealed class Turner : Component
    {
        public Transform? target;

        public override void OnUpdate() => target!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
    }

    /// <summary>
    /// Counts its impulses, so a test can tell one shake from several.
    /// </summary>
    private sealed class CountingImpulse : Component, ICameraImpulseSource
    {
        public int impulses;

        public void GenerateImpulse() => impulses++;
    }
}
