using Engine.Runtime;

namespace Game.EffectSystem;

/// <summary>
/// A one-clip animation player: the clip playing now and whether it still plays (a clip plays for its
/// duration of scaled time; a looping one until stopped). Views draw from <see cref="Clip"/> and
/// <see cref="Time"/>. The character effects and the idle picker drive it. Besides the clip it plays, it
/// keeps named clips (<see cref="AddClip"/>; the clip it was created with and any clip it is told to play
/// count among them) that
/// <see cref="Play(string)"/> starts by name; <see cref="Rewind()"/> puts the current clip back to its start
/// without changing whether it plays.
/// </summary>
public sealed class LegacyAnimation : Component
{
    public const string NoClipWarning = "no animation clip named ";

    public AnimationClip? clip;

    private readonly List<AnimationClip> clips = new();

    public AnimationClip? Clip => clip;

    public bool isPlaying { get; private set; }

    public new float Time { get; private set; }

    /// <summary>The named clips, in the order they were added.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Adds a clip that <see cref="Play(string)"/> can start; a second clip of the same name replaces the first.</summary>
    public LegacyAnimation AddClip(AnimationClip added)
    {
        ArgumentNullException.ThrowIfNull(added);
        var at = clips.FindIndex(c => c.IsNamed(added.name));
        if (at >= 0)
            clips[at] = added;
        else
            clips.Add(added);
        return this;
    }

    /// <summary>The clip of that name: the named clips first, then the current clip; null when there is none.</summary>
    public AnimationClip? GetClip(string name)
    {
        foreach (var c in clips)
        {
            if (c.IsNamed(name))
                return c;
        }

        return clip is not null && clip.IsNamed(name) ? clip : null;
    }

    public void Play()
    {
        Time = 0f;
        isPlaying = clip is not null;
    }

    public void Play(AnimationClip newClip)
    {
        Remember(newClip);
        clip = newClip;
        Play();
    }

    public override void OnCreate() => Remember(clip);

    /// <summary>Plays the clip of that name from its start. Without one it warns, naming the clip and the object, plays nothing new and answers false.</summary>
    public bool Play(string name)
    {
        var found = GetClip(name);
        if (found is null)
        {
            Runtime.Log.Warning(NoClipWarning + "\"" + name + "\" on " + SceneObject.Path);
            return false;
        }

        Play(found);
        return true;
    }

    /// <summary>Back to the start of the current clip; a playing clip plays on from there, a stopped one shows its first frame.</summary>
    public void Rewind() => Time = 0f;

    /// <summary>Rewinds when the current clip has that name; another clip is left alone.</summary>
    public void Rewind(string name)
    {
        if (clip is not null && clip.IsNamed(name))
            Rewind();
    }

    public void Stop() => isPlaying = false;

    private void Remember(AnimationClip? known)
    {
        // A loop, not a predicate: clips start in play every frame, and a closure would allocate each time.
        if (known is null || known.name.Length == 0)
            return;
        foreach (var c in clips)
        {
            if (c.IsNamed(known.name))
                return;
        }

        clips.Add(known);
    }

    public override void OnUpdate()
    {
        if (!isPlaying || clip is null)
            return;
        Time += base.Time.DeltaTime;
        if (!clip.loop && Time >= clip.length)
            isPlaying = false;
    }
}
