using System.Collections;
using _Wickerby.Scripts.Boot;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The hit-stop of every kill: the time scale drops to <see cref="FrozenTimeScale"/> for
/// <see cref="FreezeDuration"/> seconds of unscaled time, one frame below 160 fps. Its routine runs on the
/// app-wide runner from creation until <see cref="Dispose"/> (the run scene's end).
/// Other code sets the time scale too (knock-out slow motion, pause): the freezer never lifts a pause
/// (scale 0) to its low scale, and at the end restores 1 only while the scale is still its own, so a
/// pause opened during a freeze stays paused and a kill during slow motion still ends at 1.
/// </summary>
public sealed class FrameFreezer : IDisposable
{
    public const float FreezeDuration = 0.00625f;
    public const float FrozenTimeScale = 0.01f;

    private readonly IRoutineRunner _routineRunner;
    private readonly GameTime _time;
    private readonly Routine? _routine;
    private float _currentFreeze;

    public FrameFreezer(IRoutineRunner routineRunner, GameTime time)
    {
        _routineRunner = routineRunner;
        _time = time;
        _routine = routineRunner.Run(CoRun());
    }

    /// <summary>Seconds of freeze left; 0 or less when none is pending.</summary>
    public float CurrentFreeze => _currentFreeze;

    public bool IsRunning => _routine is { IsRunning: true };

    /// <summary>Restarts the freeze; a pending one is not lengthened.</summary>
    public void ApplyFrameFreeze() => _currentFreeze = FreezeDuration;

    public void Dispose() => _routineRunner.Stop(_routine);

    private IEnumerator CoRun()
    {
        _time.TimeScale = 1f;
        while (true)
        {
            if (_currentFreeze > 0f)
            {
                if (_time.TimeScale != 0f)
                    _time.TimeScale = FrozenTimeScale;
                while (_currentFreeze > 0f)
                {
                    _currentFreeze -= _time.UnscaledDeltaTime;
                    yield return null;
                }

                if (_time.TimeScale == FrozenTimeScale)
                    _time.TimeScale = 1f;
            }

            yield return null;
        }
    }
}
