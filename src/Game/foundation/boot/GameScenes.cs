using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Core.CombatTest;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.Milestones;
using _Wickerby.Scripts.Meta.PlayerLevel;
using Engine.Injection;
using Engine.Runtime.Scenes;
using Engine.UI;
using Game.UI;
using Game.UI.Boot;
using Game.UI.Dev;
using Game.UI.Meta;
using Game.UI.Run;

namespace _Wickerby.Scripts.Boot;

/// <summary>Registers the game's scenes as builders: each lays out its objects, then builds its context, which injects them.</summary>
internal static class GameScenes
{
    public static void Register(OstrandGame game)
    {
        var scenes = game.Runtime.Scenes;
        scenes.Register(SceneNames.Boot, scene => Build(game, scene, kit => BootScreen.Build(kit)));
        scenes.Register(SceneNames.TermsOfUse, scene => Build(game, scene, kit => TermsOfUseScreen.Build(kit, game.Content.TermsOfUseTexts, game.Content.TransitionSettingsDelayed)));
        scenes.Register(SceneNames.KillSwitch, scene => Build(game, scene, kit => KillSwitchScreen.Build(kit, game.Content.TransitionSettingsDelayed)));
        scenes.Register(UIShowcaseScreen.SceneName, scene => Build(game, scene, kit => UIShowcaseScreen.Build(kit, game.Content.TransitionSettingsDelayed)));
        scenes.Register(SceneNames.CoreLoader, scene => Build(game, scene, kit => CoreLoadScreen.Build(kit)));
        scenes.Register(SceneNames.Core, scene => BuildCore(game, scene));
        scenes.Register(NullCoreLauncher.SceneName, scene => BuildRoomTest(game, scene, loadCoreOnStart: true));
        scenes.Register(HeroDemoPilot.SceneName, scene =>
        {
            game.HeroDemo = true;
            BuildRoomTest(game, scene, loadCoreOnStart: true);
        });
        scenes.Register(RoomFlowDemoPilot.SceneName, scene =>
        {
            game.RoomFlowDemo = true;
            BuildRoomTest(game, scene, loadCoreOnStart: true);
        });
        scenes.Register(SceneNames.Meta, scene => BuildMeta(game, scene));
        scenes.Register(CombatTestRoomScene.SceneName, scene => BuildCombatTestRoom(game, scene));
        scenes.Register(SceneNames.TestLevelPreLoad, scene =>
        {
            AddRoomTestLauncher(game, loadCoreOnStart: false);
            Placeholder(game, scene, "Test level", "A developer test level: start-up goes on to the run scene.");
        });
    }

    public const string CoreWithoutRunWarning = "The run scene was opened without a run; it shows the room test's world.";

    // The run scene: its camera and shared sequences, then the composition. Building the context builds every room of the world.
    // Opened directly (no loading scene, no room test), it has no world yet and takes the room test's.
    private static void BuildCore(OstrandGame game, Scene scene)
    {
        game.EnsureBoot();
        var config = game.Contexts.Container.Resolve<CoreLaunchConfig>();
        if (config.worldSettings is null)
        {
            game.Runtime.Log.Warning(CoreWithoutRunWarning);
            NullCoreLauncher.Fill(config, game.Content.RoomTest, game.Content.RoomTest.coreData);
        }

        var camera = game.Runtime.CreateObject("Level Camera").AddComponent<LevelCameraController>();
        var timelines = CoreTimelineManager.Create(game.Runtime);
        if (game.RoomFlowDemo)
            game.Runtime.CreateObject("Room Flow Demo Pilot").AddComponent<RoomFlowDemoPilot>();
        var screens = RunHudScreen.Build(new ScreenKit(game.Runtime, game.Content.Palette));
        var installers = new List<Engine.Injection.Installer>
        {
            new CoreSceneInstaller(camera, timelines),
            new CoreUIInstaller(screens),
            new PlayerInstaller(game.Content.Palette, game.Content.Currencies),
        };
        installers.AddRange(game.RunSceneExtraInstallers.Select(make => make()));
        installers.Add(new RoomHeroInstaller());
        installers.Add(new SceneObjectsInstaller(scene));
        game.BuildScene(scene, [.. installers]);
        if (game.HeroDemo)
            AddHeroDemoPilot(game, scene);
    }

