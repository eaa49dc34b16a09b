using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Widens its canvas's reference resolution by the screen's unsafe margins and scales the canvas by the width
/// when the screen is narrower than the authored aspect, by the height otherwise, so a landscape screen
/// authored at one resolution fits any window. The screen and safe area come from <see cref="ScreenInfo"/>.
/// </summary>
public sealed class UICanvasHelper : Component
{
    private Canvas? canvasScaler;
    private Vector2 defaultReferenceResolution;
    private float defaultAspectRatio;
    private Rect safeRect;
    private float screenWidthForSafeArea;
    private float screenHeightForSafeArea;
    private Vector2 lastSize;

    public Vector2 DefaultReferenceResolution => defaultReferenceResolution;

    public override void OnCreate()
    {
        canvasScaler = SceneObject.GetComponent<Canvas>();
        if (canvasScaler is null)
            return;
        defaultReferenceResolution = canvasScaler.referenceResolution;
        defaultAspectRatio = defaultReferenceResolution.X / defaultReferenceResolution.Y;
    }

    public override void OnStart()
    {
        lastSize = ScreenInfo.For(Runtime).size;
        OnSafeAreaChanged();
    }

    public override void OnUpdate()
    {
        var size = ScreenInfo.For(Runtime).size;
        if (size == lastSize)
            return;
        lastSize = size;
        Refresh();
    }

    public void OnSafeAreaChanged()
    {
        var screen = ScreenInfo.For(Runtime).size;
        ApplySafeArea(GetSafeRect(), new Rect(0f, 0f, MathF.Floor(screen.X), MathF.Floor(screen.Y)));
    }

    public void ApplySafeArea(Rect safe, Rect screen)
    {
        safeRect = safe;
        screenWidthForSafeArea = screen.Width;
        screenHeightForSafeArea = screen.Height;
        Refresh();
    }

    public void Refresh()
    {
        if (canvasScaler is null)
            return;

        // Symmetric in y, so the UI's y-down safe area gives the same margins as a y-up one.
        canvasScaler.referenceResolution = new Vector2(
            safeRect.X + (screenWidthForSafeArea - safeRect.Max.X) + defaultReferenceResolution.X,
            safeRect.Y + (screenHeightForSafeArea - safeRect.Max.Y) + defaultReferenceResolution.Y);
        var screen = ScreenInfo.For(Runtime).size;
        canvasScaler.matchWidthOrHeight = screen.X / screen.Y < defaultAspectRatio ? 0f : 1f;
    }

    /// <summary>The screen's safe area, in screen pixels, y-down.</summary>
    public Rect GetSafeRect() => ScreenInfo.For(Runtime).safeArea;
}
