using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// With its perk, every monster hit sets off a shock at the bullet, owned by the hero; the shock acts on its
/// own first frame, after this hit is complete.
/// </summary>
public sealed class BulletHitFxShockDamage : BulletHitFxProvider, BulletHitFxProvider.IBeforeDamageCalculationHandler
{
    public PerkId _requiredPerkId = null!;

    private ShockEffectCenter.Factory? _shockCenterFactory;

    public void Construct(ShockEffectCenter.Factory shockCenterFactory) => _shockCenterFactory = shockCenterFactory;

    public void OnBeforeCalculateDamage(PlayerView? playerView, Bullet bullet, MonsterActorFacade monster, PerkManager perkManager)
    {
        if (_shockCenterFactory is null || !perkManager.HasPerk(_requiredPerkId))
            return;
        var centre = _shockCenterFactory.Create();
        if (playerView is not null)
            centre.SetOwner(playerView.Controller);
        centre.Transform.Position = bullet.Position;
    }
}