    // The developer's hero demo: a pilot plays the room test's room.
    private static void AddHeroDemoPilot(OstrandGame game, Scene scene)
    {
        var pilot = game.Runtime.CreateObject("Hero Demo Pilot").AddComponent<HeroDemoPilot>();
        pilot.view = scene.FindAll<PlayerView>().Single();
    }

    // The room test: a world made of the test room, opened without the loading scene.
    private static void BuildRoomTest(OstrandGame game, Scene scene, bool loadCoreOnStart)
    {
        game.EnsureBoot();
        AddRoomTestLauncher(game, loadCoreOnStart);
        game.BuildScene(scene, new SceneObjectsInstaller(scene));
    }

    private static void AddRoomTestLauncher(OstrandGame game, bool loadCoreOnStart) =>
        game.Runtime.CreateObject("Null Core Launcher").AddComponent(new NullCoreLauncher
        {
            testLevelProvider = game.Content.RoomTest,
            coreData = game.Content.RoomTest.coreData,
            loadCoreOnStart = loadCoreOnStart,
        });

    private static void Build(OstrandGame game, Scene scene, Action<ScreenKit> layout)
    {
        // The boot context comes first: the objects of the first scene are injected from it.
        game.EnsureBoot();
        layout(new ScreenKit(game.Runtime, game.Content.Palette));
        game.BuildScene(scene, new SceneObjectsInstaller(scene));
    }

    /// <summary>The meta game: its services and signals, and a minimal screen until the meta screens arrive (PENDING: meta shell and loadout).</summary>
    private static void BuildMeta(OstrandGame game, Scene scene)
    {
        game.EnsureBoot();
        MetaScreen.Build(new ScreenKit(game.Runtime, game.Content.Palette));
        game.BuildScene(
            scene,
            new SceneObjectsInstaller(scene),
            new MetaSceneInstaller(game.Content.MetaScene),
            new DailyQuestInstaller(game.Content.MetaGoals.DailyQuests),
            new AchivementInstaller(game.Content.MetaGoals.Achievements),
            new MetaMilestoneInstaller(new MetaMilestoneInstaller.Settings()),
            new PlayerXpInstaller(game.Content.MetaEconomy.PlayerXp));
    }

    // The combat test room: scripted hits of every kind on training dummies. Started on its own it skips
    // the start-up (terms, routing): its boot context holds only the app-wide routine runner.
    private static void BuildCombatTestRoom(OstrandGame game, Scene scene)
    {
        if (game.Contexts.Boot is null)
            game.Contexts.BuildBoot(new RoutineRunnerInstaller());
        var room = CombatTestRoomScene.Build(game.Runtime, game.Content);
        game.BuildScene(scene, new SceneObjectsInstaller(scene), new CombatTestRoomInstaller(game.Content, room.hero));
    }

    private static void Placeholder(OstrandGame game, Scene scene, string title, string subtitle) =>
        Build(game, scene, kit =>
        {
            var ui = kit.Builder;
            var canvas = kit.Screen(title + " Canvas");
            var panel = ui.Panel(canvas, "Panel", Placement.Center(760f, 220f));
            ui.Label(panel, "Title", title, Placement.TopBand(56f, 40f, 40f, 40f), 40f, Alignment.MiddleCenter);
            var line = ui.Label(panel, "Subtitle", subtitle, Placement.Stretch(48f, 112f, 48f, 32f), 22f, Alignment.TopCenter);
            line.color = kit.Palette.MutedText;
            VersionLabel.Build(kit, canvas);
        });
}
