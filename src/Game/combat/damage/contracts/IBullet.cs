namespace _Wickerby.Scripts.Core;

/// <summary>What the damage resolver reads of any bullet, the hero's and the monsters'.</summary>
public interface IBullet : ICrititcalHitProvider, IInstaKillProvider, IRangedDamageProvider, IDamageOverTimeHashSetProvider,
    IChainShotDamageFalloffMultiplierProvider, IPiercingShotDamageFalloffMultiplierProvider,
    IBulletWallBounceDamageFalloffMultiplierProvider, IKnockbackPower
{
}
