using _Wickerby.Scripts.Core.Data.DamageOverTime;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// One running kind of damage over time on one actor. Ticks come at the settings' rhythm from the moment
/// the element began (the first one interval later); a re-application adds ticks without changing the
/// rhythm. A long frame deals the ticks it owes at once, but never past the element's maximum count.
/// </summary>
public sealed class DamageOverTimeElement
{
    private const string UnhandledLifeTimeError = "Swithcase for DotLifeTimeType did not handle value!";

    private readonly FightingGameActor _target;
    private float _upTime;
    private int _tickCount;
    private readonly float _tickDamage;
    private readonly DamageOverTimeSettings _setting;
    private int _maxTickCount;
    private readonly Log _log;

    public DamageOverTimeElement(DamageOverTimeSettings setting, float tickDamage, FightingGameActor target, Log log)
    {
        _log = log;
        _setting = setting;
        _tickDamage = tickDamage;
        _target = target;
        _maxTickCount = setting.MaxTickCount;
    }

    public int TickCount => _tickCount;

    public int MaxTickCount => _maxTickCount;

    public float UpTime => _upTime;

    public void Tick(DamageManager damageManager, float dt)
    {
        _upTime += dt;
        var due = (int)MathF.Floor(_upTime / (1f / _setting.TicksPerSecond));
        while (_tickCount < due && !HasUsedUpTicks())
        {
            damageManager.ApplyDamageOverTimeTickDamage(_target, _tickDamage, _setting);
            _tickCount += 1;
        }
    }

    public bool IsComplete()
    {
        if (_target.GetHitPoints() <= 0f)
            return true;
        switch (_setting.LifeTimeType)
        {
            case DamageOverTimeSettings.DotLifeTimeType.UntilTargetDies:
                return false;
            case DamageOverTimeSettings.DotLifeTimeType.TickCount:
                return _tickCount >= _maxTickCount;
            default:
                _log.Error(UnhandledLifeTimeError);
                return false;
        }
    }

    /// <summary>The same kind applied again: its ticks add up, the rhythm and tick damage stay.</summary>
    public void Renew() => _maxTickCount += _setting.MaxTickCount;

    private bool HasUsedUpTicks() =>
        _setting.LifeTimeType == DamageOverTimeSettings.DotLifeTimeType.TickCount && _tickCount >= _maxTickCount;
}
