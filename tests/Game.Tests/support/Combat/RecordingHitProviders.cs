using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;

namespace Game.Tests.Support.Combat;

/// <summary>Hit providers that only record the order they were called in; one may add a chain to the bullet.</summary>
internal sealed class RecordingHitProviders : IBulletHitFxProviderManager
{
    public List<string> Calls { get; } = new();

    public bool chainAfterDamage;

    public void OnBeforeDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager) => Calls.Add("before");

    public void OnAfterDamageCalculation(IPlayerBullet bullet, FightingGameActor monster, PerkManager perkManager)
    {
        Calls.Add("after");
        if (chainAfterDamage && bullet is StandInBullet standIn)
            standIn.chains++;
    }

    public void OnHitLevel(IPlayerBullet bullet, Engine.Physics.CollisionInfo collision, PerkManager perkManager)
    {
        Calls.Add("level");
        if (bullet is StandInBullet standIn)
            standIn.WallBounceCount++;
    }
}
