namespace _Wickerby.Scripts.Core;

/// <summary>The bursts around a point that perks add to the hero's triggers; <see cref="Default"/> is every death's own.</summary>
public enum DeathAreaOfEffectType
{
    Default = 0,
    Poison = 1,
    Shock = 2,
    Fire = 3,
    Shrapnel = 4,
    Ice = 5,
    Explosion = 6,
    GrenadePoison = 7,
    GrenadeShock = 8,
    GrenadeFire = 9,
    GrenadeIce = 10,
    GrenadeExplosion = 11,
}
