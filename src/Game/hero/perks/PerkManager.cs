using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks.Kinds;
using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// Every value a perk can change in a run, computed at each query over the whole collection: the sum of
/// the base perks times one plus the sum of the modifier perks, in single precision. Nothing is cached.
/// Integer values round half to even, floor or truncate, per query. The area-effect and damage-over-time
/// queries refill and return the same set object every time: use it before asking again.
/// </summary>
public sealed partial class PerkManager
{
    private readonly PerkEventManager _perkEventManager;
    private readonly PerkCollection perks;
    private readonly HashSet<DeathAreaOfEffectType> _deathAreaOfEffectTypes = new();
    private readonly HashSet<DeathAreaOfEffectType> _reloadAreaOfEffectTypes = new();
    private readonly HashSet<DeathAreaOfEffectType> _outOfBulletsAreaOfEffectTypes = new();
    private readonly HashSet<DeathAreaOfEffectType> _landedAreaOfEffectTypes = new();
    private readonly HashSet<DeathAreaOfEffectType> _airJumpAreaOfEffectTypes = new();
    private readonly HashSet<DeathAreaOfEffectType> _groundJumpAreaOfEffectTypes = new();
    private readonly HashSet<DeathAreaOfEffectType> _grenadeJumpAreaOfEffectTypes = new();
    private readonly HashSet<DamageOverTimeId> _bulletDamageOverTimeIds = new();

    public PerkManager(PerkEventManager perkEventManager, PerkCollection perkCollection)
    {
        _perkEventManager = perkEventManager;
        perks = perkCollection;
    }

    public PerkEventManager Event => _perkEventManager;

    public PerkCollection Perks => perks;

    public float CalculateMoveSpeedBonus() => PerkCalculator.Calculate<IMoveSpeedBonusBase, IMoveSpeedBonusModifier>(perks);

    public float CalculateFireRate() => PerkCalculator.Calculate<IFireRateBase, IFireRateModifier>(perks);

    public float CalculateFireRateReloadBonusChance() => PerkCalculator.Calculate<IFireRateBonusOnReloadChanceBase, IFireRateBonusOnReloadChanceModifier>(perks);

    public float CalculateFireRateReloadBonus() => PerkCalculator.Calculate<IFireRateBonusOnReloadBase, IFireRateBonusOnReloadModifier>(perks);

    public float CalculateAccuracy() => PerkCalculator.Calculate<IAccuracyBase, IAccuracyModifier>(perks);

    public float CalculateCriticalHitChance() => PerkCalculator.Calculate<ICriticalHitChanceBase, ICriticalHitChanceModifier>(perks);

    public float CalculateHeadshotChance() => PerkCalculator.Calculate<IHeadShotChanceBase, IHeadShotChanceModifier>(perks);

    public float CalculateCriticalHitDamageBonus() => PerkCalculator.Calculate<ICriticalHitDamageBonusBase, ICriticalHitDamageBonusModifier>(perks);

    public float CalculateDodgeChance() => PerkCalculator.Calculate<IDodgeChanceBase, IDodgeChanceModifier>(perks);

    public float CalculateReloadClipSizeBonusChance() => PerkCalculator.Calculate<IClipSizeBonusOnReloadChanceBase, IClipSizeBonusOnReloadChanceModifier>(perks);

    public float CalculateBaseDamage() => PerkCalculator.Calculate<IDamageBase, IDamageModifier>(perks);

    public float CalculateDefense() => PerkCalculator.Calculate<IDefenseBase, IDefenseModifier>(perks);

    public int CalculateMaxWallBounceCount() => RoundHalfToEven(PerkCalculator.Calculate<IBulletMaxWallBounceCountBase, IBulletMaxWallBounceCountModifier>(perks));

    public int CalculateMaxChainShotCount() => RoundHalfToEven(PerkCalculator.Calculate<IChainShotBase, IChainShotModifier>(perks));

