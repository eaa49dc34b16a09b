using System.Collections;
using System.Numerics;
using Brindlecove.UI;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// The defeat's closing pinhole: a dark cover over the whole screen with a round hole (<see cref="hole"/>, whose
/// shape is the mask the cover is cut by) that starts at <see cref="OpenScale"/> over the screen's centre and
/// shrinks to nothing. The cover hangs under the hole, so it is scaled back each frame to stay screen-sized;
/// once the hole has no size left the cover cannot be drawn through it, and <see cref="closed"/>, a plain dark
/// image over the page, stands in for it.
/// </summary>
public sealed class UIPagePinholeTransition : UIPage
{
    /// <summary>The hole's scale when the closing starts: wide enough to leave the whole screen open.</summary>
    public const float OpenScale = 10f;

    /// <summary>Seconds the hole takes to close, on scaled time.</summary>
    public const float CloseSeconds = 1f;

    /// <summary>Below this scale the hole counts as closed.</summary>
    public const float ClosedBelowScale = 1e-3f;

    public RectTransform hole = null!;
    public RectTransform cover = null!;
    public Image closed = null!;

    /// <summary>The hole's scale now: <see cref="OpenScale"/> wide open, 0 closed.</summary>
    public float HoleScale => hole.Transform.LocalScale.X;

    /// <summary>
    /// Shows the page at once and closes the hole where the layout put it; <paramref name="target"/> is taken
    /// and not followed. Ends when the hole has closed.
    /// </summary>
    public IEnumerator CoHide(Transform? target)
    {
        _ = target;
        SetVisibility(true, true);
        hole.Transform.LocalScale = new Vector3(OpenScale, OpenScale, 1f);
        FitCover();
        var tween = hole.Transform.Scale(new Vector3(0f, 0f, 1f), CloseSeconds);
        yield return tween.WaitForCompletion();
    }

    public override void OnLateUpdate() => FitCover();

    private void FitCover()
    {
        var scale = HoleScale;
        var open = scale >= ClosedBelowScale;
        cover.Transform.LocalScale = open ? new Vector3(1f / scale, 1f / scale, 1f) : Vector3.One;
        cover.SceneObject.SetActive(open);
        closed.Enabled = !open;
    }
}
