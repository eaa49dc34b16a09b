namespace _Wickerby.Scripts.Core;

/// <summary>The damage factor left after the walls a bullet has bounced off.</summary>
public interface IBulletWallBounceDamageFalloffMultiplierProvider
{
    float GetBulletWallBounceDamageFalloffMultiplier();
}
