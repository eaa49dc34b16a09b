using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A floating notice: moved onto its target, it rises with the clip "Notify Up".</summary>
public sealed class NotifyTextElement : Component
{
    public const string NotifyUpClip = "Notify Up";

    public RectTransform? _rectTransform;
    public LegacyAnimation? _animation;

    public void InitUpwards(RectTransform target)
    {
        if (_rectTransform is not null)
            _rectTransform.Transform.Position = target.Transform.Position;
        if (_animation is null)
            return;
        _animation.Rewind(NotifyUpClip);
        _animation.Play(NotifyUpClip);
    }
}
