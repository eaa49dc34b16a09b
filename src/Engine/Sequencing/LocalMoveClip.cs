using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;

namespace Engine.Sequencing;

/// <summary>
/// A clip asset that moves the track's bound transform (or the transform of a bound component or object)
/// between two local positions over the clip, eased; it holds the end once the clip's time is past.
/// </summary>
public sealed class LocalMoveClip : ITimelinePlayable
{
    public LocalMoveClip(Vector3 from, Vector3 to, Ease ease = Ease.Linear)
    {
        From = from;
        To = to;
        Ease = ease;
    }

    public Vector3 From { get; }

    public Vector3 To { get; }

    public Ease Ease { get; }

    public void Process(PlayableDirector director, TimelineClip clip, object? binding, float localTime)
    {
        var transform = binding switch
        {
            Transform t => t,
            Component c => c.Transform,
            SceneObject o => o.Transform,
            _ => null,
        };
        if (transform is null)
            return;
        var t01 = clip.Duration > 0f ? Math.Clamp(localTime / clip.Duration, 0f, 1f) : 1f;
        transform.LocalPosition = Vector3.Lerp(From, To, Easing.Evaluate(Ease, t01));
    }
}
