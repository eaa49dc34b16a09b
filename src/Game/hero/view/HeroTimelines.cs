using Engine.Runtime;
using Engine.Sequencing;
using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's own parts of the shared sequences, one director each, driven through the shared sequence's
/// "Player Timeline Control Track": entering a room the model drops in from above its body, leaving through
/// the door it is drawn into the door (its teleport-exit locator, which the exit moves to the door), leaving
/// the world it rises out of the room. Only the model moves; the body stays where it stood.
/// </summary>
public static class HeroTimelines
{
    public const string ModelTrack = "Hero Model Track";
    public const string Home = "home";
    public const string DropStart = "drop start";
    public const string TeleportExit = "teleport exit";
    public const string RiseEnd = "rise end";

    public const float DropSeconds = 0.35f;
    public const float WalkInSeconds = 0.7f;
    public const float RiseSeconds = 1.2f;

    /// <summary>The hero's timeline for the shared sequence of that name.</summary>
    public static TimelineAsset Build(string sharedSequence) => sharedSequence switch
    {
        CoreTimelines.EntryDungeon => Move(sharedSequence, CoreTimelines.EntryDungeonDuration, DropSeconds, DropStart, Home),
        CoreTimelines.EntryLevel => Move(sharedSequence, CoreTimelines.EntryLevelDuration, DropSeconds, DropStart, Home),
        CoreTimelines.ExitLevel => Move(sharedSequence, CoreTimelines.ExitLevelDuration, WalkInSeconds, Home, TeleportExit),
        CoreTimelines.ExitDungeon => Move(sharedSequence, CoreTimelines.ExitDungeonDuration, RiseSeconds, Home, RiseEnd),
        _ => throw new ArgumentException($"The hero has no part in a sequence named {sharedSequence}.", nameof(sharedSequence)),
    };

    /// <summary>A director for the hero's part, on its own object under the hero, its model bound and its points set.</summary>
    public static PlayableDirector CreateDirector(string sharedSequence, SceneObject hero, Transform model, Transform dropStart, Transform teleportExit, Transform riseEnd)
    {
        var o = hero.Runtime.CreateObject("Hero " + sharedSequence + " Director", hero.Transform);
        var director = o.AddComponent<PlayableDirector>();
        director.PlayableAsset = Build(sharedSequence);
        director.SetGenericBinding(director.PlayableAsset.Outputs[0].SourceObject, model);
        director.SetReferenceValue(Home, hero.Transform);
        director.SetReferenceValue(DropStart, dropStart);
        director.SetReferenceValue(TeleportExit, teleportExit);
        director.SetReferenceValue(RiseEnd, riseEnd);
        return director;
    }

    private static TimelineAsset Move(string name, float duration, float moveSeconds, string from, string to)
    {
        var asset = new TimelineAsset("Hero " + name, duration);
        asset.AddTrack(ModelTrack, typeof(Transform)).AddClip(name, 0f, moveSeconds, new TransformTweenClip(from, to));
        return asset;
    }
}
