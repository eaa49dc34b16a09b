using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// Keeps a HUD element under the hero: after every update it puts itself where the hero's target point,
/// <see cref="BelowTarget"/> world units lower, shows on the screen. Its rect is anchored at its parent's pivot,
/// so the parent-local point is its anchored position. Without a hero it stays where it is.
/// </summary>
public sealed class UIFollowPlayer : Component
{
    /// <summary>World units between the hero's target point and the element.</summary>
    public const float BelowTarget = 3f;

    private PlayerView? _playerView;
    private RectTransform? _rectTransform;
    private RectTransform? _rectTransformParent;

    public void Construct([InjectOptional] PlayerView? playerView) => _playerView = playerView;

    public override void OnCreate()
    {
        _rectTransform = SceneObject.GetComponent<RectTransform>();
        _rectTransformParent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
    }

    public override void OnLateUpdate()
    {
        if (_playerView is null || _rectTransform is null || _rectTransformParent is null)
            return;
        var target = _playerView.Controller.targetPosition;
        var screen = RectTransformUtility.WorldToScreenPoint(Runtime.Camera, new Vector2(target.X, target.Y - BelowTarget));
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_rectTransformParent, screen, out var local))
            _rectTransform.anchoredPosition = local;
    }
}
