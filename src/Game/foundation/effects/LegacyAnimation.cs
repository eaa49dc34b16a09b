using Engine.Runtime;

namespace Game.EffectSystem;

/// <summary>
/// A one-clip animation player: the clip playing now and whether it still plays (a clip plays for its
/// duration of scaled time; a looping one until stopped). Views draw from <see cref="Clip"/> and
/// <see cref="Time"/>. The character effects and the idle picker drive it.
/// </summary>
public sealed class LegacyAnimation : Component
{
    public AnimationClip? clip;

    public AnimationClip? Clip => clip;

    public bool isPlaying { get; private set; }

    public new float Time { get; private set; }

    public void Play()
    {
        Time = 0f;
        isPlaying = clip is not null;
    }

    public void Play(AnimationClip newClip)
    {
        clip = newClip;
        Play();
    }

    public void Stop() => isPlaying = false;

    public override void OnUpdate()
    {
        if (!isPlaying || clip is null)
            return;
        Time += base.Time.DeltaTime;
        if (!clip.loop && Time >= clip.length)
            isPlaying = false;
    }
}
