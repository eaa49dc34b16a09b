using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.DamageText;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Shows every resolved hit and heal as a short-lived text where it happened: the number, or the fixed
/// word of a dodge, a resisted hit or a head shot, each kind from its own pool.
/// </summary>
public sealed class DamageTextManager
{
    private readonly RegularDamageTextFactory _damageTextFactory;
    private readonly DamageOverTimeTextFactory _damageOverTimeTextFactory;
    private readonly DodgeDamageTextFactory _dodgeDamageTextFactory;
    private readonly ResistDamageTextFactory _resistDamageTextFactory;
    private readonly CriticalDamageTextFactory _criticalDamageTextFactory;
    private readonly HeadshotDamageTextFactory _headshotDamageFactory;
    private readonly HealDamageTextFactory _healDamageTextFactory;
    private readonly DamageNumberTexts _numbers = new();

    public DamageTextManager(
        RegularDamageTextFactory regular,
        CriticalDamageTextFactory critical,
        DodgeDamageTextFactory dodge,
        ResistDamageTextFactory resist,
        HeadshotDamageTextFactory headshot,
        HealDamageTextFactory heal,
        DamageOverTimeTextFactory damageOverTime)
    {
        _damageTextFactory = regular;
        _criticalDamageTextFactory = critical;
        _dodgeDamageTextFactory = dodge;
        _resistDamageTextFactory = resist;
        _headshotDamageFactory = headshot;
        _healDamageTextFactory = heal;
        _damageOverTimeTextFactory = damageOverTime;
    }

    /// <summary>First match: dodge, resisted, head shot, critical, else the regular number.</summary>
    public void OnBulletHitActor(BulletHitData hitData)
    {
        var damage = hitData.damage;
        var point = hitData.contactInfo.point;
        if (damage.isDodged)
            Place(_dodgeDamageTextFactory.Create(), point);
        else if (damage.isResisted)
            Place(_resistDamageTextFactory.Create(), point);
        else if (damage.isInstantKill)
            Place(_headshotDamageFactory.Create(), point);
        else if (damage.isCrit)
            Place(_criticalDamageTextFactory.Create(), point, _numbers.Number(damage.finalDamage));
        else
            ShowRegular(damage.finalDamage, point);
    }

    /// <summary>Always the regular number, dodged or not.</summary>
    public void OnMeleeHitActor(MeleeHitData hitData) => ShowRegular(hitData.damage.finalDamage, hitData.contactInfo.point);

    public void OnSplashDamageHit(DamageManager.SplashHitData hitData) =>
        ShowRegular(hitData.damage.finalDamage, hitData.gameActorHit.targetPosition);

    public void OnPlasmaLanceHitMonster(DamageManager.PlasmaLanceHitData hitData) =>
        ShowRegular(hitData.damage.finalDamage, hitData.contactInfo.point);

    /// <summary>A text from the kind's own pool; a kind without one shows nothing.</summary>
    public void OnReceivedDamageOverTimeTickDamage(GameActor target, float damage, DamageOverTimeSettings setting)
    {
        var text = _damageOverTimeTextFactory.Spawn(setting.DamageOverTimeId);
        if (text is not null)
            Place(text, target.targetPosition, _numbers.Number(damage));
    }

    public void OnGameActorHeal(GameActor actor, float hitPointsHealed) =>
        Place(_healDamageTextFactory.Create(), actor.target.Position, _numbers.Heal(hitPointsHealed));

    /// <summary>Raised with the chosen perk's looks when a perk-up grants it, before the perk takes effect.</summary>
    public event Action<_Wickerby.Scripts.Core.Perks.CorePerkUISettings?>? onPlayerAcquiredPerk;

    /// <summary>Shows no number: the choice's cards already named the perk; listeners hear of it.</summary>
    public void OnPlayerAcquiredPerk(_Wickerby.Scripts.Core.Perks.CorePerkUISettings? settings) => onPlayerAcquiredPerk?.Invoke(settings);

    public static string RemoveTrailingZerosAndMiniumValueIsOne(float value) => DamageNumberTexts.Format(value);

    private void ShowRegular(float value, Vector3 point) => Place(_damageTextFactory.Create(), point, _numbers.Number(value));

    private static void Place(AbstractDamageText text, Vector3 point, string? number = null)
    {
        if (number is not null)
            text.SetText(number);
        text.Transform.Position = point;
    }
}
