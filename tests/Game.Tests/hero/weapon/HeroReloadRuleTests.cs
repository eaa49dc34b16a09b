/*
 * Covers what a reload changes in the clip, the fire rate, the events, the sounds and the laser.
 * Most tests wait until firing is allowed, grant perks, set the shot count on the blackboard to
 * zero and let the behaviour tree do the reload. Perks have to be granted before the clip is
 * emptied, since the bonuses and the instant reload are decided by the reload that follows. The
 * laser test stands apart: it calls the gun's reload methods itself and counts frames.
 */
using _Wickerby.Scripts.Core.Perks;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.weapon;

/// <summary>
/// The reload rules through the hero's own tree in the room test: the bonuses rolled at each reload start,
/// the shots a reload puts in the clip, what an instant reload leaves out, the laser's narrowing, and a
/// perk gained mid-reload refilling the clip at once.
/// </summary>
public class HeroReloadRuleTests
{
    private static void AllowFiring(HeroRoom room) =>
        room.Until("the room allows firing", () => room.View.BehaviourTreeBlackboard.Get<bool>("allowedToFire"));

    /// <summary>Empties the clip and runs until the tree has refilled it.</summary>
    private static void Reload(HeroRoom room, Action? everyFrame = null)
    {
        // Writing zero to the blackboard stands for firing the clip empty, and the tree reacts to
        // the count. The callback runs before the count is tested, so it also sees the frame in
        // which the clip is refilled.
        var board = room.View.BehaviourTreeBlackboard;
        board.Set("currentShotsInClip", 0);
        room.Until("the clip is refilled", () =>
        {
            everyFrame?.Invoke();
            return board.Get<int>("currentShotsInClip") > 0;
        }, 90);
    }

