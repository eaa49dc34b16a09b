/*
 * Keeps the launchers' gates in step with the perks held and passes each shot on to them.
 * Construct subscribes to perk gains, while firing relies on the gates stored at the last refresh.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The hero's special launchers: their gates are re-checked on its first frame and at every perk gained; a jump fires them all.</summary>
public sealed class SpecialBulletMaster : Component
{
    public BulletId? bulletId;
    public SpecialPerkProjectileLauncher[] bulletLaunchers = [];

    private PerkManager? _perkManager;
    private PerkEventManager? _perkEventManager;

    public void Construct(PerkManager perkManager, PerkEventManager perkEventManager)
    {
        _perkManager = perkManager;
        _perkEventManager = perkEventManager;
        perkEventManager.RegisterPerkGetListener(OnPerksChanged);
    }

    public override void OnStart() => RefreshPerkAbilities();

    /// <summary>
    /// The gained perk is ignored and every gate is recomputed, since one perk can open a MustHave
    /// gate and close a MustNotHave one.
    /// </summary>
    public void OnPerksChanged(PerkEventManager.PerkInfo perkInfo) => RefreshPerkAbilities();

    public void RefreshPerkAbilities()
    {
        if (_perkManager is not { } perks)
            return;
        foreach (var launcher in bulletLaunchers)
            launcher.UpdateCanFireStatus(perks);
    }

    public void Fire()
    {
        foreach (var launcher in bulletLaunchers)
            launcher.Fire(bulletId);
    }

    /// <summary>
    /// Delegates made from the same method and instance compare equal, so this removes the listener
    /// that Construct added.
    /// </summary>
    public override void OnDestroy() => _perkEventManager?.UnregisterPerkGetListener(OnPerksChanged);
}
