using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Audio;
using Engine.Input;
using Engine.UI;
using Engine.Runtime;
using Engine.Storage;

namespace Game.Harness;

/// <summary>
/// Launches the whole game headless on a store and data folder that outlive one launch, playing the frozen
/// <see cref="FixtureContent"/> set rather than the shipped content.
/// </summary>
public sealed class GameHarness : IDisposable
{
    /// <param name="store">The stored state's store; an in-memory one when none is given.</param>
    public GameHarness(IPreferenceStore? store = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        DataDirectory = Path.Combine(Path.GetTempPath(), "ostrand-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
    }

    public string DataDirectory { get; }

    public IPreferenceStore Store { get; }

    /// <summary>The default in-memory store, for tests that make its saves fail or read what it saved.</summary>
    public MemoryPreferenceStore MemoryStore => Store as MemoryPreferenceStore ?? throw new InvalidOperationException("this harness was given another store");

    /// <summary>When set, each launch reads and writes through this store instead of <see cref="Store"/> (e.g. files in the data folder).</summary>
    public Func<Runtime, IPreferenceStore>? Preferences { get; set; }

    /// <summary>The content folder each launch loads: the frozen fixture content unless a test names another.</summary>
    public string ContentRoot { get; set; } = FixtureContent.Root;

    /// <summary>Whether each launch builds the developer screens, as <c>--dev</c> does.</summary>
    public bool Dev { get; set; }

    /// <summary>The seed of the game's random generator at each launch.</summary>
    public int Seed { get; set; } = 7;

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1));

    public Runtime Runtime { get; private set; } = null!;

    public Simulation Sim { get; private set; } = null!;

    public OstrandGame Game { get; private set; } = null!;

    public RecordingAudio Audio { get; private set; } = null!;

    public HeadlessPlatform Platform { get; private set; } = null!;

    /// <summary>Starts a fresh runtime (a new launch) on the same store and data folder.</summary>
    public OstrandGame Launch(string version = "1.0.0", string startScene = "")
    {
        Platform = new HeadlessPlatform();
        Audio = new RecordingAudio();
        Runtime = new Runtime(Clock, Platform) { RethrowExceptions = true, App = new AppInfo { Version = version }, Preferences = Store, Audio = Audio };
        if (Preferences is not null)
            Runtime.Preferences = Preferences(Runtime);
        Pointer = new ManualInput();
        Runtime.InputSource = Pointer;
        Sim = new Simulation(Runtime, 1f / 60f);
        Game = OstrandGame.Start(Runtime, new GameOptions { DataDirectory = DataDirectory, StartScene = startScene, Seed = Seed, ContentRoot = ContentRoot, Dev = Dev });
        return Game;
    }

    public T Boot<T>() => Game.Contexts.Boot!.Resolve<T>();

    /// <summary>The pointer, as a player's finger: tests move and press it.</summary>
    public ManualInput Pointer { get; private set; } = null!;

    /// <summary>The live component of type T in the active scene.</summary>
    public T Find<T>()
        where T : class =>
        Runtime.Scenes.ActiveScene!.FindAll<T>().Single();

    /// <summary>The live button on the object with this name in the active scene.</summary>
    public Button Button(string name) =>
        Runtime.Scenes.ActiveScene!.FindAll<Button>().Single(b => b.Name == name);

    /// <summary>
    /// Waits (boundedly) until the button holds still and a press on its centre would reach it, as a player waits
    /// for a screen to finish showing, then presses and releases the pointer there, a frame each.
    /// </summary>
    public void Click(Button button)
    {
        var rect = WaitUntilPressable(button);
        Pointer.PointerPosition = rect.Center;
        Sim.Step();
        Pointer.PointerHeld = true;
        Sim.Step();
        Pointer.PointerHeld = false;
        Sim.Step();
    }

    /// <summary>
    /// Waits as <see cref="Click"/> does, then plays one frame in which the button was pressed and released
    /// since the frame before, by the mouse or by a finger, as a quick tap between two frames.
    /// </summary>
    public void TapWithinFrame(Button button, bool withFinger)
    {
        var centre = WaitUntilPressable(button).Center;
        var script = withFinger ? new ScriptedInput().TouchWithinFrame(1, centre, 0) : new ScriptedInput().ClickWithinFrame(centre, 0);
        Runtime.InputSource = script;
        Sim.Step();
        Pointer.PointerPosition = centre;
        Runtime.InputSource = Pointer;
    }

    /// <summary>
    /// Waits until the button's screen rectangle is the same two frames running and the first hit at its centre
    /// belongs to it. A timeout names what that hit found instead (the object's path, or nothing).
    /// </summary>
    private Engine.Rendering.Rect WaitUntilPressable(Button button)
    {
        var rect = default(Engine.Rendering.Rect);
        var still = false;
        string found = "nothing";
        try
        {
            RunUntil($"\"{button.Name}\" holds still and can be pressed", () =>
            {
                var last = rect;
                rect = button.rectTransform.GetScreenRect();
                still = rect == last;
                // A player cannot press outside the screen, whatever the canvas would answer there.
                var screen = ScreenInfo.For(Runtime).size;
                var onScreen = rect.Center.X >= 0f && rect.Center.Y >= 0f && rect.Center.X < screen.X && rect.Center.Y < screen.Y;
                var hit = onScreen ? EventSystem.Find(Runtime)?.RaycastFirst(rect.Center) : null;
                found = hit is { } h ? $"\"{h.sceneObject.Path}\"" : onScreen ? "nothing" : "nothing (off the screen)";
                return still && hit is { } reached && reached.sceneObject.GetComponentInParent<Button>() == button;
            }, 120);
        }
        catch (TimeoutException e)
        {
            var why = still ? "" : " It was still moving.";
            throw new TimeoutException(
                $"\"{button.SceneObject.Path}\" could not be pressed: the hit at its centre ({rect.Center.X}, {rect.Center.Y}) found {found} instead.{why}{Environment.NewLine}{e.Message}", e);
        }

        return rect;
    }

    /// <summary>Steps until the condition holds, letting the analytics back end's worker thread finish when it is running.</summary>
    public int RunUntil(string description, Func<bool> condition, int maxFrames = 600) =>
        Sim.RunUntil(description, () =>
        {
            (Game.Contexts.Boot?.TryResolve<LocalAnalyticsClient>()?.DependencyCheck)?.Wait();
            return condition();
        }, maxFrames);

    /// <summary>One frame, after the analytics back end's worker thread has finished, so frames count alike on a busy machine.</summary>
    public void Step()
    {
        (Game.Contexts.Boot?.TryResolve<LocalAnalyticsClient>()?.DependencyCheck)?.Wait();
        Sim.Step();
    }

    public bool InScene(string name) => Runtime.Scenes.ActiveSceneName == name;

    /// <summary>Puts a remote-configuration file in the data folder, as the maker publishing values.</summary>
    public void PublishRemoteConfig(string json) =>
        File.WriteAllText(Path.Combine(DataDirectory, _Wickerby.Scripts.RemoteConfig.FileRemoteConfigSource.FileName), json);

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
