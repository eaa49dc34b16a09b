using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The screen a runtime draws to, as the UI sees it: its size in pixels (taken from the renderer each time a
/// canvas draws), the safe area free of notches and rounded corners (the whole screen unless the front end
/// reports one) and the orientation that follows from the size. One per runtime.
/// </summary>
public sealed class ScreenInfo
{
    private static readonly ConditionalWeakTable<Engine.Runtime.Runtime, ScreenInfo> Screens = new();

    private Rect? reportedSafeArea;

    /// <summary>Pixels; the reference 1280x720 until something has been drawn.</summary>
    public Vector2 size { get; internal set; } = new(1280f, 720f);

    /// <summary>The safe area in screen pixels, y-down; the whole screen unless a front end reported one.</summary>
    public Rect safeArea
    {
        get => reportedSafeArea ?? new Rect(0f, 0f, size.X, size.Y);
        set => reportedSafeArea = value;
    }

    public ScreenOrientation orientation => size.Y > size.X ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    public static ScreenInfo For(Engine.Runtime.Runtime runtime) => Screens.GetValue(runtime, static _ => new ScreenInfo());

    /// <summary>
    /// What the front end shows: the window's size in pixels and, where the platform tells, the safe area;
    /// without one the whole window is safe (a desktop window has no notches). A size without pixels (a
    /// minimised window) is ignored, as canvases ignore it.
    /// </summary>
    public void Report(Vector2 windowSize, Rect? safe = null)
    {
        if (!(windowSize.X > 0f) || !(windowSize.Y > 0f))
            return;
        size = windowSize;
        reportedSafeArea = safe;
    }

    /// <summary>Forgets a reported safe area, so the whole screen counts again.</summary>
    public void ClearSafeArea() => reportedSafeArea = null;
}
