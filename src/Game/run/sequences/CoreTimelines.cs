using Engine.Runtime;
using Engine.Sequencing;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run's shared sequences, authored here: each drives the hero's own director through the control
/// track "Player Timeline Control Track" (the door reveal drives the door through "Teleporter Control
/// Track") and carries the markers that call the game: the entries give the hero its controls at
/// <see cref="ActivatePlayerAllowedToFire"/>, the reveal lights the door at <see cref="OnTeleportEntryStart"/>.
/// </summary>
public static class CoreTimelines
{
    public const string PlayerTimelineControlTrack = "Player Timeline Control Track";
    public const string TeleporterControlTrack = "Teleporter Control Track";
    public const string ActivatePlayerAllowedToFire = "ActivatePlayerAllowedToFire";
    public const string OnTeleportEntryStart = "OnTeleportEntryStart";

    public const string EntryDungeon = "Entry Dungeon";
    public const string EntryLevel = "Entry Level";
    public const string RevealExitDoor = "Reveal Exit Door";
    public const string ExitLevel = "Exit Level";
    public const string ExitDungeon = "Exit Dungeon";

    public const float EntryDungeonDuration = 2.5f;
    public const float EntryDungeonFireAt = 1.5f;
    public const float EntryLevelDuration = 1.2f;
    public const float EntryLevelFireAt = 0.8f;
    public const float RevealDuration = 1.5f;
    public const float RevealAppearAt = 0.25f;
    public const float ExitLevelDuration = 1f;
    public const float ExitDungeonDuration = 2f;

    public static TimelineAsset Build(string name) => name switch
    {
        EntryDungeon => Hero(name, EntryDungeonDuration, (EntryDungeonFireAt, ActivatePlayerAllowedToFire)),
        EntryLevel => Hero(name, EntryLevelDuration, (EntryLevelFireAt, ActivatePlayerAllowedToFire)),
        ExitLevel => Hero(name, ExitLevelDuration),
        ExitDungeon => Hero(name, ExitDungeonDuration),
        RevealExitDoor => Controlled(name, RevealDuration, TeleporterControlTrack, (RevealAppearAt, OnTeleportEntryStart)),
        _ => throw new ArgumentException($"No sequence is named {name}.", nameof(name)),
    };

    private static TimelineAsset Hero(string name, float duration, params (float At, string Marker)[] markers) =>
        Controlled(name, duration, PlayerTimelineControlTrack, markers);

    private static TimelineAsset Controlled(string name, float duration, string track, params (float At, string Marker)[] markers)
    {
        var asset = new TimelineAsset(name, duration);
        asset.AddTrack(track, typeof(SceneObject)).AddClip(name, 0f, duration, new ControlClip(name + " source"));
        foreach (var (at, marker) in markers)
            asset.AddMarker(at, marker);
        return asset;
    }
}
