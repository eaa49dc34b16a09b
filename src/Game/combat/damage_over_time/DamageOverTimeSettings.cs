using _Wickerby.Scripts.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.DamageOverTime;

/// <summary>
/// How one kind of damage over time ticks: ticks per second and how long it lasts, a number of ticks per
/// application or until the target dies.
/// </summary>
public sealed class DamageOverTimeSettings : ContentAsset
{
    public DamageOverTimeId? _damageOverTimeId;
    public float _tickPerSecond = 1f;
    public DotLifeTimeType _dotLifeTimeType = DotLifeTimeType.TickCount;
    [Positive]
    public int _tickCountLifeTime = 1;

    public enum DotLifeTimeType
    {
        UntilTargetDies = 0,
        TickCount = 1,
    }

    public DamageOverTimeId? DamageOverTimeId => _damageOverTimeId;

    public float TicksPerSecond => _tickPerSecond;

    public DotLifeTimeType LifeTimeType => _dotLifeTimeType;

    /// <summary>Ticks per application.</summary>
    public int MaxTickCount => _tickCountLifeTime;
}
