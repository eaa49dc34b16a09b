using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Fits <see cref="safeRect"/> inside the screen's safe area (the part free of notches and rounded corners) by
/// its anchors, refitting when the orientation or its own size changes. The safe area and the screen come from
/// <see cref="ScreenInfo"/>, which the front end reports; on the desktop the safe area is the whole window.
/// The fit is worked out y-up, the screen's bottom edge first, then turned into the UI's y-down anchors.
/// </summary>
public sealed class SafeAreaController : Component
{
    public RectTransform? safeRect;

    public bool ignoreLeft;

    public bool ignoreRight;

    public bool ignoreTop;

    public bool ignoreBottom;

    private ScreenOrientation _screenOrientation;
    private Vector2 lastSize;

    public override void OnCreate()
    {
        _screenOrientation = ScreenInfo.For(Runtime).orientation;
        safeRect ??= SceneObject.GetComponent<RectTransform>();
    }

    public override void OnUpdate()
    {
        if (ScreenInfo.For(Runtime).orientation != _screenOrientation)
        {
            Refresh();
            return;
        }

        var size = safeRect?.GetScreenRect().Size ?? Vector2.Zero;
        if (size != lastSize)
        {
            lastSize = size;
            Refresh();
        }
    }

    public void Refresh()
    {
        _screenOrientation = ScreenInfo.For(Runtime).orientation;
        ApplySafeArea(GetSafeRect(), GetScreenRect());
    }

    /// <summary>The screen's safe area, in screen pixels, y-down.</summary>
    public Rect GetSafeRect() => ScreenInfo.For(Runtime).safeArea;

    /// <summary>(0, 0, screen width, screen height), whole pixels.</summary>
    public Rect GetScreenRect()
    {
        var size = ScreenInfo.For(Runtime).size;
        return new Rect(0f, 0f, MathF.Floor(size.X), MathF.Floor(size.Y));
    }

    /// <param name="safe">The safe area in screen pixels, y-down, as <see cref="ScreenInfo.safeArea"/> gives it.</param>
    public void ApplySafeArea(Rect safe, Rect screen)
    {
        if (safeRect is null || !(screen.Width > 0f) || !(screen.Height > 0f))
            return;

        // y-up: the safe area's bottom is its distance from the screen's bottom edge.
        var xMin = safe.X;
        var yMin = screen.Height - safe.Max.Y;
        var marginW = 1f - (safe.Width / screen.Width);
        var marginH = 1f - (safe.Height / screen.Height);
        var gapW = screen.Width - safe.Width;
        var gapH = screen.Height - safe.Height;
        var leftShare = GameMath.Approximately(gapW, 0f) ? 0.5f : xMin / gapW;
        var bottomShare = GameMath.Approximately(gapH, 0f) ? 0.5f : yMin / gapH;
        var kX = ((xMin + (safe.Width * 0.5f)) / (screen.Width * 0.5f)) * leftShare;
        var kY = ((yMin + (safe.Height * 0.5f)) / (screen.Height * 0.5f)) * bottomShare;

        var left = ignoreLeft ? 0f : marginW * kX;
        var bottom = ignoreBottom ? 0f : marginH * kY;
        var right = ignoreRight ? 1f : 1f - (marginW * (1f - kX));
        var top = ignoreTop ? 1f : 1f - (marginH * (1f - kY));

        // Back to y-down anchors: the minimum is the top edge.
        safeRect.anchorMin = new Vector2(left, 1f - top);
        safeRect.anchorMax = new Vector2(right, 1f - bottom);
        safeRect.sizeDelta = Vector2.Zero;
        lastSize = safeRect.GetScreenRect().Size;
    }
}
