namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// What a fired shot reads from the perks, each value as its own query on <see cref="PerkManager"/> gives it
/// (<see cref="PerkManager.CalculateShotPerks"/> finds them all in one walk).
/// </summary>
public readonly record struct ShotPerks(
    bool CanPierce,
    int MaxWallBounceCount,
    int MaxChainShotCount,
    float BaseDamage,
    float KnockbackPower,
    float CriticalHitChance,
    float CriticalHitDamageBonus,
    float HeadshotChance,
    float BulletSpeed,
    float BulletMaxDistance);
