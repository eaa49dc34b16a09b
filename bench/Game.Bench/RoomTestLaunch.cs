using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Data;
using Engine.Injection;
using Engine.Input;
using Engine.Runtime;
using Engine.Storage;

/// <summary>
/// The room test's run scene launched for a bench: a fixed clock and seed, a memory store, keys the bench
/// holds itself, and the physics step counted. Disposing it deletes the launch's data folder.
/// </summary>
internal sealed class RoomTestLaunch : IDisposable
{
    private readonly string _data;

    private RoomTestLaunch(string data, Runtime runtime, OstrandGame game, ManualInput keys, CountingPhysics physics)
    {
        _data = data;
        Runtime = runtime;
        Game = game;
        Keys = keys;
        Physics = physics;
    }

    public Runtime Runtime { get; }

    public OstrandGame Game { get; }

    public ManualInput Keys { get; }

    public CountingPhysics Physics { get; }

    /// <summary>The hero of the run scene, or null when the launch did not get there.</summary>
    public PlayerView? Hero { get; private set; }

    public DiContainer Container => (DiContainer)Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;

    /// <summary>Launches and steps until the run scene is up; <see cref="Hero"/> says whether it came.</summary>
    public static RoomTestLaunch Start(float dt)
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1));
        var store = new MemoryPreferenceStore();
        RawGameState.Save(store, new RawGameState { hasAcceptedTermsOfUse = true });
        var data = Path.Combine(Path.GetTempPath(), "ostrand-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var keys = new ManualInput();
        var runtime = new Runtime(clock) { Preferences = store, InputSource = keys };
        var game = OstrandGame.Start(runtime, new GameOptions { DataDirectory = data, ContentRoot = GameContent.FindRoot(), Seed = 1, StartScene = NullCoreLauncher.SceneName });
        var counting = new CountingPhysics(runtime.Physics!);
        runtime.Physics = counting;
        for (var i = 0; i < 200 && runtime.Scenes.GetScene(SceneNames.Core) is null; i++)
            runtime.Step(dt);
        var launch = new RoomTestLaunch(data, runtime, game, keys, counting);
        launch.Hero = runtime.Scenes.GetScene(SceneNames.Core)?.FindAll<PlayerView>().SingleOrDefault();
        if (launch.Hero is null)
            Console.WriteLine("the room test did not reach the run scene");
        return launch;
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