    public float CalculateReloadSpeed() => PerkCalculator.Calculate<IReloadSpeedBase, IReloadSpeedModifier>(perks);

    public int CalculateClipSize() => RoundHalfToEven(PerkCalculator.Calculate<IClipSizeBase, IClipSizeModifier>(perks));

    public float CalculateBulletMaxDistance() => PerkCalculator.Calculate<IBulletMaxDistanceBase, IBulletMaxDistanceModifier>(perks);

    public float CalculateBulletSpeed() => PerkCalculator.Calculate<IBulletSpeedBase, IBulletSpeedModifier>(perks);

    public float CalculateDamageResistance() => PerkCalculator.Calculate<IDamageResistanceBase, IDamageResistanceModifier>(perks);

    public float CalculateBulletDamageResistance() => PerkCalculator.Calculate<IBulletDamageResistanceBase, IBulletDamageResistanceModifier>(perks);

    public float CalculateSplashDamageResistance() => PerkCalculator.Calculate<ISplashDamageResistanceBase, ISplashDamageResistanceModifier>(perks);

    public float CalculateMeleeDamageResistance() => PerkCalculator.Calculate<IMeleeDamageResistanceBase, IMeleeDamageResistanceModifier>(perks);

    public float CalculateInstantReloadChance() => PerkCalculator.Calculate<IInstantReloadChanceBase, IInstantReloadChanceModifier>(perks);

    public float CalculateMaxHp() => PerkCalculator.Calculate<IMaxHpBase, IMaxHpModifier>(perks);

    public float CalculateLifeSteal() => PerkCalculator.Calculate<ILifeStealBase, ILifeStealModifier>(perks);

    public float CalculateHealEndOfLevel() => PerkCalculator.Calculate<IHealOnRoomClearedBase, IHealOnRoomClearedModifier>(perks);

    public int CalculateInAirJumpCount() => Truncate(PerkCalculator.Calculate<IInAirJumpCountBase, IInAirJumpCountModifier>(perks));

    public int CalculateWallJumpCount() => Truncate(PerkCalculator.Calculate<IWallJumpCountBase, IWallJumpCountModifier>(perks));

    public float CalculatePlasmaLanceDistance() => PerkCalculator.Calculate<IPlasmaLanceRangeBase, IPlasmaLanceRangeModifier>(perks);

    public int CalculateReloadClipSizeBonus() => Truncate(PerkCalculator.Calculate<IClipSizeBonusOnReloadBase, IClipSizeBonusOnReloadModifier>(perks));

    public int CalculateCoinBonus() => Floor(PerkCalculator.Calculate<ICoinBonusBase, ICoinBonusModifier>(perks));

    public int CalculateRoomXpReward() => Floor(PerkCalculator.Calculate<IRoomXpRewardBase, IRoomXpRewardModifier>(perks));

    public bool CanBulletPierceEnemies() => PerkCalculator.HasOneTrue<IPierceBulletProvider>(perks);

    /// <summary>0 unless a knockback activator is on, however many power perks there are.</summary>
    public float CalculateBulletKnockbackPower() =>
        PerkCalculator.HasOneTrue<IBulletKnockbackActivatorBase>(perks)
            ? PerkCalculator.Calculate<IBulletKnockbackPowerBase, INulletKnockbackPowerModifier>(perks)
            : 0f;

