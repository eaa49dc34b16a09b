using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;

namespace Game.Tests.Support;

/// <summary>
/// The room test played by a scripted player: the run scene with the test room, the hero at its start
/// marker, keys held and released through the harness's input, and the hero's events collected.
/// </summary>
internal sealed class HeroRoom : IDisposable
{
    /// <param name="roomName">Another room of the content to test instead of the room test's own.</param>
    /// <param name="startingPerks">Perk ids the hero starts with instead of the room test's own.</param>
    /// <param name="beforeTheRun">Changes this launch's content or launch request before the run scene is built.</param>
    /// <param name="store">The stored state's store, to play a second run on what a first one stored.</param>
    public HeroRoom(int globalRuns = 0, bool tutorial = false, string? roomName = null, string[]? startingPerks = null, Action<OstrandGame>? beforeTheRun = null, Engine.Storage.IPreferenceStore? store = null)
    {
        H = new GameHarness(store);
        var game = H.Launch(startScene: NullCoreLauncher.SceneName);
        if (roomName is not null)
        {
            game.Content.RoomTest.levelController = game.Content.Set.Get<RoomTemplate>(roomName);
            // The launcher filled the run's request from the room test when it was built: fill it again.
            NullCoreLauncher.Fill(game.Contexts.Container.Resolve<CoreLaunchConfig>(), game.Content.RoomTest, game.Content.RoomTest.coreData);
        }

        if (startingPerks is not null)
        {
            // The launcher has already copied the room test's perks into the run's launch request.
            var config = game.Contexts.Container.Resolve<CoreLaunchConfig>();
            config.perkIds = [.. startingPerks.Select(game.Content.Set.Get<PerkId>)];
            config.perkSerialNumbers = [.. config.perkIds.Select(p => p.SerialNumber)];
        }
        beforeTheRun?.Invoke(game);
        H.RunUntil("the run scene is built", () => H.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 10);
        View = H.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<PlayerView>().Single();
        var pmc = Pmc;
        pmc.onJumpStart += n => Events.Add("jump " + n);
        pmc.onWallJump += push => Events.Add("wall jump " + push);
        pmc.onLanded += () => Events.Add("landed");
        pmc.onKnockedOut += () => Events.Add("knocked out");
        pmc.onRevived += () => Events.Add("revived");
        pmc.onHit += () => Events.Add("hit");
        H.RunUntil("the hero stands on the floor", () => pmc.IsGrounded, 120);
    }

    public GameHarness H { get; }

    public PlayerView View { get; }

    public PlayerMovementController Pmc => View.Controller;

    public List<string> Events { get; } = new();

    public float X => View.Transform.Position.X;

    public float Y => View.Transform.Position.Y;

    public LevelController Room => Container.Resolve<WorldManager>().CurrentLevel!;

    /// <summary>The bullet impacts now spawned in the run scene.</summary>
    public List<MonoEffect> LiveImpacts() =>
        H.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<MonoEffect>().Where(e => e.IsSpawned).ToList();

    public Engine.Injection.DiContainer Container => (Engine.Injection.DiContainer)H.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;

    public void Hold(Key key, bool held = true) => H.Pointer.SetKey(key, held);

    /// <summary>Presses the key for one frame and releases it on the next.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        H.Sim.Step();
        Hold(key, false);
    }

    public int Until(string description, Func<bool> condition, int maxFrames = 600) => H.RunUntil(description, condition, maxFrames);

    public void Dispose() => H.Dispose();
}
