namespace _Wickerby.Scripts.Core;

/// <summary>The damage factor left after the monsters a bullet has pierced.</summary>
public interface IPiercingShotDamageFalloffMultiplierProvider
{
    float GetPiercingShotDamageFalloffMultiplier();
}
