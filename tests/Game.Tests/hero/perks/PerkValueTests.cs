/*
 * Pins down the numbers PerkManager computes from a set of perks. Each test fills a CombatRig with
 * perk providers and queries the manager that the rig exposes as Perks. Values are summed bases
 * times one plus the summed modifiers, after which some queries round in their own way. The other
 * tests cover on/off perks, where perks are gathered from, tick damage, area effect sets and the
 * combined query for a shot, which has to agree with the separate queries.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Perks.Kinds;
using Engine.Diagnostics;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.perks;

public class PerkValueTests
{
    /// <summary>
    /// Builds a new rig on each call, with the perks given to the hero, so managers made in one
    /// test share no perk list.
    /// </summary>
    private static CombatRig Rig(params AbstractPerkProvider[] heroPerks) => new(rig => rig.HeroPerks.AddRange(heroPerks));

    /// <summary>
    /// Without an id the perk type and value make one, such as "DamageBasePerk10". Two perks of the
    /// same type and value therefore need an explicit id to be told apart.
    /// </summary>
    private static AbstractPerkProvider P<TProvider, TPerk>(float value, string id = "")
        where TProvider : AbstractBonusFloatPerkProvider<TPerk>, new()
        where TPerk : AbstractBonusFloatPerk, new() =>
        CombatRig.Provider<TProvider, TPerk>(value, id == "" ? typeof(TPerk).Name + value : id);

    /// <summary>
    /// The rows show two kinds of rounding. Clip size goes to the nearest whole number with halves
    /// to the even one (7.5 gives 8, 6.5 gives 6), while coins, room experience and jump counts
    /// drop the fraction (2.9 gives 2). Damage shows that modifiers are summed first: 10 x (1 + 0.2
    /// + 0.3) = 15, where multiplying them in turn would give 15.6.
    /// </summary>
    public static TheoryData<string, AbstractPerkProvider[], float> Values => new()
    {
        { "clip size, none", [], 0f },
        { "clip size 5 x 1.5 = 7.5 -> 8", [P<ClipSizeBasePerkProvider, ClipSizeBasePerk>(5f), P<ClipSizeModifierPerkProvider, ClipSizeModifierPerk>(0.5f)], 8f },
        { "clip size 6.5 -> 6", [P<ClipSizeBasePerkProvider, ClipSizeBasePerk>(6.5f)], 6f },
        { "coins 2 x 1.45 = 2.9 -> 2", [P<CoinBonusBasePerkProvider, CoinBonusBasePerk>(2f), P<CoinBonusModifierPerkProvider, CoinBonusModifierPerk>(0.45f)], 2f },
        { "room xp 9.99 -> 9", [P<RoomXpRewardBasePerkProvider, RoomXpRewardBasePerk>(9.99f)], 9f },
        { "air jumps 1.9 -> 1", [P<InAirJumpCountBasePerkProvider, InAirJumpCountBasePerk>(1.9f)], 1f },
        { "wall jumps 0.99 -> 0", [P<WallJumpCountBasePerkProvider, WallJumpCountBasePerk>(0.99f)], 0f },
        { "damage modifiers add before they multiply", [P<DamageBasePerkProvider, DamageBasePerk>(10f), P<DamageModifierPerkProvider, DamageModifierPerk>(0.2f), P<DamageModifierPerkProvider, DamageModifierPerk>(0.3f, "second")], 15f },
        { "heal power of both base classes adds up", [P<HealPowerBasePerkProvider, HealPowerBasePerk>(0.2f), P<IHealPowerBasePerkProvider, IHealPowerBasePerk>(0.1f)], 0.3f },
        { "knockback power without an activator", [P<KnockbackPowerBasePerkProvider, BulletKnockbackPowerBasePerk>(5f)], 0f },
        { "a default float perk is worth 1", [new ReloadSpeedBasePerkProvider { name = "reload" }], 1f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_are_bases_times_one_plus_modifiers_with_each_query_s_rounding(string what, AbstractPerkProvider[] perks, float expected)
    {
        var manager = Rig(perks).Perks;
        // The first word of a row's text selects the query, so rewording a row can change what it
        // tests. The default float perk starts with "a" and reaches reload speed through the last
        // arm, as would a misspelt word.
        var value = what.Split(' ')[0] switch
        {
            "clip" => manager.CalculateClipSize(),
            "coins" => manager.CalculateCoinBonus(),
            "room" => manager.CalculateRoomXpReward(),
            "air" => manager.CalculateInAirJumpCount(),
            "wall" => manager.CalculateWallJumpCount(),
            "damage" => manager.CalculateBaseDamage(),
            "heal" => PerkManager.PerkCalculator.Calculate<IHealPowerBase, IHealPowerModifier>(manager.Perks),
            "knockback" => manager.CalculateBulletKnockbackPower(),
            _ => manager.CalculateReloadSpeed(),
        };
        // Compared to four decimals, because sums such as 0.2 + 0.1 are not exact in floats.
        Assert.Equal(expected, value, 4);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_shot_s_perks_found_in_one_walk_are_its_single_queries(bool pierce, bool knockback)
    {
        // A switched-off piercing perk is present in all four cases, so a walk that only looked
        // for the perk's presence would fail when pierce is false.
        var off = new PiercingShotProvider { name = "pierce-off" };
        off.perk.value = false;
        // Bounces add up to 1.25 + 0.25 = 1.5 and chain shots to 2.5, so the two paths would
        // differ here if they treated halves differently.
        var perks = new List<AbstractPerkProvider>
        {
            off,
            P<BulletWallBounceBasePerkProvider, BulletWallBounceBasePerk>(1.25f),
            P<BulletWallBounceBasePerkProvider, BulletWallBounceBasePerk>(0.25f, "second-bounce"),
            P<ChainShotBasePerkProvider, ChainShotBasePerk>(2.5f),
            P<DamageBasePerkProvider, DamageBasePerk>(10f),
            P<DamageModifierPerkProvider, DamageModifierPerk>(0.2f),
            P<KnockbackPowerBasePerkProvider, BulletKnockbackPowerBasePerk>(5f),
            P<KnockbackPowerModifierPerkProvider, NulletKnockbackPowerModifierPerk>(0.1f),
            P<CriticalHitChanceBasePerkProvider, CriticalHitChanceBasePerk>(0.1f),
            P<CriticalHitChanceModifierPerkProvider, CriticalHitChanceModifierPerk>(0.3f),
            P<CriticalHitDamageBonusBasePerkProvider, CriticalHitDamageBonusBasePerk>(2f),
            P<CriticalHitDamageBonusModifierPerkProvider, CriticalHitDamageBonusModifierPerk>(0.7f),
            P<HeadShotChanceBasePerkProvider, HeadShotChanceBasePerk>(0.05f),
            P<BulletSpeedBasePerkProvider, BulletSpeedBasePerk>(40f),
            P<BulletSpeedModifierPerkProvider, BulletSpeedModifierPerk>(0.15f),
            P<BulletMaxDistanceBasePerkProvider, BulletMaxDistanceBasePerk>(30f),
            P<BulletMaxDistanceModifierPerkProvider, BulletMaxDistanceModifierPerk>(-0.2f),
        };
        if (pierce)
            perks.Add(new PiercingShotProvider { name = "pierce" });
        // The knockback power perks are in the list either way, but without this activator the
        // power must come out as 0.
        if (knockback)
            perks.Add(new BulletKnockbackActivatorBasePerkProvider { name = "knockback" });
        var manager = Rig([.. perks]).Perks;

        // The arguments go by position, so they must follow the parameter order of ShotPerks; a
        // new shot value needs its single query added here.
        var expected = new ShotPerks(
            manager.CanBulletPierceEnemies(),
            manager.CalculateMaxWallBounceCount(),
            manager.CalculateMaxChainShotCount(),
            manager.CalculateBaseDamage(),
            manager.CalculateBulletKnockbackPower(),
            manager.CalculateCriticalHitChance(),
            manager.CalculateCriticalHitDamageBonus(),
            manager.CalculateHeadshotChance(),
            manager.CalculateBulletSpeed(),
            manager.CalculateBulletMaxDistance());
        // No tolerance is given, so the single walk has to arrive at the same floats as the
        // separate queries.
        Assert.Equal(expected, manager.CalculateShotPerks());
        // Ties the result to the test's inputs, since two paths that were wrong in the same way
        // would still equal each other.
        Assert.Equal((pierce, knockback), (expected.CanPierce, expected.KnockbackPower > 0f));
    }

    [Fact]
    public void Switches_need_one_true_perk_and_a_false_one_never_blocks()
    {
        var off = new PiercingShotProvider { name = "off" };
        off.perk.value = false;
        var activator = new BulletKnockbackActivatorBasePerkProvider { name = "on" };
        Assert.False(Rig(off).Perks.CanBulletPierceEnemies());
        // The false perk comes first, so a search that stopped at the first piercing perk would
        // wrongly answer no.
        Assert.True(Rig(off, new PiercingShotProvider { name = "pierce" }).Perks.CanBulletPierceEnemies());
        Assert.Equal(5f, Rig(activator, P<KnockbackPowerBasePerkProvider, BulletKnockbackPowerBasePerk>(5f)).Perks.CalculateBulletKnockbackPower());
    }

    [Fact]
    public void Perks_come_from_the_hero_then_the_starting_perks_then_the_collected_ones_and_count_every_time()
    {
        var hero = P<MaxHpBasePerkProvider, MaxHpBasePerk>(100f, "hero-hp");
        var granted = P<MaxHpBasePerkProvider, MaxHpBasePerk>(10f, "granted-hp");
        // Left out of the rig's table on purpose, so looking it up among the starting perks has to
        // fail.
        PerkId missing = new() { name = "missing" };
        var rig = new CombatRig(r =>
        {
            r.HeroPerks.Add(hero);
            r.Table.Add(granted);
            // The unknown id sits between two grants of the same perk, which shows that it is
            // skipped without ending the gathering.
            r.StartingPerks.Add([granted.PerkId!, missing]);
            r.StartingPerks.Add([granted.PerkId!]);
        });

        rig.Perks.AddPerkAndNotify(granted.PerkId, PerkRewardLocation.PerkLevelUp);

        // One perk object appears three times, twice from the starting lists and once from the
        // perk gained above; nothing removes repeats.
        Assert.Equal([hero.Perk!, granted.Perk!, granted.Perk!, granted.Perk!], rig.Perks.Perks.ToList());
        // The hero's 100 plus three times 10 from the granted perk.
        Assert.Equal(130f, rig.Perks.CalculateMaxHp());
        Assert.Contains(rig.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "Could not find perk with id missing");
        // An empty list counts as fulfilled when all its perks are asked for.
        Assert.True(rig.Perks.HaveAllPerksInArray([]));
        Assert.False(rig.Perks.HaveAllPerksInArray([granted.PerkId!, missing]));
        Assert.Same(granted.Perk, rig.Perks.GetPerkById(granted.PerkId));
    }

    [Fact]
    public void Tick_damage_counts_the_kind_s_perks_raised_by_damage_modifiers_and_unknown_kinds_give_zero()
    {
        // This rig only lends its fire and poison ids; the manager under test comes from a second
        // rig.
        var rig = new CombatRig();
        var fireTick = new TickDamageBasePerkProvider { name = "fire-tick" };
        fireTick.perk.value = 4f;
        fireTick.perk.damageOverTimeId = rig.Fire;
        var manager = Rig(fireTick, P<DamageModifierPerkProvider, DamageModifierPerk>(0.5f)).Perks;
        var fire = ((TickDamageBasePerk)fireTick.perk).damageOverTimeId!;
        // Starts with a poison entry that the refresh is not asked about, to see whether it
        // survives.
        var ticks = new Dictionary<_Wickerby.Scripts.Id.DamageOverTimeId, float> { [rig.Poison] = 9f };

        // Writes only the kinds in the list: fire becomes 4 x (1 + 0.5) = 6, while poison keeps
        // its old 9 although its own query gives 0.
        manager.RefreshTickDamage([fire], ticks);

        Assert.Equal(6f, manager.CalculateTickDamage(fire));
        Assert.Equal(0f, manager.CalculateTickDamage(rig.Poison));
        Assert.Equal(6f, ticks[fire]);
        Assert.Equal(9f, ticks[rig.Poison]);
    }

    [Fact]
    public void Area_effect_sets_hold_each_type_once_and_are_the_same_object_every_time()
    {
        // Perks a and c share the poison type, so three perks must yield two entries.
        var a = new DeathAreaOfEffectPerkProvider { name = "a" };
        a.perk.type = DeathAreaOfEffectType.Poison;
        var b = new DeathAreaOfEffectPerkProvider { name = "b" };
        b.perk.type = DeathAreaOfEffectType.Explosion;
        var c = new DeathAreaOfEffectPerkProvider { name = "c" };
        c.perk.type = DeathAreaOfEffectType.Poison;
        var reload = new ReloadAreaOfEffectPerkProvider { name = "r" };
        var manager = Rig(a, b, c, reload).Perks;

        var first = manager.GetDeathFxTypes();
        var second = manager.GetDeathFxTypes();

        // The collection is handed out again on the next call, so callers should not treat it as a
        // copy of their own.
        Assert.Same(first, second);
        Assert.Equal([DeathAreaOfEffectType.Poison, DeathAreaOfEffectType.Explosion], second);
        // A perk whose type was not set counts as Default, while a kind with no perks gives an
        // empty collection and not null.
        Assert.Equal([DeathAreaOfEffectType.Default], manager.GetReloadFxTypes());
        Assert.Empty(manager.GetLandedFxTypes());
    }

    [Fact]
    public void Perks_that_change_nothing_leave_every_value_alone()
    {
        var baseline = Rig(P<DamageBasePerkProvider, DamageBasePerk>(10f)).Perks;
        // Fire damage must not leak into the base damage, which stays 10, nor the currency perk
        // into the coin bonus.
        var with = Rig(
            P<DamageBasePerkProvider, DamageBasePerk>(10f),
            P<FireDamageBasePerkProvider, FireDamageBasePerk>(5f),
            P<PolymorphChanceBasePerkProvider, PolymorphChanceBasePerk>(5f),
            new CurrencyBonusBasePerkProvider { name = "currency" }).Perks;

        Assert.Equal(baseline.CalculateBaseDamage(), with.CalculateBaseDamage());
        Assert.Equal(baseline.CalculateCoinBonus(), with.CalculateCoinBonus());
    }
}
