using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Audio;

/// <summary>Posts one sound event, at once or after a delay in game time; each fire waits on its own.</summary>
public sealed class AudioOneShotTrigger : Component
{
    public AudioEvent audioEvent = new();
    public bool hasDelay;
    public float delaySeconds = 1f;

    public void FireTrigger()
    {
        if (hasDelay)
            StartRoutine(CoFireDelayed(delaySeconds));
        else
            PostAudioEvent(audioEvent);
    }

    public IEnumerator CoFireDelayed(float delay)
    {
        yield return new WaitSeconds(delay);
        PostAudioEvent(audioEvent);
    }

    public void PostAudioEvent(AudioEvent e) => Runtime.Audio.PostEvent(e.Id, SceneObject);
}
