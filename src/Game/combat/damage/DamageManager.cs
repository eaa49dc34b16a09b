using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Utils;
using Engine.Injection;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The one resolver of every hit in a run. An entry point turns a hit into a <see cref="Damage"/> from the
/// attacker's and the receiver's values, packs it with a <see cref="ContactInfo"/> into the hit record of
/// its kind, hands the record to the receiver (whose own hit operation changes hit points), shows the
/// number, and keeps the bullets' bookkeeping. It also heals the hero and runs every kill's camera shake,
/// hit-stop and life steal.
///
/// The rolls of a calculation draw from the one game-wide generator in a fixed order (crit, the crit
/// bonus, instant kill, dodge); tests seed it. Entry points run inside physics contact callbacks and inside
/// each other (a hit can kill a monster whose despawn calls <see cref="OnMonsterKilled"/>). Hits whose
/// guard fails are dropped without a trace. A room rule that says the hero cannot take damage drops every
/// hit on the hero the same way.
/// </summary>
public sealed partial class DamageManager : ITickable, IDisposable
{
    private readonly FrameFreezer _frameFreezer;
    private readonly DamageTextManager _damageTextManager;
    private readonly DamageOverTimeManager _damageOverTimeManager;
    private readonly IBulletHitFxProviderManager _bulletHitFxProviderManager;
    private readonly PerkManager _perkManager;
    private readonly IReadOnlyRegistry<FightingGameActor> _monsterRegistry;
    private readonly Engine.Runtime.Runtime _runtime;
    private FightingGameActor? _playerMovementController;
    private PlayerRuleOverride? _playerRuleOverride;

    public DamageManager(
        IRoutineRunner routineRunner,
        DamageTextManager damageTextManager,
        DamageOverTimeManager damageOverTimeManager,
        IBulletHitFxProviderManager bulletHitFxProviderManager,
        PerkManager perkManager,
        IReadOnlyRegistry<FightingGameActor> monsterRegistry,
        Engine.Runtime.Runtime runtime)
    {
        _runtime = runtime;
        _frameFreezer = new FrameFreezer(routineRunner, runtime.Time);
        _damageTextManager = damageTextManager;
        _damageOverTimeManager = damageOverTimeManager;
        _bulletHitFxProviderManager = bulletHitFxProviderManager;
        _perkManager = perkManager;
        _monsterRegistry = monsterRegistry;
    }

    public FrameFreezer FrameFreezer => _frameFreezer;

    /// <summary>The hero hands itself over once, when it is injected; no hit arrives before.</summary>
    public void SetPlayerMovementController(FightingGameActor hero) => _playerMovementController = hero;

    /// <summary>The current room's rules for the hero, or null for a room that allows everything.</summary>
    public void SetPlayerRuleOverride(PlayerRuleOverride? ruleOverride) => _playerRuleOverride = ruleOverride;

    /// <summary>Once per frame: damage over time advances by the frame's scaled time.</summary>
    public void Tick() => _damageOverTimeManager.ManualUpdate(this, _runtime.Time.FrameDeltaTime);

    /// <summary>The run scene ends: its hit-stop routine stops with it.</summary>
    public void Dispose() => _frameFreezer.Dispose();

    public Damage CalculateBulletDamageOnTarget(IBullet bullet, IDamageReceiver receiver)
    {
        var crit = bullet.RollForCriticalHit();
        var critMod = crit ? bullet.GetCriticalDamageBonusMultiplier() : 0f;
        var baseDamage = bullet.GetRangedDamage();
        var chain = bullet.GetChainShotDamageFalloffMultiplier();
        var pierce = bullet.GetPiercingShotDamageFalloffMultiplier();
        var bounce = bullet.GetBulletWallBounceDamageFalloffMultiplier();
        var instant = !receiver.IsImmuneToHeadShots() && bullet.RollForInstaKill();
        var dodged = receiver.RollForDodge();
        var defense = receiver.GetDefense();
        var res = receiver.GetDamageResistance() + receiver.GetBulletDamageResistance();
        var withMult = (baseDamage + (critMod * baseDamage)) * chain * pierce * bounce;
        var knockback = bullet.GetKnockbackPower() * chain * pierce * bounce;
        return new Damage(baseDamage, critMod, 0f, withMult, false, instant, crit, dodged, res, FinalDamage(withMult, defense, res), knockback);
    }

    /// <summary>No crit, no falloff, no knockback.</summary>
    public Damage CalculateSplashDamage(IDamageReceiver receiver, ISplashDamageProvider provider)
    {
        var baseDamage = provider.GetSplashDamage();
        var dodged = receiver.RollForDodge();
        var defense = receiver.GetDefense();
        var res = receiver.GetDamageResistance() + receiver.GetSplashDamageResistance();
        return new Damage(baseDamage, 0f, 0f, baseDamage, false, false, false, dodged, res, FinalDamage(baseDamage, defense, res), 0f);
    }

    /// <summary>Crits count; no instant kill, no knockback.</summary>
    public Damage HandleMeleeDamage(IMonsterMeleeAttack attacker, IDamageReceiver receiver)
    {
        var crit = attacker.RollForCriticalHit();
        var critMod = crit ? attacker.GetCriticalDamageBonusMultiplier() : 0f;
        var baseDamage = attacker.GetMeleeDamage();
        var dodged = receiver.RollForDodge();
        var defense = receiver.GetDefense();
        var res = receiver.GetDamageResistance() + receiver.GetMeleeDamageResistance();
        var withMult = baseDamage + (critMod * baseDamage);
        return new Damage(baseDamage, critMod, 0f, withMult, false, false, crit, dodged, res, FinalDamage(withMult, defense, res), 0f);
    }

    public DamageOverTimeData CalculateDamageOverTimeDataForBullet(IBullet bullet)
    {
        var ids = bullet.GetAllDamageOverTimeIds();
        if (ids is null)
            return default;
        var ticks = new TickDamage[ids.Count];
        var i = 0;
        foreach (var id in ids)
            ticks[i++] = new TickDamage(id, _damageOverTimeManager.CalculateTickDamage(bullet, id));
        return new DamageOverTimeData(ids, bullet.GetRangedDamage(), ticks);
    }

    /// <summary>The unit direction from the position to the actor's target point, and where a ray along it meets the actor.</summary>
    public static ContactInfo CalculateContactInfo(Vector3 position, GameActor actor) =>
        ContactRay.Cast(position, actor);

    public static ContactInfo CalculateContactInfo(Transform transform, GameActor actor) =>
        CalculateContactInfo(transform.Position, actor);

    private static float FinalDamage(float withMult, float defense, float res) =>
        MathF.Max(0f, withMult - ((withMult * defense) + (withMult * res)));

    private bool IsHeroKnockedOut => _playerMovementController is { IsKnockedOut: true };

    private bool HeroCanBeHurt(FightingGameActor hero) =>
        hero.CanReceiveDamage() && !_monsterRegistry.IsEmpty && _playerRuleOverride is not { canTakeDamage: false };
}
