/*
 * Launches the whole game into a developer scene with the shipped content and checks which
 * monsters appear and how they are labelled. Open starts the scene and returns the run scene's
 * container, from which the tests take the monster registry and the hero's view. Spawning takes
 * time, so each test waits on the registry before it looks at anything.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Rendering;
using Game.Tests.Support;

namespace Game.Tests.dev.brains;

/// <summary>The brains developer scenes on the shipped content: the mixed hall's roster and a kind's own room, named on screen.</summary>
public class MonsterBrainsScenesTests
{
    private static DiContainer Open(GameHarness h, string scene)
    {
        // The content root has to be set before the launch, which loads from it.
        h.ContentRoot = GameContent.FindRoot();
        h.Launch(startScene: scene);
        h.RunUntil("the run scene is up", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 600);
        return (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
    }

    /// <summary>
    /// Draws a single frame into a recorder, so it sees only the texts on show at that moment.
    /// </summary>
    private static List<string> DrawnTexts(GameHarness h)
    {
        var recording = new RecordingRenderer();
        h.Runtime.Draw(recording);
        return [.. recording.Texts];
    }

    [Fact]
    public void The_busy_scene_puts_every_roster_kind_in_the_mixed_hall_each_named_above_it()
    {
        using var h = new GameHarness();
        var core = Open(h, MonsterBrainsScenes.BusySceneName);
        var registry = core.Resolve<MonsterRegistry>();
        int kinds = MonsterBrainsScenes.Kinds.Length;
        // Waits on the count alone; the labels checked below then show that each kind is among
        // them.
        h.RunUntil("the roster is out", () => registry.Items.Count >= kinds, 600);

        var texts = DrawnTexts(h);
        foreach (var (kind, record, _) in MonsterBrainsScenes.Kinds)
            Assert.Contains(MonsterNamesOverlayLabel(kind, record), texts);
    }

    [Fact]
    public void A_kind_s_scene_gives_every_spawn_that_kind_and_the_hero_holds_his_fire()
    {
        using var h = new GameHarness();
        var core = Open(h, MonsterBrainsScenes.ScenePrefix + "hunter");
        var registry = core.Resolve<MonsterRegistry>();
        h.RunUntil("the hunter is out", () => registry.Items.Count > 0, 600);
        var shots = 0;
        // Counting starts once the hunter is out, so the check covers the 300 frames after that,
        // with a target present.
        core.Resolve<PlayerView>().Controller.onWeaponFired += () => shots++;

        h.Sim.Step(60 * 5);

        var hunter = Assert.Single(registry.Items.OfType<MonsterActorFacade>());
        // The scene is named after the kind, hunter, while the monster carries the id of its
        // record, bat. The label shows both.
        Assert.Equal("bat", hunter.MonsterIdName);
        Assert.Equal(0, shots);
        Assert.Contains("hunter (bat)", DrawnTexts(h));
    }

    /// <summary>
    /// Builds the text with the overlay's own function, so a change to the label's format does not
    /// break the roster test.
    /// </summary>
    private static string MonsterNamesOverlayLabel(string kind, string record) =>
        _Wickerby.Scripts.Core.Level.MonsterNamesOverlay.Label("monsters/" + kind, record);
}
