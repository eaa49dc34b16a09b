namespace _Wickerby.Scripts.Core;

/// <summary>The damage factor left after the chains a bullet has jumped.</summary>
public interface IChainShotDamageFalloffMultiplierProvider
{
    float GetChainShotDamageFalloffMultiplier();
}
