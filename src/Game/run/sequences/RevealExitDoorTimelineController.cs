/*
 * BindTo points the control track at a door's source object and shares the director with that
 * door; the teleport marker then calls back into the door bound last.
 */
using _Wickerby.Scripts.Utils.Extensions;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The door reveal: drives the current door and hands the door this director.</summary>
public sealed class RevealExitDoorTimelineController : TimelineController
{
    private ExitDoorRevealManager? door;

    public void BindTo(ExitDoorRevealManager exitDoor)
    {
        door = exitDoor;
        Director.SetAllClipsSourceObjectInControlTrack(CoreTimelines.TeleporterControlTrack, exitDoor.GetSourceObjectForTimeline());
        exitDoor.RevealDirector = Director;
    }

    public void StopAndRewind()
    {
        Director.Stop();
        Director.Time = 0f;
    }

    protected override void OnMarker(string name)
    {
        // Other markers are ignored, and before the first BindTo nothing is called.
        if (name == CoreTimelines.OnTeleportEntryStart)
            door?.OnTeleportEntryStart();
    }
}
