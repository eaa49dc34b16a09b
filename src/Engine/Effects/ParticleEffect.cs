using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Effects;

/// <summary>
/// A stand-in for a particle system: it has no particles, only their timing. Playing, it emits for
/// <see cref="Duration"/> seconds of scaled time, then its last particles live <see cref="StartLifetime"/>
/// more; then it stops and tells <see cref="Stopped"/> and the <see cref="IParticleStoppedListener"/>
/// components of its object. A looping effect plays until stopped. <see cref="Stop"/> stops at once and
/// notifies (the particles are not kept alive); an effect that is not playing is not notified again.
/// Views draw it from <see cref="IsPlaying"/>, <see cref="Time"/> and <see cref="StartColor"/>.
/// </summary>
public sealed class ParticleEffect : Component
{
    public float Duration { get; set; } = 1f;

    /// <summary>How long the last particles live after emission ends (seconds).</summary>
    public float StartLifetime { get; set; }

    public bool Looping { get; set; }

    /// <summary>Starts playing whenever the component is enabled (as pooled effects do when spawned).</summary>
    public bool PlayOnEnable { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;

    public bool IsPlaying { get; private set; }

    /// <summary>Emitting (playing and within the duration, or looping).</summary>
    public bool IsEmitting => IsPlaying && (Looping || Time < Duration);

    /// <summary>Seconds since the effect last started playing.</summary>
    public new float Time { get; private set; }

    /// <summary>Whether any particle would be alive: playing, and not cleared.</summary>
    public bool HasParticles { get; private set; }

    public event Action<ParticleEffect>? Stopped;

    public override void OnEnable()
    {
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    public override void OnDisable()
    {
        IsPlaying = false;
        HasParticles = false;
    }

    /// <summary>Starts from the beginning, with the effects below it when asked.</summary>
    public void Play(bool withChildren = true)
    {
        Time = 0f;
        IsPlaying = true;
        HasParticles = true;
        if (withChildren)
            ForChildren(static e => e.Play(withChildren: false));
    }

    public void Stop(bool withChildren = true, bool clear = false)
    {
        // Two static lambdas: one capturing the flag would allocate on every stop, children or not.
        if (withChildren)
            ForChildren(clear ? static e => e.Stop(withChildren: false, clear: true) : static e => e.Stop(withChildren: false, clear: false));
        if (clear)
            HasParticles = false;
        if (!IsPlaying)
            return;
        IsPlaying = false;
        HasParticles = false;
        NotifyStopped();
    }

    /// <summary>Removes the particles without stopping or notifying.</summary>
    public void Clear(bool withChildren = true)
    {
        HasParticles = false;
        if (withChildren)
            ForChildren(static e => e.Clear(withChildren: false));
    }

    public override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        Time += Runtime.Time.DeltaTime;
        if (!Looping && Time >= Duration + StartLifetime)
        {
            IsPlaying = false;
            HasParticles = false;
            NotifyStopped();
        }
    }

    private void NotifyStopped()
    {
        Stopped?.Invoke(this);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IParticleStoppedListener listener || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                listener.OnParticleSystemStopped(this);
            }
            catch (Exception e) when (Runtime.HandleCallbackException(e, nameof(IParticleStoppedListener.OnParticleSystemStopped), Engine.Runtime.Runtime.Describe(components[i])))
            {
            }
        }
    }

    private void ForChildren(Action<ParticleEffect> act)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].SceneObject, act);
    }

    private static void Walk(SceneObject o, Action<ParticleEffect> act)
    {
        if (o.GetComponent<ParticleEffect>() is { } effect)
            act(effect);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].SceneObject, act);
    }
}
