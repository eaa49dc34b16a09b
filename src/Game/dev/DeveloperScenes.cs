using _Wickerby.Scripts.Core.Cheats;
using _Wickerby.Scripts.Core.CombatTest;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.DevPanel;
using Engine.Runtime.Scenes;
using Game.UI.Dev;

namespace _Wickerby.Scripts.Boot;

/// <summary>
/// The one door from the game into dev/: <see cref="GameScenes"/> calls <see cref="Register"/>, and nothing
/// else outside dev/ names a type in it. Registers the developer scenes (the UI showcase, the UI effects
/// gallery, the hero, room flow, axe and revive demos, the combat test room, the monster brains scenes) and, with
/// the developer switch (<see cref="GameOptions.Dev"/>), the developer screens, each through the game's own seams:
/// the demos open the room test and add their pilot to the run scene through
/// <see cref="OstrandGame.RunSceneExtraInstallers"/>, the goals panel and the debug form join the meta screen
/// through <see cref="OstrandGame.MetaScreenExtras"/>, the cheat buttons the run's HUD through
/// <see cref="OstrandGame.RunScreenExtras"/>. Without the switch none of these screens is built.
/// </summary>
internal static class DeveloperScenes
{
    private static readonly Func<Engine.Injection.Installer> MakeHeroDemoPilot = () => new HeroDemoPilotInstaller();
    private static readonly Func<Engine.Injection.Installer> MakeRoomFlowDemoPilot = () => new RoomFlowDemoPilotInstaller();
    private static readonly Func<Engine.Injection.Installer> MakeAxeThrowCommand = () => new AxeThrowCommandInstaller();
    private static readonly Func<Engine.Injection.Installer> MakeReviveDemoPilot = () => new ReviveDemoPilotInstaller();

    public static void Register(OstrandGame game)
    {
        var scenes = game.Runtime.Scenes;
        scenes.Register(UIShowcaseScreen.SceneName, scene => GameScenes.Build(game, scene, kit => UIShowcaseScreen.Build(kit, game.Content.TransitionSettingsDelayed)));
        scenes.Register(UIEffectsGalleryScreen.SceneName, scene => GameScenes.Build(game, scene, kit => UIEffectsGalleryScreen.Build(kit, game.Content.Set)));
        scenes.Register(HeroDemoPilot.SceneName, scene => BuildDemo(game, scene, MakeHeroDemoPilot));
        scenes.Register(RoomFlowDemoPilot.SceneName, scene => BuildDemo(game, scene, MakeRoomFlowDemoPilot));
        scenes.Register(AxeThrowCommand.SceneName, scene => BuildDemo(game, scene, MakeAxeThrowCommand));
        scenes.Register(ReviveDemoPilot.SceneName, scene => BuildDemo(game, scene, MakeReviveDemoPilot));
        scenes.Register(CombatTestRoomScene.SceneName, scene => BuildCombatTestRoom(game, scene));
        _Wickerby.Scripts.Core.MonsterBrainsScenes.Register(game);
        if (game.Options.Dev)
            RegisterDeveloperScreens(game);
    }

    // Only with the developer switch: the meta scene's goals panel and debug form behind its "Dev" button, and
    // the run's cheat buttons.
    private static void RegisterDeveloperScreens(OstrandGame game)
    {
        game.MetaScreenExtras.Add(kit =>
        {
            var goals = MetaGoalsPanelView.BuildOnOwnCanvas(kit);
            DeveloperMetaScreens.Build(kit, game.Content.Set, game.Content.TransitionSettingsDefault, MetaGoalsPanelView.CanvasOf(goals));
        });
        game.RunScreenExtras.Add(DeveloperRunButtons.Build);
    }

    // A demo is the room test with a pilot: from then on every run scene adds the pilot (once, however often
    // the demo is opened).
    private static void BuildDemo(OstrandGame game, Scene scene, Func<Engine.Injection.Installer> pilot)
    {
        if (!game.RunSceneExtraInstallers.Contains(pilot))
            game.RunSceneExtraInstallers.Add(pilot);
        GameScenes.BuildRoomTest(game, scene, loadCoreOnStart: true);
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
}
