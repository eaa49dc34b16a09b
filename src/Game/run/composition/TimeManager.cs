using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>The run's clock as the run's services read it: the engine's game time and the frame's time.</summary>
public sealed class TimeManager(Engine.Runtime.Runtime runtime)
{
    private readonly GameTime _time = runtime.Time;

    public float CoreTime => _time.Time;

    public float CoreDeltaTime => _time.DeltaTime;
}
