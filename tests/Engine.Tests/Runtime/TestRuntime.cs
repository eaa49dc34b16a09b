using Engine.Runtime;

namespace Engine.Tests.Runtime;

internal static class TestRuntime
{
    /// <summary>A runtime with one empty scene loaded, exceptions rethrown and a seeded generator, stepped at 1/32 s.</summary>
    public static (Engine.Runtime.Runtime Runtime, Simulation Sim) Create(float frameTime = 1f / 32f)
    {
        var runtime = new Engine.Runtime.Runtime(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0))) { RethrowExceptions = true };
        runtime.Random.InitState(1);
        runtime.Scenes.Register("Test", _ => { });
        runtime.Scenes.LoadSceneNow("Test");
        return (runtime, new Simulation(runtime, frameTime));
    }
}
