/*
 * Drives summon weapons directly, through StartFire and then UpdateFire inside a room frame, and
 * reads the result from the live monsters, the shots' depleted flags and the weapon's CanFire.
 * Summoner builds the usual setting: one armed monster whose only weapon is "summon", with the
 * limit, cooldown and number of shots under test. Deaths are caused with RoomRig.Shoot, and the
 * tests then check what each death does to the slot count. The last test puts such a host in a
 * wave, where its summons count as well.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Summon;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using _Wickerby.Scripts.Core.Level;
using Game.Tests.Support;
using Cooldown = _Wickerby.Scripts.Core.Enemy.Summon.SummonLimitsForMonster.SummonCooldownMode;

namespace Game.Tests.enemies.weapons;

/// <summary>A summon weapon's limits and cooldowns over deaths, its host's lives, its launch, and the wave that waits for its summons.</summary>
public class SummonTests
{
    private static SummonShot Shot(ArmedRoom? room = null, float delay = 0f) => new() { spawnType = room?.Summoned, delay = delay };

    /// <summary>
    /// The shots are created without a spawn type, because the settings callback runs while the
    /// ArmedRoom is still being constructed and room.Summoned cannot be read yet. The loop after
    /// construction fills it in, so it must run before the first StartFire.
    /// </summary>
    private static (ArmedRoom Room, SummonConfigProvider Weapon) Summoner(int max, Cooldown mode, int shots, float cooldown = 6f)
    {
        var room = new ArmedRoom(t => t.weapons =
        [
            new MonsterWeaponEntry
            {
                name = "summon",
                weapon = new SummonConfigProvider
                {
                    summonConfig = new SummonConfig
                    {
                        limits = new SummonLimitsForMonster { maxActiveSummons = max, summonCooldownMode = mode, cooldownDuration = cooldown },
                        summonShots = [.. Enumerable.Range(0, shots).Select(_ => Shot())],
                    },
                },
            },
        ]);
        // The weapon is looked up on the built monster, so the tests act on the component that the
        // monster carries.
        var weapon = room.Monster.GetComponentInChildren<SummonConfigProvider>()!;
        foreach (var shot in weapon.summonConfig.summonShots)
            shot.spawnType = room.Summoned;
        return (room, weapon);
    }

    private static List<MonsterActorFacade> Summons(ArmedRoom room) => room.Rig.Live().Where(m => m.IsSummoned).ToList();

    [Fact]
    public void At_its_limit_an_attack_is_complete_and_the_shots_it_did_not_reach_wait_for_the_next_attack()
    {
        var (room, weapon) = Summoner(4, Cooldown.None, 6);
        weapon.StartFire();

        room.Frame(weapon.UpdateFire);

        Assert.Equal(4, Summons(room).Count);
        Assert.True(weapon.IsDoneFiring());
        // With 6 shots and a limit of 4, the first four are spent and the last two keep depleted
        // at false, yet the attack counts as done. A monster is therefore not stuck in an attack
        // that it has no slots to finish.
        Assert.Equal([true, true, true, true, false, false], weapon.summonConfig.summonShots.Select(s => s.depleted));
        Assert.False(weapon.CanFire());
    }

    [Fact]
    public void Without_a_cooldown_a_weapon_at_its_limit_may_fire_again_in_the_frame_after_a_summon_dies()
    {
        var (room, weapon) = Summoner(2, Cooldown.None, 2);
        weapon.StartFire();
        room.Frame(weapon.UpdateFire);
        Assert.False(weapon.CanFire());

        RoomRig.Shoot(Summons(room)[0]);
        room.Step();

        Assert.True(weapon.CanFire());
    }

    [Fact]
    public void A_death_at_the_limit_holds_the_freed_slot_back_for_the_cooldown()
    {
        var (room, weapon) = Summoner(2, Cooldown.FromWhenSummonSlotBecameAvailable, 2);
        var time = room.Rig.Runtime.Time;
        weapon.StartFire();
        room.Frame(weapon.UpdateFire);

        RoomRig.Shoot(Summons(room)[0]);
        float died = time.Time;
        // Stops one 1/32 s frame short of the end: the condition first holds when the next frame
        // would reach died + 6. Checking on both sides of that moment catches a cooldown that is
        // too short as well as one that is too long.
        room.Rig.StepUntil("just before the cooldown ends", () => time.Time + (1f / 32f) >= died + 6f);
        Assert.False(weapon.CanFire());
        room.Rig.StepUntil("the cooldown ends", () => time.Time >= died + 6f, 3);

        Assert.True(weapon.CanFire());
    }

    [Fact]
    public void The_hosts_death_forgets_its_summons_so_its_next_life_summons_a_full_set_again()
    {
        var (room, weapon) = Summoner(2, Cooldown.None, 2);
        weapon.StartFire();
        room.Frame(weapon.UpdateFire);
        var first = Summons(room);
        Assert.Equal(2, first.Count);

        RoomRig.Shoot(room.Monster);
        // The count drops to 0 through the host's death alone; both summons are still alive, as
        // the IsSpawned check below confirms.
        Assert.Equal(0, weapon.summonConfig.limits.CurrentActiveSummons);
        var again = room.Rig.Spawner.Spawn(room.Armed)!;
        // The spawner hands back the same instance, which is why the weapon reference taken in the
        // first life can be used for the second.
        Assert.Same(room.Monster, again);
        again.SetTileManager(room.Tiles);
        weapon.StartFire();
        room.Frame(weapon.UpdateFire);

        // Two summons from the first life plus two from the second. Had the old pair kept their
        // slots, the limit of 2 would have left the second attack with none.
        Assert.Equal(4, Summons(room).Count);
        Assert.All(first, m => Assert.True(m.IsSpawned));
        // A kill report of an earlier life never drives the count below 0.
        RoomRig.Shoot(first[0]);
        RoomRig.Shoot(first[1]);
        Assert.Equal(0, weapon.summonConfig.limits.CurrentActiveSummons);
    }

    [Fact]
    public void A_summon_that_spawns_nothing_is_spent_without_taking_a_slot()
    {
        var (room, weapon) = Summoner(1, Cooldown.None, 2);
        // The limit is 1 and the bad shot comes first, so the second shot can only spawn its
        // monster if the first took no slot.
        weapon.summonConfig.summonShots[0].spawnType = new _Wickerby.Scripts.Core.Data.MonsterSpawnType { name = "unmapped" };
        weapon.StartFire();

        room.Frame(weapon.UpdateFire);

        Assert.Single(Summons(room));
        Assert.True(weapon.summonConfig.summonShots.All(s => s.depleted));
        Assert.Contains(room.Rig.Runtime.Log.Lines, l => l.Text == "Monster id was null!");
    }

    [Theory]
    [InlineData(1f, 30f)]
    [InlineData(-1f, -30f)]
    public void The_offset_turns_with_the_hosts_facing(float facing, float expectedDegrees)
    {
        var (room, weapon) = Summoner(1, Cooldown.None, 1);
        var shot = weapon.summonConfig.summonShots[0];
        (shot.useOffset, shot.degreesOffset) = (true, 30f);
        // Looks at a point 10 units to the right of the monster for facing 1 and 10 units to the
        // left for facing -1.
        room.Face(ArmedRoom.MonsterAt.X + (10f * facing));
        weapon.StartFire();

        room.Frame(weapon.UpdateFire);

        var summoned = Assert.Single(Summons(room));
        var throwing = Assert.Single(summoned.MonsterKnockbacks);
        // The throw points along +X for both facings and only the sign of the offset changes: 30
        // degrees gives (0.866, 0.5) and -30 degrees gives (0.866, -0.5).
        float radians = expectedDegrees * (MathF.PI / 180f);
        Assert.Equal(20f, throwing.Power);
        Assert.Equal(MathF.Cos(radians), throwing.Direction.X, 4);
        Assert.Equal(MathF.Sin(radians), throwing.Direction.Y, 4);
        Assert.Equal(new Vector3(ArmedRoom.MonsterAt.X, ArmedRoom.MonsterAt.Y, 0f), summoned.Transform.Position);
    }

    [Fact]
    public void The_hosts_wave_waits_for_its_summons()
    {
        var (room, _) = Summoner(2, Cooldown.None, 2);
        var rig = room.Rig;
        var level = rig.NewRoom([[room.Armed]]);
        rig.StepUntil("active play", level.IsInActivePlay);
        var wave = level.WaveControllers[0];
        var host = wave.monsters[0];
        var weapon = host.GetComponentInChildren<SummonConfigProvider>()!;
        // The wave spawns its own host from the armed template, so this weapon's shots need their
        // spawn type set again; the loop in Summoner only reached the first monster.
        foreach (var shot in weapon.summonConfig.summonShots)
            shot.spawnType = room.Summoned;
        weapon.StartFire();
        room.Frame(weapon.UpdateFire);
        // The filter on the parent keeps the summons that were placed beside the host, under the
        // same scene object.
        var summons = rig.Live().Where(m => m.IsSummoned && m.Transform.Parent == host.Transform.Parent).ToList();
        Assert.Equal(2, summons.Count);

        RoomRig.Shoot(host);
        rig.Sim.Step(5);
        // The host is dead and five steps have passed, but two summons live, so the wave must
        // still be active.
        Assert.Equal(WaveState.MonstersActive, wave.State);
        summons.ForEach(RoomRig.Shoot);
        rig.Sim.Step(2);

        Assert.Equal(WaveState.Completed, wave.State);
        // The host and its two summons each count as a kill.
        Assert.Equal(3, wave.MonstersKilled);
    }
}
