using System.Numerics;
using Engine.Sequencing;
using Engine.Tweening;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A helper's two sequences: the entry walks it on from beside its spawn point, the exit walks it off the
/// other way and carries the leave-the-stage signal <see cref="OnActorExitStage"/>. Both drive the helper's
/// own transform through <see cref="WalkTrack"/>.
/// </summary>
public static class HelperTimelines
{
    public const string WalkTrack = "Helper Walk Track";
    public const string OnActorExitStage = "OnActorExitStage";

    public static TimelineAsset Entry(string name, float walkOnFromX, float seconds)
    {
        var asset = new TimelineAsset(name + " Entry", seconds);
        asset.AddTrack(WalkTrack, typeof(Engine.Runtime.Transform))
            .AddClip("Walk On", 0f, seconds, new LocalMoveClip(new Vector3(walkOnFromX, 0f, 0f), Vector3.Zero, Ease.OutQuad));
        return asset;
    }

    public static TimelineAsset Exit(string name, float walkOffToX, float seconds, float leaveStageAt)
    {
        var asset = new TimelineAsset(name + " Exit", seconds);
        asset.AddTrack(WalkTrack, typeof(Engine.Runtime.Transform))
            .AddClip("Walk Off", 0f, seconds, new LocalMoveClip(Vector3.Zero, new Vector3(walkOffToX, 0f, 0f), Ease.InQuad));
        asset.AddMarker(leaveStageAt, OnActorExitStage);
        return asset;
    }
}