    /// <summary>
    /// The shot's ten values, each the same as its own query (<see cref="CanBulletPierceEnemies"/>,
    /// <see cref="CalculateMaxWallBounceCount"/> and the rest): one walk over the perks instead of ten, each sum
    /// still added in list order. A shot is fired many times a second.
    /// </summary>
    public ShotPerks CalculateShotPerks()
    {
        bool pierce = false, knockbackOn = false;
        float bounces = 0f, bouncesModifier = 0f, chains = 0f, chainsModifier = 0f, damage = 0f, damageModifier = 0f;
        float knockback = 0f, knockbackModifier = 0f, crit = 0f, critModifier = 0f, critBonus = 0f, critBonusModifier = 0f;
        float headShot = 0f, headShotModifier = 0f, speed = 0f, speedModifier = 0f, distance = 0f, distanceModifier = 0f;
        foreach (var perk in perks)
        {
            pierce |= IsOn(perk, typeof(IPierceBulletProvider));
            knockbackOn |= IsOn(perk, typeof(IBulletKnockbackActivatorBase));
            Add(perk, typeof(IBulletMaxWallBounceCountBase), ref bounces);
            Add(perk, typeof(IBulletMaxWallBounceCountModifier), ref bouncesModifier);
            Add(perk, typeof(IChainShotBase), ref chains);
            Add(perk, typeof(IChainShotModifier), ref chainsModifier);
            Add(perk, typeof(IDamageBase), ref damage);
            Add(perk, typeof(IDamageModifier), ref damageModifier);
            Add(perk, typeof(IBulletKnockbackPowerBase), ref knockback);
            Add(perk, typeof(INulletKnockbackPowerModifier), ref knockbackModifier);
            Add(perk, typeof(ICriticalHitChanceBase), ref crit);
            Add(perk, typeof(ICriticalHitChanceModifier), ref critModifier);
            Add(perk, typeof(ICriticalHitDamageBonusBase), ref critBonus);
            Add(perk, typeof(ICriticalHitDamageBonusModifier), ref critBonusModifier);
            Add(perk, typeof(IHeadShotChanceBase), ref headShot);
            Add(perk, typeof(IHeadShotChanceModifier), ref headShotModifier);
            Add(perk, typeof(IBulletSpeedBase), ref speed);
            Add(perk, typeof(IBulletSpeedModifier), ref speedModifier);
            Add(perk, typeof(IBulletMaxDistanceBase), ref distance);
            Add(perk, typeof(IBulletMaxDistanceModifier), ref distanceModifier);
        }

        return new ShotPerks(
            pierce,
            RoundHalfToEven(bounces * (1f + bouncesModifier)),
            RoundHalfToEven(chains * (1f + chainsModifier)),
            damage * (1f + damageModifier),
            knockbackOn ? knockback * (1f + knockbackModifier) : 0f,
            crit * (1f + critModifier),
            critBonus * (1f + critBonusModifier),
            headShot * (1f + headShotModifier),
            speed * (1f + speedModifier),
            distance * (1f + distanceModifier));
    }

    // A number kind's value is read through IFloatProvider and a switch kind's through IBoolProvider, as the
    // single queries read them.
    private static void Add(Perk perk, Type kind, ref float sum)
    {
        if (perk.IsOfKind(kind))
            sum += ((IFloatProvider)perk).Get();
    }

    private static bool IsOn(Perk perk, Type kind) => perk.IsOfKind(kind) && ((IBoolProvider)perk).Get();

    /// <summary>The damage modifiers alone, without any base.</summary>
    public float CalculatePlasmaLanceDamageModifier() => 1f + PerkCalculator.Get<IDamageModifier>(perks);

    /// <summary>The hit points one heal perk restores: heal power times maximum hit points.</summary>
    public float CalculateHpGivenFromHealthPerk() =>
        PerkCalculator.Calculate<IHealPowerBase, IHealPowerModifier>(perks) * CalculateMaxHp();

    /// <summary>The maximum hit points as they were before the given modifier perk was added.</summary>
    public float CalculateMaxHpBefore(IMaxHpModifier modifierToSubtract) =>
        PerkCalculator.Get<IMaxHpBase>(perks) * (PerkCalculator.Get<IMaxHpModifier>(perks) - modifierToSubtract.Get() + 1f);

    public bool HasStartOfWorldPerk() => PerkCalculator.Calculate<IStartOfWorldPerkBase, IStartOfWorldPerkModifier>(perks) > 0f;

    public HashSet<DeathAreaOfEffectType> GetDeathFxTypes() => GetAreaOfEffectTypes<IDeathAreaOfEffectTypeProvider>(_deathAreaOfEffectTypes);

