/*
 * Drives the button's on and off looks through SetInteractable. Switching off stops the idle clip,
 * fades the label to half alpha and kills the running pop. Switching on restores the label,
 * squashes the target and scales it back to one, and the idle clip starts only when that tween
 * completes.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.EffectSystem;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The fuse page's button: dimmed and still while off; lit with a pop, then its idle clip, while on.</summary>
public sealed class FuseButton : Component
{
    public static readonly Vector3 PopFrom = new(0.8f, 1.2f, 1f);
    public const float PopSeconds = 0.3f;

    public LegacyAnimation? animation;
    public Button? button;
    public Text? buttonText;
    public RectTransform? tutorialTarget;

    private Tween? _tween;

    public Button? Button => button;

    public RectTransform? TutorialTarget => tutorialTarget;

    /// <summary>
    /// A finished tween stays in the field, so the IsActive test makes this null once the pop is
    /// over.
    /// </summary>
    public Tween? Pop => _tween is { IsActive: true } t ? t : null;

    public void SetInteractable(bool interactable)
    {
        if (button is not null)
            button.interactable = interactable;
        if (!interactable)
        {
            animation?.Stop();
            SetTextAlpha(0.5f);
            _tween?.Kill();
            _tween = null;
            return;
        }

        SetTextAlpha(1f);
        // Without a button assigned, the component's own transform pops instead.
        var target = button?.Transform ?? Transform;
        target.LocalScale = PopFrom;
        _tween = target.Scale(Vector3.One, PopSeconds).SetEase(Ease.OutBack).OnComplete(() => animation?.Play());
    }

    private void SetTextAlpha(float alpha)
    {
        if (buttonText is not null)
            buttonText.color = buttonText.color with { a = alpha };
    }
}
