/*
 * Subscribes to the perk events on construction and forwards each matching event, with the
 * player's view, to the damage manager. PerkManager.AddPerkAndNotify collects the perk before
 * raising the event, so its totals already include the new perk by then.
 */
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>Turns the health perks into healing: listens for the two perk ids of its settings and asks the damage manager to heal.</summary>
public sealed class PlayerHealthPerkReceiver
{
    private readonly PerkManager _perkManager;
    private readonly PlayerView _playerView;
    private readonly DamageManager _damageManager;

    public PlayerHealthPerkReceiver(PerkManager perkManager, DamageManager damageManager, PlayerView playerView, PlayerHealthPerkReceiverSettings settings)
    {
        _perkManager = perkManager;
        _damageManager = damageManager;
        _playerView = playerView;
        // An absent id registers no listener, so that kind of healing is simply off; the two ids
        // are independent.
        if (settings.healthId is { } health)
            perkManager.Event.RegisterSpecificPerkGetListener(health, OnHealthPerkReceived);
        if (settings.maxHealthId is { } maxHealth)
            perkManager.Event.RegisterSpecificPerkGetListener(maxHealth, OnMaxHealthPerkReceived);
    }

    private void OnHealthPerkReceived(PerkEventManager.PerkInfo info) => _damageManager.OnPlayerPerkHeal(info, _playerView);

    private void OnMaxHealthPerkReceived(PerkEventManager.PerkInfo info) => _damageManager.OnPlayerMaxHpPerkReceived(info, _playerView);
}
