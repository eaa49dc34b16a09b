using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Punches of a transform's scale and position and of a rect's anchored position (see <see cref="PunchTween"/>). Each dies with its object.</summary>
public static class TweenPunches
{
    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Begin(new PunchTween(transform.SceneObject.Runtime, () => transform.LocalScale, s => transform.LocalScale = s, punch, duration, vibrato, elasticity, transform.SceneObject));

    /// <summary>Punches the local position.</summary>
    public static PunchTween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Begin(new PunchTween(transform.SceneObject.Runtime, () => transform.LocalPosition, p => transform.LocalPosition = p, punch, duration, vibrato, elasticity, transform.SceneObject));

    /// <summary>Punches the anchored position (canvas units, y-down).</summary>
    public static PunchTween PunchAnchorPos(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Begin(new PunchTween(
            rect.SceneObject.Runtime,
            () => new Vector3(rect.anchoredPosition, 0f),
            p => rect.anchoredPosition = new Vector2(p.X, p.Y),
            new Vector3(punch, 0f),
            duration,
            vibrato,
            elasticity,
            rect.SceneObject));

    private static PunchTween Begin(PunchTween tween)
    {
        tween.Start();
        return tween;
    }
}
