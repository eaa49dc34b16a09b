/*
 * Builds the scene objects that play the run's shared sequences and keeps a reference to each
 * one's controller. Create makes a root object with the manager on it, then fills each field
 * through Sequence, which takes the timeline from CoreTimelines by name. Construct passes the hero
 * on to controllers held in those fields, so it has to come after Create has filled them.
 */
using Engine.Runtime;
using Engine.Sequencing;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run scene's shared sequences, one object each under this one, each with its director and its
/// sequence. Injected with the hero, it binds the hero to the entry and exit-level sequences.
/// </summary>
public sealed class CoreTimelineManager : Component
{
    /// <summary>
    /// The controller fields stay null until Create assigns them, despite their non-nullable types.
    /// </summary>
    public EntryDungeonTimelineController entryDungeonTimelineController = null!;
    public ExitDungeonTimelineController exitDungeonTimelineController = null!;
    public EntryLevelTimelineController entryLevelTimelineController = null!;
    public RevealExitDoorTimelineController revealExitDoorTimelineController = null!;
    public ExitLevelTimelineController exitLeveltimelineController = null!;

    public EntryDungeonTimelineController EntryDungeonTimelineController => entryDungeonTimelineController;

    public ExitDungeonTimelineController ExitDungeonTimelineController => exitDungeonTimelineController;

    public EntryLevelTimelineController EntryLevelTimelineController => entryLevelTimelineController;

    public RevealExitDoorTimelineController RevealExitDoorTimelineController => revealExitDoorTimelineController;

    public ExitLevelTimelineController ExitLevelTimelineController => exitLeveltimelineController;

    /// <summary>The manager and its five sequences as scene objects.</summary>
    public static CoreTimelineManager Create(Engine.Runtime.Runtime runtime)
    {
        var root = runtime.CreateObject("Core Timelines");
        var manager = root.AddComponent<CoreTimelineManager>();
        manager.entryDungeonTimelineController = Sequence<EntryDungeonTimelineController>(root, CoreTimelines.EntryDungeon);
        manager.exitDungeonTimelineController = Sequence<ExitDungeonTimelineController>(root, CoreTimelines.ExitDungeon);
        manager.entryLevelTimelineController = Sequence<EntryLevelTimelineController>(root, CoreTimelines.EntryLevel);
        manager.revealExitDoorTimelineController = Sequence<RevealExitDoorTimelineController>(root, CoreTimelines.RevealExitDoor);
        manager.exitLeveltimelineController = Sequence<ExitLevelTimelineController>(root, CoreTimelines.ExitLevel);
        return manager;
    }

    /// <summary>
    /// The hero is optional, and a null one is handed on to the controllers unchanged. The
    /// exit-dungeon and door-reveal controllers are not given a hero here.
    /// </summary>
    public void Construct([Engine.Injection.InjectOptional] IRoomHero? playerView)
    {
        entryDungeonTimelineController.BindPlayer(playerView);
        entryLevelTimelineController.BindPlayer(playerView);
        exitLeveltimelineController.BindPlayer(playerView);
    }

    /// <summary>
    /// The name both labels the child object and selects its timeline, so it must be one of the
    /// sequence names in CoreTimelines; Build throws an ArgumentException for any other.
    /// </summary>
    private static T Sequence<T>(SceneObject root, string name)
        where T : TimelineController, new()
    {
        var o = root.Runtime.CreateObject(name, root.Transform);
        // The director already holds its timeline when the controller joins the same object, so
        // keep this order for a controller that looks for either.
        o.AddComponent<PlayableDirector>().PlayableAsset = CoreTimelines.Build(name);
        return o.AddComponent<T>();
    }
}