    /// <summary>
    /// A chance of 0 never grants its bonus and a chance of 2 grants it for certain. The clip bonus
    /// counts whole clips: 3 gives 3 x 6 = 18 shots, while 2.7 drops its fraction and gives 2 x 6 =
    /// 12, not 16. The fire-rate bonus keeps its fraction, so 2.5 stays 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f, 2f, 6, 1f)]
    [InlineData(2f, 3f, 0f, 2f, 18, 1f)]
    [InlineData(2f, 2.7f, 2f, 2.5f, 12, 2.5f)]
    public void A_reload_rolls_its_clip_and_fire_rate_bonuses_at_its_start(
        float clipChance, float clipBonus, float fireRateChance, float fireRateBonus, int shots, float chargeBonus)
    {
        using var room = new HeroRoom();
        AllowFiring(room);
        PerkGrants.Grant(
            room,
            CombatRig.Provider<ClipSizeBonusOnReloadChanceBasePerkProvider, ClipSizeBonusOnReloadChanceBasePerk>(clipChance, "test-clip-chance"),
            CombatRig.Provider<ClipSizeBonusOnReloadBasePerkProvider, ClipSizeBonusOnReloadBasePerk>(clipBonus, "test-clip-bonus"),
            CombatRig.Provider<FireRateBonusOnReloadChanceBasePerkProvider, FireRateBonusOnReloadChanceBasePerk>(fireRateChance, "test-rate-chance"),
            CombatRig.Provider<FireRateBonusOnReloadBasePerkProvider, FireRateBonusOnReloadBasePerk>(fireRateBonus, "test-rate-bonus"));
        // Holding the perks changes nothing yet: the bonus stays at 1 until a reload starts.
        Assert.Equal(1f, room.Pmc.FireRateReloadBonus);

        Reload(room);

        // A bonus of whole clips may overfill it; the tree's full-clip test then holds until shots are fired.
        Assert.Equal(shots, room.View.BehaviourTreeBlackboard.Get<int>("currentShotsInClip"));
        Assert.Equal(6, room.View.BehaviourTreeBlackboard.Get<int>("maxShotsInClip"));
        Assert.Equal(chargeBonus, room.Pmc.FireRateReloadBonus);
        // One frame adds rate x bonus x frame time to the charge. With a bonus of 2.5 the charge
        // fills in 0.4 of the usual time.
        Assert.Equal(room.Pmc.FireRate * chargeBonus * room.H.Runtime.Time.DeltaTime, room.Pmc.GetFireRateChargeTick(), 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_instant_reload_raises_no_reload_events_and_plays_no_reload_sounds_but_completes_the_ammo_counter(bool instant)
    {
        using var room = new HeroRoom();
        AllowFiring(room);
        if (instant)
            PerkGrants.Grant(room, CombatRig.Provider<InstantReloadChanceBasePerkProvider, InstantReloadChanceBasePerk>(2f, "test-instant-reload"));
        var events = new List<string>();
        room.Pmc.onStartReloadWeapon += _ => events.Add("start");
        room.Pmc.onFinishReloadWeapon += () => events.Add("finish");
        int completed = room.View.uiAmmo!.ReloadCompleteCount;
        // Cleared after the perk is granted and just before the reload, so earlier sounds do not
        // count.
        room.H.Audio.Clear();

        Reload(room);

        Assert.Equal(instant ? [] : ["start", "finish"], events);
        // Other sounds may play during the reload, so just those with the reload prefix are
        // compared, in the order they were played.
        var sounds = room.H.Audio.EventNames.Where(e => e.StartsWith("Play_Weapon_Reload", StringComparison.Ordinal)).ToList();
        Assert.Equal(instant ? [] : ["Play_Weapon_Reload_Start", "Play_Weapon_Reload_End"], sounds);
        // The counter completes once in both cases, so code that waits for it need not know
        // whether the reload was instant.
        Assert.Equal(completed + 1, room.View.uiAmmo.ReloadCompleteCount);
    }

    [Fact]
    public void A_perk_gained_while_reloading_refills_the_clip_at_once()
    {
        using var room = new HeroRoom();
        AllowFiring(room);
        // The two events keep this flag true exactly between the start and the finish of a reload.
        bool reloading = false;
        room.Pmc.onStartReloadWeapon += _ => reloading = true;
        room.Pmc.onFinishReloadWeapon += () => reloading = false;
        var board = room.View.BehaviourTreeBlackboard;
        board.Set("currentShotsInClip", 0);
        room.Until("the reload runs", () => reloading, 30);
        // One more step with the count still at zero shows that the reload takes time, so the
        // later refill cannot be its normal end.
        room.H.Sim.Step();
        Assert.Equal(0, board.Get<int>("currentShotsInClip"));

        // A wall-bounce perk has no bearing on clip size or reload speed, so the refill must come
        // from gaining a perk at all.
        PerkGrants.Grant(room, CombatRig.Provider<BulletWallBounceBasePerkProvider, BulletWallBounceBasePerk>(1f, "test-bounce"));

        // The finish event has not been raised: the clip is full while the reload still counts as
        // running.
        Assert.True(reloading);
        Assert.Equal(6, board.Get<int>("currentShotsInClip"));
    }

    [Fact]
    public void The_laser_narrows_to_nothing_in_a_tenth_of_a_second_at_a_reload_start_and_widens_back_in_three_tenths_at_its_end()
    {
        using var room = new HeroRoom();
        var gun = room.View.WeaponProp!;
        Assert.True(gun.IsLaserShown);
        float Width() => gun.LaserWidthMultiplier;
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                room.H.Sim.Step();
        }

        gun.OnStartReload();
        // At 60 steps a second, three frames are 0.05 s, about half of the 0.1 s fade. Five more
        // make about 0.13 s, past its end, so the width must then be exactly zero.
        Frames(3);
        Assert.InRange(Width(), 0.2f, 0.8f);
        Frames(5);
        Assert.Equal(0f, Width());

        gun.OnFinishReload();
        // Nine frames are 0.15 s, half of the 0.3 s fade. With twelve more, 0.35 s have passed and
        // the gun's own default width must be back.
        Frames(9);
        Assert.InRange(Width(), 0.2f, 0.8f);
        Frames(12);
        Assert.Equal(gun.defaultLineRendererWidthMultiplier, Width());
    }
}
