using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>Shakes of a transform's local position or rotation, on the object's clock and killed with it.</summary>
public static class TweenShakes
{
    public static ShakeTween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        (ShakeTween)new ShakeTween(transform.SceneObject.Runtime, () => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, transform.SceneObject).Start();

    /// <summary>
    /// Turns the transform about its axes by up to <paramref name="strength"/> degrees each (x, y, z), from the
    /// rotation it has when the shake starts, and back to it at the end.
    /// </summary>
    public static ShakeTween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var start = transform.LocalRotation;
        return (ShakeTween)new ShakeTween(
            transform.SceneObject.Runtime,
            () =>
            {
                start = transform.LocalRotation;
                return Vector3.Zero;
            },
            v =>
            {
                const float radians = MathF.PI / 180f;
                transform.LocalRotation = start * Quaternion.CreateFromYawPitchRoll(v.Y * radians, v.X * radians, v.Z * radians);
            },
            duration,
            strength,
            vibrato,
            randomness,
            fadeOut,
            transform.SceneObject).Start();
    }
}
