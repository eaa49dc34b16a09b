using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>The screen values tweened most, through <see cref="Tweens.To(Engine.Runtime.Runtime, Func{float}, Action{float}, float, float, Engine.Runtime.SceneObject?)"/>: each tween belongs to the element's object and dies with it.</summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position (canvas units, y-down).</summary>
    public static ValueTween<Vector2> AnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(rect.SceneObject.Runtime, () => rect.anchoredPosition, p => rect.anchoredPosition = p, end, duration, rect.SceneObject);

    /// <summary>Fills the image to <paramref name="end"/> (0 to 1).</summary>
    public static ValueTween<float> FillAmount(this Image image, float end, float duration) =>
        Tweens.To(image.SceneObject.Runtime, () => image.fillAmount, f => image.fillAmount = f, Math.Clamp(end, 0f, 1f), duration, image.SceneObject);

    /// <summary>Fades the group's alpha to <paramref name="end"/> (0 to 1).</summary>
    public static ValueTween<float> Fade(this CanvasGroup group, float end, float duration) =>
        Tweens.To(group.SceneObject.Runtime, () => group.alpha, a => group.alpha = a, Math.Clamp(end, 0f, 1f), duration, group.SceneObject);
}
