using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;

namespace Engine.Sequencing;

/// <summary>
/// A clip asset that moves the track's bound transform from a start transform to an end transform over the
/// clip, eased. Both ends are exposed references, found in the playing director's reference table and read
/// every evaluation, so a moving end is followed; a missing end leaves the transform alone.
/// </summary>
public sealed class TransformTweenClip : ITimelinePlayable
{
    public TransformTweenClip(string startName, string endName, Ease ease = Ease.InOutQuad)
    {
        StartLocation = new ExposedReference<Transform>(startName);
        EndLocation = new ExposedReference<Transform>(endName);
        Ease = ease;
    }

    public ExposedReference<Transform> StartLocation { get; }

    public ExposedReference<Transform> EndLocation { get; }

    public Ease Ease { get; }

    public void Process(PlayableDirector director, TimelineClip clip, object? binding, float localTime)
    {
        if (binding is not Transform moved
            || director.GetReferenceValue(StartLocation.ExposedName, out _) is not Transform from
            || director.GetReferenceValue(EndLocation.ExposedName, out _) is not Transform to)
            return;
        var t = clip.Duration <= 0f ? 1f : Math.Clamp(localTime / clip.Duration, 0f, 1f);
        moved.Position = Vector3.Lerp(from.Position, to.Position, Easing.Evaluate(Ease, t));
    }
}
