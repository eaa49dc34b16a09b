/*
 * Drives the composite fire providers and the direction source inside an ArmedRoom. A test
 * attaches its weapons to runtime objects with On, calls StartFire once, then hands UpdateFire to
 * room.Frame for each frame and reads IsDoneFiring. The scripted weapons write their starts and
 * updates into one shared list, so the order of that list proves who ran when. Weapons that need
 * an owner are put into the monster's template instead and fetched from the built monster.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Summon;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Runtime;
using Mode = _Wickerby.Scripts.Core.Enemy.Weapon.DirectionProvider.DirectionMode;

namespace Game.Tests.enemies.weapons;

/// <summary>The composites' timing and choices, the lunge's life, and where a direction source points in each mode.</summary>
public class WeaponCompositeTests
{
    /// <summary>
    /// Gives the weapon an object of its own and returns it as its concrete type, so a test can
    /// still read fields of that type after attaching it.
    /// </summary>
    private static T On<T>(ArmedRoom room, T weapon)
        where T : BaseFireConfigProvider => room.Rig.Runtime.CreateObject("Weapon").AddComponent(weapon);

    [Fact]
    public void A_sequence_starts_the_next_weapon_in_the_frame_the_previous_one_finishes_and_updates_it_one_frame_later()
    {
        var room = new ArmedRoom();
        var log = new List<string>();
        int frame = 0;
        // Captures the frame variable itself, not its value, so each line carries the number of
        // the frame in which the weapon was called.
        void Log(string line) => log.Add($"{frame}: {line}");
        var first = On(room, new ScriptedWeapon { label = "A", updatesToFinish = 2, log = Log });
        var second = On(room, new ScriptedWeapon { label = "B", updatesToFinish = 1, log = Log });
        var sequence = On(room, new SequenceFireConfigProvider { fireConfigs = [first, second] });

        sequence.StartFire();
        // The cap of 10 frames keeps a sequence that never finishes from hanging the run; the
        // frame count checked at the end then fails instead.
        while (!sequence.IsDoneFiring() && frame < 10)
        {
            // Counted up before the update, so that frame 0 holds only what StartFire did.
            frame++;
            room.Frame(sequence.UpdateFire);
        }

        //   frame 0   1        2                 3
        //   A start   A update A update, B start B update (done)
        Assert.Equal(["0: A start", "1: A update", "2: A update", "2: B start", "3: B update"], log);
        Assert.Equal(3, frame);
    }

    [Fact]
    public void A_wait_of_0_s_in_a_sequence_still_takes_one_frame_and_a_wait_ends_only_when_more_time_has_passed()
    {
        var room = new ArmedRoom();
        var zero = On(room, new WaitFireConfigProvider { waitDuration = 0f });
        var sequence = On(room, new SequenceFireConfigProvider { fireConfigs = [zero] });
        sequence.StartFire();
        // No time has passed after the start, and 0 is not more than 0, so even an empty wait is
        // still open here. The first frame adds 1/32 s and ends it.
        Assert.True(zero.IsDoneFiring() is false && !sequence.IsDoneFiring());
        room.Frame(sequence.UpdateFire);
        Assert.True(sequence.IsDoneFiring());

        // Four frames of 1/32 s are exactly 0.125 s: not yet more than the wait.
        var wait = On(room, new WaitFireConfigProvider { waitDuration = 0.125f });
        wait.StartFire();
        for (int i = 0; i < 4; i++)
            room.Frame(wait.UpdateFire);
        Assert.False(wait.IsDoneFiring());
        // The fifth frame brings the total to 0.15625 s, the first value above 0.125 s.
        room.Frame(wait.UpdateFire);
        Assert.True(wait.IsDoneFiring());
    }

    [Fact]
    public void Empty_composites_are_done_at_once()
    {
        var room = new ArmedRoom();
        BaseFireConfigProvider[] empties = [On(room, new SequenceFireConfigProvider()), On(room, new SelectFirstAvailableFire()), On(room, new TileFireParallelCollection())];
        foreach (var weapon in empties)
        {
            // There is no UpdateFire call: a composite without children has to be done from
            // StartFire alone, or whoever waits for it would lose a frame.
            weapon.StartFire();
            Assert.True(weapon.IsDoneFiring(), weapon.GetType().Name);
        }
    }

    [Fact]
    public void A_sequence_may_start_only_when_every_weapon_may_even_one_late_in_it()
    {
        var room = new ArmedRoom();
        // The blocked weapon stands last, so a check that looked only at the weapon to be started
        // first would wrongly answer true.
        var sequence = On(room, new SequenceFireConfigProvider
        {
            fireConfigs = [On(room, new ScriptedWeapon()), On(room, new ScriptedWeapon()), On(room, new ScriptedWeapon { canFire = false })],
        });

        Assert.False(sequence.CanFire());
    }

    [Fact]
    public void The_first_available_choice_passes_over_a_summon_weapon_at_its_limit_and_runs_the_next()
    {
        var room = new ArmedRoom(t => t.weapons =
        [
            new MonsterWeaponEntry { name = "summon", weapon = new SummonConfigProvider { summonConfig = new SummonConfig { limits = new SummonLimitsForMonster { maxActiveSummons = 1 } } } },
        ]);
        // The summon weapon is taken from the built monster because its limit belongs to a weapon
        // that has an owner, unlike the scripted volley, which needs none.
        var summon = room.Monster.GetComponentInChildren<SummonConfigProvider>()!;
        // One active summon against a maximum of 1 puts the weapon at its limit without spawning
        // anything.
        summon.summonConfig.limits._currentActiveSummons = 1;
        var log = new List<string>();
        var volley = On(room, new ScriptedWeapon { label = "volley", log = log.Add });
        var choice = On(room, new SelectFirstAvailableFire { fireConfigs = [summon, volley] });

        // One startable weapon is enough here, whereas a sequence needs all of its weapons to be
        // startable.
        Assert.True(choice.CanFire());
        choice.StartFire();
        room.Frame(choice.UpdateFire);

        Assert.Same(volley, choice._selectedFireConfig);
        Assert.Equal(["volley start", "volley update"], log);
        Assert.True(choice.IsDoneFiring());
    }

    [Fact]
    public void A_lunge_cannot_start_during_a_knockback_and_is_done_once_another_knockback_replaces_it()
    {
        var room = new ArmedRoom(t => t.weapons =
        [
            new MonsterWeaponEntry { name = "lunge", weapon = new SelfPropelFireConfigProvider { selfPropelConfig = new SelfPropelConfig { speed = 15f, direction = new DirectionProvider { directionMode = Mode.World } } } },
        ]);
        var lunge = room.Monster.GetComponentInChildren<SelfPropelFireConfigProvider>()!;
        var monster = room.Monster;

        Assert.True(lunge.CanFire());
        lunge.StartFire();
        // A lunge moves the monster by queueing a knockback on the monster itself: the configured
        // speed of 15 becomes the power.
        var queued = Assert.Single(monster.MonsterKnockbacks);
        Assert.Equal((15f, Vector3.UnitX, MonsterKnockbackType.IgnoreMonsters), (queued.Power, queued.Direction, queued.Type));
        Assert.False(lunge.IsDoneFiring());
        // The lunge's own knockback blocks it too, so it cannot be started twice in a row.
        Assert.False(lunge.CanFire());

        // Replaces the lunge's knockback type. The lunge then counts as done, yet stays blocked
        // until the type is cleared, so being done and being able to start are separate
        // conditions.
        monster.HandleKnockback(10f, -Vector3.UnitX, MonsterKnockbackType.MonsterCollidable);
        Assert.True(lunge.IsDoneFiring());
        Assert.False(lunge.CanFire());
        monster.ClearKnockbackType();
        Assert.True(lunge.CanFire());
    }

    /// <summary>
    /// Each row holds the mode, whether the offset is used, the offset in degrees and the expected
    /// direction. In the last row the number 7 is cast to a mode and gives the zero vector, even
    /// with an offset switched on.
    /// </summary>
    public static TheoryData<Mode, bool, float, Vector2> Directions => new()
    {
        // World: as stored, neither turned nor normalised.
        { Mode.World, true, 90f, new Vector2(2f, 0f) },
        // Blackboard (0, 1) turned a quarter counter-clockwise.
        { Mode.Blackboard, true, 90f, new Vector2(-1f, 0f) },
        // The fire point is turned 90 degrees: its right axis is (0, 1), and the offset is left out.
        { Mode.FirePoint, false, 45f, new Vector2(0f, 1f) },
        // The gun's muzzle points the way the monster faces (left at spawn), turned clockwise by -90.
        { Mode.MonsterWeaponPropFirePoint, true, -90f, new Vector2(0f, 1f) },
        { (Mode)7, true, 30f, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_direction_source_points_as_its_mode_says(Mode mode, bool useOffset, float offset, Vector2 expected)
    {
        var room = new ArmedRoom(t => t.weaponProp = new MonsterWeaponPropSettings());
        var turned = room.Rig.Runtime.CreateObject("Turned");
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        room.Monster.Blackboard!.Set("aim", Vector2.UnitY);
        // The sources for the different modes are all filled in for each row, so the mode alone
        // decides which one is read. Fire point and monster must be handed over before
        // GetDirection is called.
        var source = new DirectionProvider { directionMode = mode, worldDirection = new Vector2(2f, 0f), useOffset = useOffset, degreesOffset = offset };
        source.blackboardDirection.variableName = "aim";
        source.SetFirePoint(turned.Transform);
        source.Init(room.Monster);

        var d = source.GetDirection();

        // Four decimals absorb the rounding that a quarter turn through sine and cosine leaves
        // behind.
        Assert.Equal(expected.X, d.X, 4);
        Assert.Equal(expected.Y, d.Y, 4);
    }

    [Fact]
    public void Setting_an_offset_keeps_whether_it_is_used()
    {
        var source = new DirectionProvider { useOffset = false };

        // Stores the angle only; a caller that wants the offset applied has to set useOffset as
        // well.
        source.SetOffset(45f);

        Assert.Equal((false, 45f), (source.useOffset, source.degreesOffset));
    }

    [Fact]
    public void A_parallel_set_runs_every_pattern_each_frame_and_is_done_when_all_are()
    {
        var room = new ArmedRoom();
        var log = new List<string>();
        // The two patterns differ in length, so that the set has to go on after the first has
        // finished.
        var one = On(room, new ScriptedTile { label = "one", updatesToFinish = 1, log = log.Add });
        var two = On(room, new ScriptedTile { label = "two", updatesToFinish = 2, log = log.Add });
        var set = On(room, new TileFireParallelCollection { tileFireConfigProviders = [one, two] });

        set.StartFire();
        room.Frame(set.UpdateFire);
        Assert.False(set.IsDoneFiring());
        room.Frame(set.UpdateFire);

        // Pattern one was done after the first frame but is updated again in the second, as the
        // log shows. A pattern in a parallel set must therefore tolerate updates after its end.
        Assert.True(set.IsDoneFiring());
        Assert.Equal(["one start", "two start", "one update", "two update", "one update", "two update"], log);
    }

    /// <summary>
    /// A tile pattern that is done after a set number of updates and logs each call. StartFire
    /// resets the count, so the same instance can run again.
    /// </summary>
    private sealed class ScriptedTile : BaseTileConfigProvider
    {
        public string label = "";
        public int updatesToFinish = 1;
        public Action<string>? log;
        private int updates;

        public override void StartFire()
        {
            updates = 0;
            log?.Invoke(label + " start");
        }

        public override void UpdateFire()
        {
            updates++;
            log?.Invoke(label + " update");
        }

        /// <summary>
        /// Compares with &gt;= because a parallel set keeps updating finished patterns: with
        /// updatesToFinish 1 the count still climbs to 2, and an equality test would turn false
        /// again.
        /// </summary>
        public override bool IsDoneFiring() => updates >= updatesToFinish;

        public override bool CanFire() => true;
    }
}
