/*
 * Checks the damage numbers worked out for bullets, splash, melee and damage over time.
 * Multipliers come first, a crit as 1 + its bonus and each falloff as a factor; then defence and
 * the summed resistances are taken off together as one share, and the result stops at zero.
 * Chances are set to 0 or 1 where the outcome must be fixed, and one test replays the random
 * generator to fix the order of the rolls.
 */
using _Wickerby.Scripts.Core;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.damage;

public class DamageCalculationTests
{
    /// <summary>
    /// By row: 10 × (1 + 1.5) = 25; 10 × (1 - 0.2 - 0.2) = 6; 10 × 0.3 × 0.33 × 0.5 = 0.495; and
    /// 0.5 + 0.6 is more than 1, so 40 ends at 0 and not below.
    /// </summary>
    [Theory]
    // base, crit bonus (crit when > 0), chain, pierce, bounce, defence, resistance + bullet resistance -> with multipliers, final
    [InlineData(10f, 1.5f, 1f, 1f, 1f, 0f, 0f, 25f, 25f)]
    [InlineData(10f, 0f, 1f, 1f, 1f, 0.2f, 0.2f, 10f, 6f)]
    [InlineData(10f, 0f, 0.3f, 0.33f, 0.5f, 0f, 0f, 0.495f, 0.495f)]
    [InlineData(40f, 0f, 1f, 1f, 1f, 0.5f, 0.6f, 40f, 0f)]
    public void Bullet_damage_multiplies_crit_and_falloffs_then_subtracts_defence_and_resistance(
        float baseDamage, float critBonus, float chain, float pierce, float bounce, float defense, float res, float withMult, float final)
    {
        var rig = new CombatRig();
        var bullet = rig.NewBullet();
        bullet.damage = baseDamage;
        bullet.critChance = critBonus > 0f ? 1f : 0f;
        bullet.critBonus = critBonus;
        (bullet.chainFalloff, bullet.pierceFalloff, bullet.bounceFalloff) = (chain, pierce, bounce);
        bullet.knockback = 10f;
        var monster = rig.NewMonster();
        monster.defense = defense;
        // The resistance is split in two halves to show that the general and the bullet kind are
        // added up.
        monster.resistance = res / 2f;
        monster.bulletResistance = res / 2f;

        var damage = rig.Damage.CalculateBulletDamageOnTarget(bullet, monster);

        Assert.Equal(withMult, damage.damageWithMultipliers, 4);
        Assert.Equal(final, damage.finalDamage, 4);
        Assert.Equal(critBonus > 0f, damage.isCrit);
        Assert.Equal(critBonus, damage.criticalHitModifier);
        Assert.Equal(res, damage.totalResistance, 5);
        // Knockback shrinks with the three falloffs but does not grow with a crit: the first row
        // keeps 10, the third gets 0.495.
        Assert.Equal(10f * chain * pierce * bounce, damage.knockbackPower, 4);
        Assert.Equal(0f, damage.blockedByDefense);
        Assert.False(damage.isKill);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rolls_draw_crit_then_head_shot_then_dodge_and_an_immune_receiver_skips_the_head_shot(bool immune)
    {
        var rig = new CombatRig(seed: 42);
        var bullet = rig.NewBullet();
        bullet.critChance = 0.5f;
        bullet.headShotChance = 0.5f;
        var monster = rig.NewMonster();
        monster.dodgeChance = 0.5f;
        monster.immuneToHeadShots = immune;
        // Saves the generator's state, reads the next four values and puts the state back, so the
        // calculation draws the same values that v holds.
        var state = rig.Runtime.Random.CurrentState;
        var v = Enumerable.Range(0, 4).Select(_ => rig.Runtime.Random.Value).ToArray();
        rig.Runtime.Random.CurrentState = state;

        var damage = rig.Damage.CalculateBulletDamageOnTarget(bullet, monster);

        // A roll equal to the chance still counts for the crit and the head shot, but not for the
        // dodge.
        Assert.Equal(0.5f >= v[0], damage.isCrit);
        Assert.Equal(!immune && v[1] <= 0.5f, damage.isInstantKill);
        // An immune monster draws nothing for the head shot, so its dodge uses the second value
        // instead of the third.
        Assert.Equal((immune ? v[1] : v[2]) < 0.5f, damage.isDodged);
        // The next value drawn shows how many were used: two for an immune monster, three
        // otherwise.
        Assert.Equal(immune ? v[2] : v[3], rig.Runtime.Random.Value);
    }

    [Fact]
    public void Splash_has_no_crit_or_falloff_and_melee_crits_without_instant_kill()
    {
        var rig = new CombatRig();
        var hero = rig.Hero;
        hero.defense = 0.1f;
        hero.resistance = 0.1f;
        hero.splashResistance = 0.2f;
        hero.meleeResistance = 0.3f;
        var monster = rig.NewMonster();
        monster.meleeDamage = 20f;
        monster.critChance = 1f;
        monster.critBonus = 0.5f;

        // Resistance is 0.1 + 0.2 = 0.3, and with defence 0.1 the hero takes 30 × (1 - 0.4) = 18.
        var splash = rig.Damage.CalculateSplashDamage(hero, new FixedSplash(30f));
        // The sure crit gives 20 × 1.5 = 30. Resistance is 0.1 + 0.3 = 0.4, and with defence 0.1
        // that leaves 30 × (1 - 0.5) = 15.
        var melee = rig.Damage.HandleMeleeDamage(monster, hero);

        Assert.Equal((30f, 0f, 30f, false, false, false, 0f), (splash.baseDamage, splash.criticalHitModifier, splash.damageWithMultipliers, splash.isCrit, splash.isInstantKill, splash.isDodged, splash.knockbackPower));
        Assert.Equal(0.3f, splash.totalResistance, 5);
        Assert.Equal(18f, splash.finalDamage, 4);
        Assert.Equal(30f, melee.damageWithMultipliers);
        Assert.True(melee.isCrit);
        Assert.False(melee.isInstantKill);
        Assert.Equal(0.4f, melee.totalResistance, 5);
        Assert.Equal(15f, melee.finalDamage, 4);
        Assert.Equal(0f, melee.knockbackPower);
    }

    /// <summary>
    /// A base of zero does not count as resisted even at 1.2, and 0.99 falls just short of full
    /// resistance.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 30f, true)]
    [InlineData(1.2f, 0f, false)]
    [InlineData(0.99f, 30f, false)]
    public void A_hit_is_resisted_only_with_full_resistance_and_a_positive_base(float res, float baseDamage, bool resisted) =>
        Assert.Equal(resisted, new Damage { totalResistance = res, baseDamage = baseDamage }.isResisted);

    [Fact]
    public void A_bullet_with_two_kinds_of_damage_over_time_carries_two_tick_damages_in_order()
    {
        var rig = new CombatRig();
        var bullet = rig.NewBullet();
        bullet.damage = 12f;
        bullet.dots = [rig.Poison, rig.Fire];

        var dot = rig.Damage.CalculateDamageOverTimeDataForBullet(bullet);

        Assert.Equal(12f, dot.baseDamage);
        Assert.Equal([new TickDamage(rig.Poison, 1.5f), new TickDamage(rig.Fire, 4f)], dot.tickDamages!);
        // A bullet with no such effects yields the default value, without even its base damage
        // filled in.
        Assert.Equal(default, rig.Damage.CalculateDamageOverTimeDataForBullet(rig.NewBullet()));
    }
}
