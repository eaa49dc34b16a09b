/*
 * Exercises the checks that stand between the hero and a shot, and the random offset given to each
 * shot. The clock test switches firing on and off through the player controller and reads the
 * result from the behaviour tree's blackboard. The launcher and spread tests call
 * BulletMaster.Fire directly, so neither the charge nor a target matters there. Perks reach the
 * gun by being granted to the running room, after which the launchers' canFire or the drawn
 * offsets are read back.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.weapon;

/// <summary>
/// When the hero's gun may fire and how its shots spread, in the room test: the allowed-to-fire clock, the
/// launchers swapping on a gained perk, an unknown requirement, and the spread drawn from the accuracy.
/// </summary>
public class HeroFiringGateTests
{
    [Fact]
    public void Firing_counts_as_allowed_for_some_seconds_only_after_more_than_those_seconds_and_never_while_the_controls_are_off()
    {
        using var room = new HeroRoom();
        var pmc = room.Pmc;
        var board = room.View.BehaviourTreeBlackboard;
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));

        // A partly used clip makes the refill visible: switching firing off must bring the count
        // from 2 back to 6, as well as stop the hero.
        board.Set("currentShotsInClip", 2);
        pmc.SetAllowedToFire(false);
        Assert.False(pmc.Enabled);
        Assert.False(board.Get<bool>("allowedToFire"));
        Assert.Equal(6, board.Get<int>("currentShotsInClip"));
        Assert.Equal(Vector2.Zero, pmc.rb2d.Velocity);
        // Even zero seconds are refused while the controls are off, so the answer does not rest on
        // elapsed time alone.
        Assert.False(pmc.HasBeenAllowedToFireForSeconds(0f));

        pmc.SetAllowedToFire(true);
        // Taken in the same step as the switch, so that this clock and the controller's start
        // together.
        float allowedAt = room.H.Runtime.Time.Time;
        Assert.True(pmc.Enabled);
        Assert.True(board.Get<bool>("allowedToFire"));
        room.Until("two seconds have passed", () =>
        {
            // The comparison is strict: at exactly two seconds the answer is still false. Checking
            // both sides on each pass catches an answer that turns true too early as well as too
            // late.
            bool over = room.H.Runtime.Time.Time - allowedAt > 2f;
            Assert.Equal(over, pmc.HasBeenAllowedToFireForSeconds(2f));
            return over;
        }, 130);

        // More than two seconds have passed by now, so the false answer comes from the
        // deactivation and not from the clock.
        pmc.Deactivate();
        Assert.False(pmc.HasBeenAllowedToFireForSeconds(2f));
    }

    [Fact]
    public void Gaining_the_double_shot_perk_swaps_the_single_launcher_for_the_double_one()
    {
        using var room = new HeroRoom();
        var perks = room.Container.Resolve<PerkManager>();
        var master = room.View.WeaponProp!.BulletMaster;
        var launchers = master.bulletLaunchers;
        var registry = room.Container.Resolve<PlayerBulletRegistry>();
        // Fires once and returns the bullets that shot added. It relies on Fire registering them
        // at once and at the end of the registry, so that skipping the earlier count leaves just
        // the new ones.
        List<Bullet> Volley()
        {
            int before = registry.Count;
            master.Fire();
            return registry.Items.Skip(before).ToList();
        }

        Assert.Equal(new[] { true, false }, launchers.Select(l => l.canFire));
        var single = Assert.Single(Volley());
        Assert.Equal(1f, single.DamageFactor);

        // No simulation step runs between this call and the checks, so the notification itself has
        // to refresh the launchers' gates.
        perks.AddPerkAndNotify(room.H.Game.Content.Set.Get<PerkId>("run/piercing-shot"), PerkRewardLocation.PerkLevelUp);

        // The double launcher's two muzzles each carry 0.65 of a shot's damage and knockback.
        Assert.Equal(new[] { false, true }, launchers.Select(l => l.canFire));
        var pair = Volley();
        Assert.Equal(2, pair.Count);
        Assert.All(pair, b => Assert.Equal(0.65f, b.DamageFactor));
        Assert.All(pair, b => Assert.Equal(0.65f * single.Damage, b.Damage, 3));
        Assert.All(pair, b => Assert.Equal(0.65f * single.GetKnockbackPower(), b.GetKnockbackPower(), 3));
    }

    [Fact]
    public void A_requirement_of_an_unknown_kind_is_refused_when_the_gates_are_refreshed()
    {
        using var room = new HeroRoom();
        var launcher = room.View.WeaponProp!.BulletMaster.bulletLaunchers[0];
        // The value 7 is cast past the named kinds. Refreshing the gate must throw on it rather
        // than quietly leave the launcher open or shut.
        launcher._fireRequirements = [new PerkProjectileLauncher.FireRequirements { requirementType = (PerkRequirementType)7 }];

        Assert.Throws<ArgumentOutOfRangeException>(launcher.UpdateCanFireStatus);
    }

    /// <summary>
    /// The spread is 1 minus the total accuracy, held to at most 1. Added to the gun's 0.9, the
    /// rows give accuracies of 0.9, 1, 0 and -1, hence spreads of 0.1, 0, 1 and, clamped down from
    /// 2, again 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.9f, 1f)]
    [InlineData(-1.9f, 1f)]
    public void The_spread_is_drawn_within_one_minus_the_accuracy_clamped_to_one(float accuracyAdded, float spread)
    {
        // The gun's own accuracy is 0.9.
        using var room = new HeroRoom();
        if (accuracyAdded != 0f)
            PerkGrants.Grant(room, CombatRig.Provider<AccuracyBasePerkProvider, AccuracyBasePerk>(accuracyAdded, "test-accuracy"));
        var master = room.View.WeaponProp!.BulletMaster;
        var offsets = new List<float>();
        // Each Fire must refresh the ammo counter once, so sixty shots raise this count by exactly
        // sixty.
        int refreshed = room.View.uiAmmo!.RefreshCount;
        for (int i = 0; i < 60; i++)
        {
            master.Fire();
            offsets.Add(master.LastOffset);
        }

        Assert.Equal(refreshed + 60, room.View.uiAmmo.RefreshCount);

        // With no spread each offset is exactly zero, and the checks for offsets far to either
        // side could not hold.
        if (spread == 0f)
        {
            Assert.All(offsets, o => Assert.Equal(0f, o));
            return;
        }

        Assert.All(offsets, o => Assert.InRange(o, -spread, spread));
        // Staying within bounds would also be true of a constant zero, so some offsets must reach
        // the outer half on each side. If the draw is even, sixty draws miss one given side about
        // three times in a hundred million.
        Assert.Contains(offsets, o => o < -spread / 2f);
        Assert.Contains(offsets, o => o > spread / 2f);
    }
}
