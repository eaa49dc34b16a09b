using Engine.Runtime;

namespace _Wickerby.Scripts.Audio;

/// <summary>Starts an ambience when it starts and stops it when it is destroyed.</summary>
public sealed class AudioAmbienceTrigger : Component
{
    public AudioEvent startEvent = new();
    public AudioEvent stopEvent = new();

    public override void OnStart() => Runtime.Audio.PostEvent(startEvent.name, SceneObject);

    public override void OnDestroy() => Runtime.Audio.PostEvent(stopEvent.name, SceneObject);
}
