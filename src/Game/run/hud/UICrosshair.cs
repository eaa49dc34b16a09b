using System.Globalization;
using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// Two markers over the hero's aim target, placed each physics step by anchoring them at the target's viewport
/// point; clear when there is no target. The camera is read each step: it is a value the camera brain
/// replaces, not an object to keep. With <see cref="showTargetName"/> a label names the target and its place.
/// </summary>
public sealed class UICrosshair : Component
{
    public Image? targetImage;
    public Image? aimImage;
    public bool showTargetName = true;
    public Text? targetName;

    private PlayerView? _playerView;

    public void Construct([InjectOptional] PlayerView? playerView) => _playerView = playerView;

    public override void OnPhysicsStep()
    {
        var target = _playerView?.AimTargetTransform;
        if (target is null)
        {
            SetColor(Color.Clear);
            targetName?.SceneObject.SetActive(false);
            return;
        }

        SetColor(Color.White);
        var position = target.Position;
        var viewport = Runtime.Camera.WorldToViewport(new Vector2(position.X, position.Y), ScreenInfo.For(Runtime).size);
        Anchor(targetImage, viewport);
        Anchor(aimImage, viewport);
        if (!showTargetName || targetName is null)
            return;
        if (!targetName.SceneObject.ActiveSelf)
            targetName.SceneObject.SetActive(true);
        targetName.text = target.SceneObject.Name + "\n" + string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", position.X, position.Y, position.Z);
    }

    private void SetColor(Color color)
    {
        if (targetImage is not null)
            targetImage.color = color;
        if (aimImage is not null)
            aimImage.color = color;
    }

    private static void Anchor(Image? marker, Vector2 viewport)
    {
        if (marker is null)
            return;
        marker.rectTransform.anchorMin = viewport;
        marker.rectTransform.anchorMax = viewport;
    }
}
