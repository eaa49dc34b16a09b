using System.Numerics;
using _Wickerby.Scripts.Core;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// The run's caption panel. It follows the room's signals: a caption shows it (the text springs open from a
/// flat line), a new caption while it is open flattens the old text first and swaps it once flat, and a
/// room's clean-up hides it. Its layout builds the panel hidden, so it stays hidden until the first caption.
/// </summary>
public sealed class UiLevelMessage : Component
{
    public const float FlatWidth = 0.8f;
    public const float FlattenSeconds = 0.1f;
    public const float OpenWidthSeconds = 0.4f;
    public const float OpenHeightSeconds = 0.2f;

    public SceneObject canvasObject = null!;
    public Text text = null!;

    private readonly List<IDisposable> subscriptions = new();
    private TweenSequence? swap;
    private Tween? openWidth;
    private Tween? openHeight;

    public bool IsShown => canvasObject.ActiveSelf;

    public string Caption => text.text;

    public void Construct(SignalBus signalBus)
    {
        subscriptions.Add(signalBus.Subscribe<CoreSignals.Level.OnShowLevelText>(s => Show(s.text)));
        subscriptions.Add(signalBus.Subscribe<CoreSignals.Level.OnLevelCleanedUp>(Hide));
    }

    public override void OnDestroy()
    {
        foreach (var subscription in subscriptions)
            subscription.Dispose();
        subscriptions.Clear();
    }

    public void Show(string caption)
    {
        StopTweens();
        var t = text.Transform;
        if (!IsShown)
        {
            canvasObject.SetActive(true);
            text.text = caption;
            t.LocalScale = new Vector3(FlatWidth, 0f, 1f);
            openWidth = ScaleAxis(0, 1f, OpenWidthSeconds).SetEase(Ease.OutBack);
            openHeight = ScaleAxis(1, 1f, OpenHeightSeconds).SetEase(Ease.OutQuad);
            return;
        }

        // The old text is flattened before the new one opens, so the swap is never seen.
        swap = Tweens.Sequence(Runtime, text.SceneObject)
            .Insert(0f, ScaleAxis(0, FlatWidth, FlattenSeconds).SetEase(Ease.OutQuad))
            .Insert(0f, ScaleAxis(1, 0f, FlattenSeconds).SetEase(Ease.OutQuad).OnComplete(() => text.text = caption))
            .Insert(FlattenSeconds, ScaleAxis(0, 1f, OpenWidthSeconds).SetEase(Ease.OutBack))
            .Insert(FlattenSeconds, ScaleAxis(1, 1f, OpenHeightSeconds).SetEase(Ease.OutQuad));
    }

    public void Hide()
    {
        StopTweens();
        canvasObject.SetActive(false);
    }

    private void StopTweens()
    {
        swap?.Kill();
        openWidth?.Kill();
        openHeight?.Kill();
        swap = null;
        openWidth = null;
        openHeight = null;
    }

    // One axis of the text's scale; the other axis is left to its own tween.
    private Tween ScaleAxis(int axis, float end, float duration)
    {
        var t = text.Transform;
        return Tweens.To(
            Runtime,
            () => axis == 0 ? t.LocalScale.X : t.LocalScale.Y,
            v => t.LocalScale = axis == 0 ? t.LocalScale with { X = v } : t.LocalScale with { Y = v },
            end,
            duration,
            text.SceneObject);
    }
}
