using Engine.Physics;
using Engine.Runtime;

/// <summary>Wraps the runtime's physics and counts what its steps allocate, so a frame's own bytes can be told apart.</summary>
internal sealed class CountingPhysics(IPhysicsStepper inner) : IPhysicsStepper, IPhysicsStepperDecorator
{
    public IPhysicsStepper Inner { get; } = inner;

    public long Bytes { get; set; }

    /// <summary>Stopwatch ticks spent inside the steps.</summary>
    public long Ticks { get; set; }

    public void Step(float deltaTime)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Inner.Step(deltaTime);
        Ticks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
