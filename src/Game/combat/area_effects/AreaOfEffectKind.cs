namespace _Wickerby.Scripts.Core.DeathAreaOfEffect;

/// <summary>Which behaviour an area-effect template builds.</summary>
public enum AreaOfEffectKind
{
    /// <summary>Only its particles: a monster's plain death puff.</summary>
    Puff = 0,
    Explosive = 1,
    DamageOverTime = 2,
    Shock = 3,
}
