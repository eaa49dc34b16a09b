using Engine.Runtime;

namespace Engine.Sequencing;

/// <summary>
/// A clip that drives the director on its source object: while the clip is active, the source's timeline is
/// evaluated at the clip's local time, so a shared sequence plays each actor's own part in step with it.
/// The source is found by its exposed name in the playing director's reference table; none, or a source
/// without a director, does nothing.
/// </summary>
public sealed class ControlClip : ITimelinePlayable
{
    public ControlClip(string exposedName) => SourceGameObject = new ExposedReference<SceneObject>(exposedName);

    public ExposedReference<SceneObject> SourceGameObject { get; }

    public void Process(PlayableDirector director, TimelineClip clip, object? binding, float localTime)
    {
        if (director.GetReferenceValue(SourceGameObject.ExposedName, out _) is not SceneObject source || source.IsDestroyed)
            return;
        if (source.GetComponent<PlayableDirector>() is { } controlled && controlled != director)
            controlled.Evaluate(localTime);
    }
}
