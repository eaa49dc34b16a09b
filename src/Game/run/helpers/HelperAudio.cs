using _Wickerby.Scripts.Audio;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>A helper's sounds, posted on its own object: walking on and off, and an idle loop while it waits (only with <see cref="hasIdleAudio"/>).</summary>
public sealed class HelperAudio : Component
{
    public AudioEvent entry = new();
    public bool hasIdleAudio;
    public AudioEvent startIdle = new();
    public AudioEvent stopIdle = new();
    public AudioEvent exit = new();

    public void OnEntry() => PostAudioEvent(entry);

    public void StartIdle()
    {
        if (hasIdleAudio)
            PostAudioEvent(startIdle);
    }

    public void StopIdle()
    {
        if (hasIdleAudio)
            PostAudioEvent(stopIdle);
    }

    public void OnExit() => PostAudioEvent(exit);

    public void PostAudioEvent(AudioEvent audioEvent) => Runtime.Audio.PostEvent(audioEvent.name, SceneObject);
}
