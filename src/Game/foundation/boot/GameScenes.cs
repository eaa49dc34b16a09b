using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.Milestones;
using _Wickerby.Scripts.Meta.PlayerLevel;
using Engine.Runtime.Scenes;
using Engine.UI;
using Game.UI;
using Game.UI.Boot;
using Game.UI.Meta;
using Game.UI.Run;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Boot;

/// <summary>
/// Registers the game's scenes as builders. A builder lays out the scene's objects, then builds its context
/// from a list of area installers, which injects them; every scene's context sits under the boot context
/// (built with the first scene). The composition of each scene, in installer order:
/// <list type="bullet">
/// <item>Screens (boot, terms of use, kill switch, run loader, the placeholders): the screen's layout, then
/// <see cref="SceneObjectsInstaller"/> alone.</item>
/// <item>Run (<see cref="SceneNames.Core"/>): the camera, the shared sequences, the HUD's layout and the
/// perk-up choice's (<see cref="PerkUpScreen"/>) and the layouts of <see cref="OstrandGame.RunScreenExtras"/>, then
/// run (<see cref="CoreSceneInstaller"/>), run HUD (<see cref="CoreUIInstaller"/>), hero
/// (<see cref="PlayerInstaller"/>: view, perks, weapon, special projectiles, revive, hits, the run's bus and
/// wallet), the extra installers of <see cref="OstrandGame.RunSceneExtraInstallers"/> in the order added,
/// the rooms' hero (<see cref="RoomHeroInstaller"/>, unless an extra installer bound one), and last
/// <see cref="SceneObjectsInstaller"/>.</item>
/// <item>Room test (its own scene and the demos): the launcher object, then <see cref="SceneObjectsInstaller"/>;
/// the launcher opens the run scene.</item>
/// <item>Meta (<see cref="SceneNames.Meta"/>): the meta screens' layout (<see cref="MetaScreens"/>) and the
/// extras of <see cref="OstrandGame.MetaScreenExtras"/> on canvases of their own, then
/// <see cref="SceneObjectsInstaller"/>, the currency icons (<see cref="UICurrencyInstaller"/>), the meta services
/// (<see cref="MetaSceneInstaller"/>: signals, launcher, analytics, notifications, settings with the layout's
/// forms, the services with rewards, inventory, characters and wallet among them), the screens' shared pieces
/// (<see cref="UIInstaller"/>: back key, fade-move settings, popups, tiles), daily quests,
/// achievements, milestones, player experience, then the extra installers of
/// <see cref="OstrandGame.MetaSceneExtraInstallers"/> in the order added.</item>
/// </list>
/// Developer scenes are registered by <see cref="DeveloperScenes"/>, the only place here that reaches dev/.
/// </summary>
internal static class GameScenes
{
    public static void Register(OstrandGame game)
    {
        var scenes = game.Runtime.Scenes;
        scenes.Register(SceneNames.Boot, scene => Build(game, scene, kit => BootScreen.Build(kit)));
        scenes.Register(SceneNames.TermsOfUse, scene => Build(game, scene, kit => TermsOfUseScreen.Build(kit, game.Content.TermsOfUseTexts, game.Content.TransitionSettingsDelayed)));
        scenes.Register(SceneNames.KillSwitch, scene => Build(game, scene, kit => KillSwitchScreen.Build(kit, game.Content.TransitionSettingsDelayed)));
        scenes.Register(SceneNames.CoreLoader, scene => Build(game, scene, kit => CoreLoadScreen.Build(kit)));
        scenes.Register(SceneNames.Core, scene => BuildCore(game, scene));
        scenes.Register(NullCoreLauncher.SceneName, scene => BuildRoomTest(game, scene, loadCoreOnStart: true));
        scenes.Register(SceneNames.Meta, scene => BuildMeta(game, scene));
        scenes.Register(SceneNames.TestLevelPreLoad, scene =>
        {
            AddRoomTestLauncher(game, loadCoreOnStart: false);
            Placeholder(game, scene, "Test level", "A developer test level: start-up goes on to the run scene.");
        });
        DeveloperScenes.Register(game);
    }

