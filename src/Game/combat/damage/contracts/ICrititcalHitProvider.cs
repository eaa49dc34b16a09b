namespace _Wickerby.Scripts.Core;

/// <summary>An attacker that can land critical hits.</summary>
public interface ICrititcalHitProvider
{
    /// <summary>Rolls once on the game's generator: true when this hit is critical.</summary>
    bool RollForCriticalHit();

    float GetCriticalDamageBonusMultiplier();
}
