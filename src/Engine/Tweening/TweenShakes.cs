using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>Shakes of a transform's local position, on the object's clock and killed with it.</summary>
public static class TweenShakes
{
    public static ShakeTween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        (ShakeTween)new ShakeTween(transform.SceneObject.Runtime, () => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, transform.SceneObject).Start();
}
