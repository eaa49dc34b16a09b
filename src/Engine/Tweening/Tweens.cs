using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// Makes and starts tweens. Transform tweens die with their object; value tweens name the object they
/// belong to (or none: then they run until done or killed, across scene loads).
/// </summary>
public static class Tweens
{
    /// <summary>An empty sequence; fill it in the same frame (it first steps in the next).</summary>
    public static TweenSequence Sequence(Engine.Runtime.Runtime runtime, SceneObject? target = null) => new(runtime, target);

    public static ValueTween<float> To(Engine.Runtime.Runtime runtime, Func<float> getter, Action<float> setter, float end, float duration, SceneObject? target = null) =>
        Begin(new ValueTween<float>(runtime, getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t), target));

    public static ValueTween<Vector2> To(Engine.Runtime.Runtime runtime, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, SceneObject? target = null) =>
        Begin(new ValueTween<Vector2>(runtime, getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t), target));

    public static ValueTween<Vector3> To(Engine.Runtime.Runtime runtime, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, SceneObject? target = null) =>
        Begin(new ValueTween<Vector3>(runtime, getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t), target));

    /// <summary>A colour tween (every channel, alpha included).</summary>
    public static ValueTween<Color> To(Engine.Runtime.Runtime runtime, Func<Color> getter, Action<Color> setter, Color end, float duration, SceneObject? target = null) =>
        Begin(new ValueTween<Color>(runtime, getter, setter, end, duration, LerpColor, target));

    /// <summary>The alpha of a colour only.</summary>
    public static ValueTween<float> Fade(Engine.Runtime.Runtime runtime, Func<Color> getter, Action<Color> setter, float endAlpha, float duration, SceneObject? target = null) =>
        To(runtime, () => getter().a, a => setter(getter().WithAlpha(a)), endAlpha, duration, target);

    public static ValueTween<Vector3> Move(this Transform transform, Vector3 end, float duration) =>
        To(transform.SceneObject.Runtime, () => transform.Position, p => transform.Position = p, end, duration, transform.SceneObject);

    public static ValueTween<Vector3> LocalMove(this Transform transform, Vector3 end, float duration) =>
        To(transform.SceneObject.Runtime, () => transform.LocalPosition, p => transform.LocalPosition = p, end, duration, transform.SceneObject);

    public static ValueTween<Vector3> Scale(this Transform transform, Vector3 end, float duration) =>
        To(transform.SceneObject.Runtime, () => transform.LocalScale, s => transform.LocalScale = s, end, duration, transform.SceneObject);

    /// <summary>To <paramref name="end"/> in <paramref name="jumps"/> hops, each up to <paramref name="jumpHeight"/> above the straight line.</summary>
    public static JumpTween Jump(this Transform transform, Vector3 end, float jumpHeight, int jumps, float duration)
    {
        var tween = new JumpTween(transform, end, jumpHeight, jumps, duration);
        tween.Start();
        return tween;
    }

    /// <summary>
    /// Drives a body (and its object) to <paramref name="end"/>: each frame the body is put on the tween's
    /// point, without sweeping through what lies between (meant for kinematic bodies). It ends exactly there.
    /// </summary>
    public static ValueTween<Vector2> Move(this Physics.PhysicsBody body, Vector2 end, float duration) =>
        To(body.SceneObject.Runtime, () => body.Position, body.Teleport, end, duration, body.SceneObject);

    /// <summary>Turns the local rotation to <paramref name="end"/> the short way.</summary>
    public static ValueTween<Quaternion> LocalRotate(this Transform transform, Quaternion end, float duration) =>
        Begin(new ValueTween<Quaternion>(
            transform.SceneObject.Runtime,
            () => transform.LocalRotation,
            r => transform.LocalRotation = r,
            end,
            duration,
            static (a, b, t) => Quaternion.Slerp(a, b, t),
            transform.SceneObject));

    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t), a.a + ((b.a - a.a) * t));

    private static ValueTween<T> Begin<T>(ValueTween<T> tween)
    {
        tween.Start();
        return tween;
    }
}
