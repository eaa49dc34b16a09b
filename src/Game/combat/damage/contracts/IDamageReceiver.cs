namespace _Wickerby.Scripts.Core;

/// <summary>Everything the damage resolver asks of whatever takes a hit.</summary>
public interface IDamageReceiver : IDodgeHandler, IDefenseProvider, IMaxHitPointsProvider, IHitPointsProvider, IDamageResistanceProvider,
    IBulletDamageResistanceProvider, ISplashDamageResistanceProvider, IMeleeDamageResistanceProvider,
    IHeadShotImmunityProvider
{
}