    public const string CoreWithoutRunWarning = "The run scene was opened without a run; it shows the room test's world.";

    // The run scene. Building the context builds every room of the world. Opened directly (no loading
    // scene, no room test), it has no world yet and takes the room test's.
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
        camera.Apply(game.Content.Set.Single<CameraFramingSettings>());
        var timelines = CoreTimelineManager.Create(game.Runtime);
        var hud = RunHudScreen.Build(new ScreenKit(game.Runtime, game.Content.Palette), game.Content.Set.Single<RunHudSettings>());
        PerkUpScreen.Build(new ScreenKit(game.Runtime, game.Content.Palette));
        foreach (var extra in game.RunScreenExtras)
            extra(new ScreenKit(game.Runtime, game.Content.Palette), scene);
        game.BuildScene(
            scene,
            [
                new CoreSceneInstaller(camera, timelines, game.Content.Set.Single<TombstoneConfigurationCollection>()),
                new CoreUIInstaller(hud, game.Content.Set.Single<PopupConfigCollection>()),
                new PlayerInstaller(game.Content.Palette, game.Content.Currencies),
                .. game.RunSceneExtraInstallers.Select(make => make()),
                new RoomHeroInstaller(),
                new SceneObjectsInstaller(scene),
            ]);
    }

    // The room test: a world made of the test room, opened without the loading scene.
    internal static void BuildRoomTest(OstrandGame game, Scene scene, bool loadCoreOnStart)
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

    /// <summary>A screen scene: the layout, then its objects injected from the boot context, which comes first.</summary>
    internal static void Build(OstrandGame game, Scene scene, Action<ScreenKit> layout)
    {
        game.EnsureBoot();
        layout(new ScreenKit(game.Runtime, game.Content.Palette));
        game.BuildScene(scene, new SceneObjectsInstaller(scene));
    }

    /// <summary>The meta game: its screens, the extras' canvases, then its services and signals and the screens' shared pieces.</summary>
    private static void BuildMeta(OstrandGame game, Scene scene)
    {
        game.EnsureBoot();
        var kit = new ScreenKit(game.Runtime, game.Content.Palette);
        var meta = game.Content.MetaScene;
        var icons = game.Content.Set.Single<UICurrencyDataCollection>();
        var built = MetaScreens.Build(kit, new MetaScreens.Sources(
            game.Content.Set.Single<MetaScreensSettings>(),
            meta.campaignCollection,
            meta.metaPlayerCharacterCollection,
            meta.metaWeaponCollection,
            meta.currencyConfigCollection,
            game.Content.TransitionSettingsDelayed,
            icons,
            meta.itemTypeCollection,
            meta.playerUpgradeSettings.playerUpgradesDataCollection));
        foreach (var extra in game.MetaScreenExtras)
            extra(kit);
        game.BuildScene(
            scene,
            [
                new SceneObjectsInstaller(scene),
                new UICurrencyInstaller(new UICurrencyInstaller.Settings { uiCurrencyDataCollection = icons }),
                new MetaSceneInstaller(meta.WithScreens(built.NotifyText, built.NotEnoughCurrency, built.GotoPage).WithClaimRewardsForm(built.ClaimRewards)),
                new UIInstaller(new UIInstaller.Settings
                {
                    tweenFadeMoveSettings = game.Content.Set.Single<UITweenFadeMoveSettings>(),
                    popupConfigs = game.Content.Set.Single<PopupConfigCollection>(),
                    tileTemplates = built.Tiles,
                }),
                new DailyQuestInstaller(game.Content.MetaGoals.DailyQuests),
                new AchivementInstaller(game.Content.MetaGoals.Achievements),
                new MetaMilestoneInstaller(new MetaMilestoneInstaller.Settings()),
                new PlayerXpInstaller(game.Content.MetaEconomy.PlayerXp),
                .. game.MetaSceneExtraInstallers.Select(make => make()),
            ]);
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
