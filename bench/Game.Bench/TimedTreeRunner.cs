using System.Diagnostics;
using Engine.Behaviour;
using Engine.Injection;

/// <summary>
/// Stands in for the runtime's behaviour-tree runner in the frame (at the end of the frame's ticks instead of
/// where the runner was) and counts the time and bytes of its ticks, so the graphs' own share of a frame can be
/// told apart. <see cref="Dispose"/> gives the runner its place back.
/// </summary>
internal sealed class TimedTreeRunner : ITickable, IDisposable
{
    private readonly Engine.Runtime.Runtime runtime;
    private readonly BehaviourTreeRunner runner;

    public TimedTreeRunner(Engine.Runtime.Runtime runtime)
    {
        this.runtime = runtime;
        runner = BehaviourTreeRunner.Of(runtime);
        runtime.RemoveTickable(runner);
        runtime.AddTickable(this);
    }

    public long Ticks { get; set; }

    public long Bytes { get; set; }

    public void Tick()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        runner.Tick();
        Ticks += Stopwatch.GetTimestamp() - start;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose()
    {
        runtime.RemoveTickable(this);
        runtime.AddTickable(runner);
    }
}
