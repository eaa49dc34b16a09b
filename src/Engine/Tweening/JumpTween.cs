using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// Moves a transform to an end position in a number of hops: the eased progress carries it along the
/// straight line, and each hop lifts it by up to <see cref="JumpHeight"/> on a parabola that touches the
/// line at both ends of the hop. It lands exactly on the end.
/// </summary>
public sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 end;
    private Vector3 start;

    internal JumpTween(Transform transform, Vector3 end, float jumpHeight, int jumps, float duration)
        : base(transform.SceneObject.Runtime, duration, transform.SceneObject)
    {
        if (jumps < 1)
            throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump tween needs at least one jump.");
        this.transform = transform;
        this.end = end;
        JumpHeight = jumpHeight;
        Jumps = jumps;
    }

    public float JumpHeight { get; }

    public int Jumps { get; }

    public Vector3 EndValue => end;

    protected override void Begin() => start = transform.Position;

    protected override void Apply(float easedProgress)
    {
        if (easedProgress >= 1f)
        {
            transform.Position = end;
            return;
        }

        float hop = (easedProgress * Jumps) - MathF.Floor(easedProgress * Jumps);
        var along = Vector3.Lerp(start, end, easedProgress);
        transform.Position = along + new Vector3(0f, JumpHeight * 4f * hop * (1f - hop), 0f);
    }
}
