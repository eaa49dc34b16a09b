using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// A shake of one transform's local position that its owner steps itself, made once and started again for
/// every shake, so frequent shakes allocate nothing (a <see cref="ShakeTween"/> is a new object per shake).
/// Starting while it shakes keeps the first start position, so shakes in a row never drift; stopping puts the
/// transform back at its start.
/// </summary>
public sealed class TransformShake
{
    private readonly Transform transform;
    private ShakeMotion motion;
    private Vector3 start;
    private float duration;
    private float elapsed;

    public TransformShake(Transform transform) => this.transform = transform;

    public bool IsShaking { get; private set; }

    public void Start(float seconds, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        motion = new ShakeMotion(seconds, strength, vibrato, randomness, fadeOut);
        motion.Begin(transform.SceneObject.Runtime.Random);
        if (!IsShaking)
            start = transform.LocalPosition;
        duration = seconds;
        elapsed = 0f;
        IsShaking = true;
    }

    /// <summary>Moves the shake on by <paramref name="deltaTime"/> seconds; at its end the transform is back at its start.</summary>
    public void Step(float deltaTime)
    {
        if (!IsShaking)
            return;
        elapsed += deltaTime;
        if (duration <= 0f || elapsed >= duration)
        {
            Stop();
            return;
        }

        transform.LocalPosition = start + motion.Offset(elapsed / duration, transform.SceneObject.Runtime.Random);
    }

    public void Stop()
    {
        if (!IsShaking)
            return;
        IsShaking = false;
        transform.LocalPosition = start;
    }
}