    public HashSet<DeathAreaOfEffectType> GetReloadFxTypes() => GetAreaOfEffectTypes<IReloadAreaOfEffectTypeProvider>(_reloadAreaOfEffectTypes);

    public HashSet<DeathAreaOfEffectType> GetOutOfBulletFxTypes() => GetAreaOfEffectTypes<IOutOfBulletsAreaOfEffectTypeProvider>(_outOfBulletsAreaOfEffectTypes);

    public HashSet<DeathAreaOfEffectType> GetGroundJumpFxTypes() => GetAreaOfEffectTypes<IGroundJumpAreaOfEffectTypeProvider>(_groundJumpAreaOfEffectTypes);

    public HashSet<DeathAreaOfEffectType> GetAirJumpFxTypes() => GetAreaOfEffectTypes<IInAirJumpAreaOfEffectTypeProvider>(_airJumpAreaOfEffectTypes);

    public HashSet<DeathAreaOfEffectType> GetLandedFxTypes() => GetAreaOfEffectTypes<ILandAreaOfEffectTypeProvider>(_landedAreaOfEffectTypes);

    public HashSet<DeathAreaOfEffectType> GetGrenadeFxTypes() => GetAreaOfEffectTypes<IGrenadeAreaOfEffectTypeProvider>(_grenadeJumpAreaOfEffectTypes);

    /// <summary>Clears the set and adds the type of every perk of the trigger kind; returns the same set.</summary>
    public HashSet<DeathAreaOfEffectType> GetAreaOfEffectTypes<TKind>(HashSet<DeathAreaOfEffectType> set)
        where TKind : IAreaOfEffectTypeProvider
    {
        set.Clear();
        foreach (var perk in perks)
        {
            if (perk is TKind kind)
                set.Add(kind.Get());
        }

        return set;
    }

    /// <summary>The kinds of damage over time the hero's bullets carry; the same set every time.</summary>
    public HashSet<DamageOverTimeId> GetBulletDamageOverTimeIds()
    {
        _bulletDamageOverTimeIds.Clear();
        foreach (var perk in perks)
        {
            if (perk is IDamageOverTimeIdProvider provider && provider.Get() is { } id)
                _bulletDamageOverTimeIds.Add(id);
        }

        return _bulletDamageOverTimeIds;
    }

    /// <summary>The tick-damage perks of this kind, raised by the general damage modifiers.</summary>
    public float CalculateTickDamage(DamageOverTimeId? id) =>
        PerkCalculator.CalculateWithId<ITickDamageBase, ITickDamageModifier>(perks, id) * (1f + PerkCalculator.Get<IDamageModifier>(perks));

    /// <summary>Overwrites the entries of the ids in the set; other entries stay.</summary>
    public void RefreshTickDamage(HashSet<DamageOverTimeId> ids, Dictionary<DamageOverTimeId, float> tickDamages)
    {
        foreach (var id in ids)
            tickDamages[id] = CalculateTickDamage(id);
    }

    public bool HasPerk(PerkId? id) => perks.HasPerk(id);

    public Perk? GetPerkById(PerkId? id) => perks.GetByPerkId(id);

    /// <summary>True when every id is held (also for none); stops at the first missing one.</summary>
    public bool HaveAllPerksInArray(PerkId[] ids)
    {
        foreach (var id in ids)
        {
            if (!perks.HasPerk(id))
                return false;
        }

        return true;
    }

    /// <summary>Collects the perk, then tells the listeners; an unknown id adds nothing and tells nobody.</summary>
    public void AddPerkAndNotify(PerkId? id, PerkRewardLocation location)
    {
        var perk = perks.AddCollectedPerk(id);
        if (perk is not null)
            _perkEventManager.OnPerkGet(perk, location);
    }

    private static int RoundHalfToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static int Truncate(float value) => (int)MathF.Truncate(value);

    private static int Floor(float value) => (int)MathF.Floor(value);
}
