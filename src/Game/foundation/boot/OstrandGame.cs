using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Installer;
using Engine.Injection;
using Engine.Physics;
using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace _Wickerby.Scripts.Boot;

/// <summary>
/// The game on one runtime: loads the content, builds the program context, registers every scene and
/// loads the first. The boot context is built with the first scene that loads, whichever it is, and lives
/// for the program.
/// </summary>
public sealed class OstrandGame
{
    public const string ProductName = "Ostrand";
    public const string CompanyName = "Wickerby";

    private OstrandGame(Runtime runtime, GameContent content, GameOptions options)
    {
        Runtime = runtime;
        Content = content;
        Options = options;
        Contexts = new ProgramContext(runtime, new RuntimeServicesInstaller(runtime, content, options), new ProjectInstaller());
    }

    public Runtime Runtime { get; }

    public GameContent Content { get; }

    public GameOptions Options { get; }

    public ProgramContext Contexts { get; }

    /// <summary>
    /// Installers the run scene adds after the hero's composition, each made fresh per build, in the order
    /// added. Tests give the run a scripted hero through it; the developer demos add their pilots.
    /// </summary>
    public List<Func<Engine.Injection.Installer>> RunSceneExtraInstallers { get; } = new();

    /// <summary>Installers the meta scene adds after its own, each made fresh per build; tests give it doubles (a scripted ads service).</summary>
    public List<Func<Engine.Injection.Installer>> MetaSceneExtraInstallers { get; } = new();

    /// <summary>Layouts the meta scene adds after its own screens, each on a canvas of its own (the developer goals panel).</summary>
    public List<Action<Game.UI.ScreenKit>> MetaScreenExtras { get; } = new();

    /// <summary>Layouts the run scene adds after its HUD, given the scene being built (the developer cheat buttons).</summary>
    public List<Action<Game.UI.ScreenKit, Scene>> RunScreenExtras { get; } = new();

    /// <summary>The scene the game starts in: the one asked for, else the boot scene.</summary>
    public string FirstScene => string.IsNullOrEmpty(Options.StartScene) ? SceneNames.Boot : Options.StartScene;

    /// <summary>Loads the content, builds the program context and registers the scenes; loads nothing yet.</summary>
    public static OstrandGame Create(Runtime runtime, GameOptions options)
    {
        if (options.Seed is { } seed)
            runtime.Random.InitState(seed);
        runtime.App = new AppInfo { Version = runtime.App.Version, ProductName = ProductName, CompanyName = CompanyName };
        var root = string.IsNullOrEmpty(options.ContentRoot) ? GameContent.FindRoot() : options.ContentRoot;
        var content = GameContent.Load(root);
        var physics = PhysicsWorld.Install(runtime, content.PhysicsLayers.BuildMatrix());
        physics.OneWayLayerMask = content.PhysicsLayers.OneWayMask;
        var game = new OstrandGame(runtime, content, options);
        GameScenes.Register(game);
        return game;
    }

    /// <summary>Creates the game and loads its first scene at once (tests and headless tools).</summary>
    public static OstrandGame Start(Runtime runtime, GameOptions options)
    {
        var game = Create(runtime, options);
        runtime.Scenes.LoadSceneNow(game.FirstScene);
        return game;
    }

    /// <summary>Builds the boot context if this is the first scene; every scene builder calls it first.</summary>
    internal void EnsureBoot()
    {
        if (Contexts.Boot is not null)
            return;
        var settings = new BootInstaller.Settings { globalAudioMuteStates = Content.AudioMuteStates };
        Contexts.BuildBoot(new BootInstaller(settings, Content, Options));
    }

    internal DiContainer BuildScene(Scene scene, params Engine.Injection.Installer[] installers)
    {
        EnsureBoot();
        return Contexts.BuildScene(scene, installers);
    }
}
