/*
 * Covers the ways the hero regains hit points (heal perks, a raised maximum, the end of a room,
 * life steal) and the clamping in the actor itself. The Rig helper gives every healing test the
 * same perks, so the expected sums share two figures: a maximum of 200 × (1 + 0.1) = 220 and a
 * heal power of 0.2 + 0.1 = 0.3.
 */
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.damage;

public class HealAndKillTests
{
    private static CombatRig Rig(float lifeSteal = 0f, float healEndOfRoom = 0f) => new(rig =>
    {
        rig.HeroPerks.Add(CombatRig.Provider<MaxHpBasePerkProvider, MaxHpBasePerk>(200f, "max-hp"));
        rig.HeroPerks.Add(CombatRig.Provider<MaxHpModifierPerkProvider, MaxHpModifierPerk>(0.1f, "max-hp-mod"));
        rig.HeroPerks.Add(CombatRig.Provider<HealPowerBasePerkProvider, HealPowerBasePerk>(0.2f, "heal-power"));
        rig.HeroPerks.Add(CombatRig.Provider<IHealPowerBasePerkProvider, IHealPowerBasePerk>(0.1f, "heal-power-2"));
        // A zero means that the perk is absent, not present with no effect.
        if (lifeSteal > 0f)
            rig.HeroPerks.Add(CombatRig.Provider<LifeStealBasePerkProvider, LifeStealBasePerk>(lifeSteal, "life-steal"));
        if (healEndOfRoom > 0f)
            rig.HeroPerks.Add(CombatRig.Provider<HealOnRoomClearedBasePerkProvider, HealOnRoomClearedBasePerk>(healEndOfRoom, "room-heal"));
        // The actor's own maximum is far above the 220 worked out from the perks, so clamping
        // never hides part of a heal, and a heal based on the wrong maximum would stand out.
        rig.Hero.maxHp = 1000f;
        rig.Hero.hp = 10f;
    });

    [Fact]
    public void A_heal_perk_heals_heal_power_times_maximum_and_shows_a_plus()
    {
        var rig = Rig();
        rig.Damage.OnPlayerPerkHeal(new PerkEventManager.PerkInfo(), rig.View);

        Assert.Equal(10f + (0.3f * 220f), rig.Hero.hp, 3);
        Assert.Equal(("Heal Text", "+66"), rig.LiveTexts().Select(t => (t.Kind, t.Text)).Single());
    }

    [Fact]
    public void A_max_hp_modifier_perk_heals_exactly_the_rise_of_the_maximum()
    {
        var rig = Rig();
        // The perk is passed to the calls but not added to the rig. CalculateMaxHpBefore takes its
        // value out of the modifier sum, giving 200 × (1 + 0.1 - 0.2) = 180, so the heal is 220 -
        // 180 = 40.
        var gained = new MaxHpModifierPerk { value = 0.2f };
        var before = rig.Perks.CalculateMaxHpBefore(gained);

        rig.Damage.OnPlayerMaxHpPerkReceived(new PerkEventManager.PerkInfo { perk = gained }, rig.View);

        Assert.Equal(200f * (0.1f - 0.2f + 1f), before, 3);
        Assert.Equal(10f + (220f - 180f), rig.Hero.hp, 3);
    }

    /// <summary>
    /// Without the override the rule's fraction is ignored. With it, the fraction replaces the
    /// perks: 0.25 × 220 = 55 brings 10 to 65, and a fraction of 0 cancels the heal.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 10f)]
    [InlineData(0.5f, false, 1f, 120f)]
    [InlineData(0.5f, true, 0.25f, 65f)]
    [InlineData(0.5f, true, 0f, 10f)]
    public void The_end_of_a_room_heals_by_the_perks_or_by_the_room_rule(float perkFraction, bool ruleOverrides, float ruleFraction, float hpAfter)
    {
        var rig = Rig(healEndOfRoom: perkFraction);
        rig.Damage.SetPlayerRuleOverride(new PlayerRuleOverride { hasEndOfLevelHealOverride = ruleOverrides, healAtEndOfLevelPercentage = ruleFraction });

        rig.Damage.OnPlayerReachedEndOfRoom(rig.View);

        Assert.Equal(hpAfter, rig.Hero.hp, 3);
    }

    /// <summary>
    /// Life steal gives 0.1 × 220 = 22. Being knocked out stops only the heal; the shake and the
    /// freeze still come.
    /// </summary>
    [Theory]
    [InlineData(false, 32f)]
    [InlineData(true, 10f)]
    public void Every_kill_shakes_freezes_and_steals_life_unless_the_hero_is_knocked_out(bool knockedOut, float hpAfter)
    {
        var rig = Rig(lifeSteal: 0.1f);
        rig.Hero.IsKnockedOut = knockedOut;

        rig.Damage.OnMonsterKilled(rig.NewMonster(), rig.View);

        Assert.Equal(1, rig.View.Impulses);
        Assert.Equal(FrameFreezer.FreezeDuration, rig.Damage.FrameFreezer.CurrentFreeze);
        Assert.Equal(hpAfter, rig.Hero.hp, 3);
    }

    [Fact]
    public void Actor_hit_points_clamp_at_zero_and_the_maximum_and_the_bar_hears_every_change()
    {
        var rig = new CombatRig();
        var actor = rig.NewActor("Actor");
        var bar = new RecordingHealthbar();
        actor.healthbar = bar;
        actor.maxHp = 200f;
        actor.hp = 50f;
        Assert.Equal(0.25f, actor.GetNormalizedHitPoints());

        actor.Heal(500f);
        actor.Heal(1f);
        actor.TakeDamage(-50f);
        actor.TakeDamage(1000f);

        // Each entry is the old value, the new value and the maximum. The second heal changes
        // nothing and is still reported, and negative damage raises the value to 250 because only
        // Heal stops at the maximum.
        Assert.Equal([(50f, 200f, 200f), (200f, 200f, 200f), (200f, 250f, 200f), (250f, 0f, 200f)], bar.Changes);
        Assert.False(actor.IsAlive());
    }
}
