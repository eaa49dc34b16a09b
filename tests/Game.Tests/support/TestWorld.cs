/*
 * Builds a ready engine for tests. The constructor passes clock and store to the runtime, loads
 * the scene, then creates the simulation and runner. Seed, start time and 1/32 s step are fixed,
 * so runs repeat.
 */
using _Wickerby.Scripts.Boot;
using Engine.Runtime;
using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>A fresh runtime with one empty scene, a memory store, a fixed clock and an app-wide routine runner.</summary>
internal sealed class TestWorld
{
    public TestWorld(string version = "1.0.0")
    {
        Clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1));
        Runtime = new Runtime(Clock) { RethrowExceptions = true, App = new AppInfo { Version = version } };
        Runtime.Random.InitState(1);
        // Store has a property initializer, which runs before the constructor body, so it is
        // already set here.
        Runtime.Preferences = Store;
        Runtime.Scenes.Register("Test", _ => { });
        Runtime.Scenes.LoadSceneNow("Test");
        Sim = new Simulation(Runtime, 1f / 32f);
        Runner = Runtime.CreateObject("Routine Runner").AddComponent<RoutineRunner>();
    }

    public Runtime Runtime { get; }

    public ManualClock Clock { get; }

    public Simulation Sim { get; }

    public MemoryPreferenceStore Store { get; } = new();

    public RoutineRunner Runner { get; }
}
