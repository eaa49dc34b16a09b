using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core;

public sealed partial class DamageManager
{
    /// <summary>A heal perk: heal power times maximum hit points.</summary>
    public void OnPlayerPerkHeal(PerkEventManager.PerkInfo perkInfo, IPlayerView playerView) =>
        HealPlayer(playerView, _perkManager.CalculateHpGivenFromHealthPerk());

    /// <summary>A maximum-hit-point perk: the hero heals by exactly the rise of its maximum.</summary>
    public void OnPlayerMaxHpPerkReceived(PerkEventManager.PerkInfo perkInfo, IPlayerView playerView)
    {
        if (perkInfo.perk is not IMaxHpModifier modifier)
            return;
        HealPlayer(playerView, _perkManager.CalculateMaxHp() - _perkManager.CalculateMaxHpBefore(modifier));
    }

    /// <summary>
    /// Every monster despawn, whatever ended it: camera shake, hit-stop, then life steal unless knocked out.
    /// The monster's damage over time ends with it, so that its pooled next life starts without a burn.
    /// </summary>
    public void OnMonsterKilled(FightingGameActor monster, IPlayerView playerView)
    {
        _damageOverTimeManager.ClearActor(monster);
        playerView.cameraImpulseSource.GenerateImpulse();
        _frameFreezer.ApplyFrameFreeze();
        if (!playerView.PlayerMovementController.IsKnockedOut)
            HealPlayerForPercentageOfMaxHp(playerView, _perkManager.CalculateLifeSteal());
    }

    /// <summary>The perks' end-of-room heal, or the room rule's own fraction when it overrides it.</summary>
    public void OnPlayerReachedEndOfRoom(IPlayerView playerView)
    {
        var fraction = _playerRuleOverride is { hasEndOfLevelHealOverride: true } rule
            ? rule.healAtEndOfLevelPercentage
            : _perkManager.CalculateHealEndOfLevel();
        HealPlayerForPercentageOfMaxHp(playerView, fraction);
    }

    /// <summary>Nothing for a fraction of 0 or less.</summary>
    public void HealPlayerForPercentageOfMaxHp(IPlayerView playerView, float fraction)
    {
        if (fraction <= 0f)
            return;
        HealPlayer(playerView, _perkManager.CalculateMaxHp() * fraction);
    }

    private void HealPlayer(IPlayerView playerView, float amount)
    {
        var hero = playerView.PlayerMovementController;
        hero.Heal(amount);
        _damageTextManager.OnGameActorHeal(hero, amount);
    }
}
