using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world. Its subtree is drawn in hierarchy order (parents before
/// children, later siblings on top), skipping inactive objects and disabled graphics; a
/// <see cref="RectMask"/> clips what is under it. Canvases draw lowest <see cref="sortOrder"/> first.
///
/// Layout runs in canvas units: the canvas covers the screen and is <see cref="referenceResolution"/>
/// big when the window has that size. For other sizes the <see cref="scaleFactor"/> (screen pixels per
/// canvas unit) blends the width ratio and the height ratio by <see cref="matchWidthOrHeight"/>
/// (0 = follow the width, 1 = follow the height), geometrically, so a window twice as wide and half as
/// high keeps scale 1 at a match of 0.5. The screen size is the renderer's, taken each time the canvas
/// draws; until then it is the reference resolution.
///
/// A canvas under another canvas is part of the outer one's tree: laid out, drawn and hit like any
/// other object there, its own sort order unused; disabling it hides its subtree. With
/// <see cref="overrideSorting"/> it still lays out inside its parent, but draws and is hit on its own, by
/// its own <see cref="sortOrder"/> (an overlay that ranks on top draws and catches the pointer on top),
/// under the alpha of the canvas groups and the clips of the masks above it.
/// </summary>
public sealed class Canvas : Component, IScreenDrawable
{
    private Vector2 reference = new(1280f, 720f);
    private float match = 0.5f;
    private float pixelsPerUnit = 100f;
    private Vector2 screen;
    private float scale = 1f;
    private IRenderer? measurer;
    private EventSystem? registeredWith;

    /// <summary>Canvas units per sprite pixel are this over the sprite's pixels per unit; read when a graphic rebuilds, so set it before its graphics are built.</summary>
    public float referencePixelsPerUnit
    {
        get => pixelsPerUnit;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas's reference pixels per unit must be positive and finite.");
            pixelsPerUnit = value;
        }
    }

    /// <summary>Draw order against other canvases and screen drawables; higher is on top and hit first.</summary>
    public int sortOrder { get; set; }

    /// <summary>The canvas size in canvas units when the window has exactly this many pixels.</summary>
    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas reference resolution needs a positive, finite width and height.");
            reference = value;
            Rescale();
        }
    }

    /// <summary>0 scales with the window's width, 1 with its height, in between blends the two.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set
        {
            if (!(value >= 0f && value <= 1f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "matchWidthOrHeight must be between 0 and 1.");
            match = value;
            Rescale();
        }
    }

    /// <summary>The screen size in pixels the canvas lays out for (the renderer's at its last draw).</summary>
    public Vector2 screenSize => screen == Vector2.Zero ? reference : screen;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => scale;

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 size => screenSize / scale;

    /// <summary>A nested canvas that draws and is hit by its own sort order rather than as part of the outer one.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>Draws and is hit on its own: no canvas above it, or it overrides sorting and no canvas above is disabled.</summary>
    public bool isRootCanvas
    {
        get
        {
            var nested = false;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var outer = t.SceneObject.GetComponent<Canvas>();
                if (outer is null)
                    continue;
                if (!overrideSorting || !outer.Enabled)
                    return false;
                nested = true;
            }

            return !nested || overrideSorting;
        }
    }

    /// <summary>No canvas above it: it covers the screen.</summary>
    public bool isScreenRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is not null)
                    return false;
            }

            return true;
        }
    }

    public RectTransform rectTransform => RectTransform.GetOrAdd(SceneObject);

    int IScreenDrawable.DrawOrder => sortOrder;

    /// <summary>What text is measured with when laying out: the last renderer drawn to, else a fixed estimate.</summary>
    internal IRenderer Measurer => measurer ??= new NullRenderer();

    /// <summary>The screen for a screen root; for a nested canvas, its rect laid out inside its parents.</summary>
    internal UiFrame RootFrame
    {
        get
        {
            if (!isScreenRoot)
                return rectTransform.ComputeFrame();
            var s = size;
            return new UiFrame(new Rect(0f, 0f, s.X, s.Y), Vector2.Zero, new Vector2(scale, scale));
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / scale;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * scale;

    public override void OnCreate() => RectTransform.GetOrAdd(SceneObject);

    public override void OnEnable()
    {
        registeredWith = EventSystem.Find(Runtime);
        registeredWith?.Register(this);
    }

    public override void OnDisable()
    {
        registeredWith?.Unregister(this);
        registeredWith = null;
    }

    public void DrawScreen(IRenderer renderer)
    {
        if (!isRootCanvas || !Adopt(renderer))
            return;
        var draw = new CanvasDrawVisitor(renderer);
        CanvasWalker.Walk(this, ref draw);
    }

    /// <summary>Takes the renderer's size and lets layout groups arrange the tree, without drawing.</summary>
    public void UpdateLayout(IRenderer renderer)
    {
        if (Adopt(renderer))
            UpdateLayout();
    }

    /// <summary>Lets layout groups arrange the tree for the screen size last seen.</summary>
    public void UpdateLayout()
    {
        var layoutOnly = default(LayoutOnlyVisitor);
        CanvasWalker.Walk(this, ref layoutOnly);
    }

    internal void Forget(EventSystem system)
    {
        if (registeredWith == system)
            registeredWith = null;
    }

    internal void RegisteredWith(EventSystem system) => registeredWith = system;

    // A minimised window reports no pixels: keep the last good size rather than divide by zero.
    private bool Adopt(IRenderer renderer)
    {
        if (renderer.Width <= 0 || renderer.Height <= 0)
            return false;
        measurer = renderer;
        var next = new Vector2(renderer.Width, renderer.Height);
        ScreenInfo.For(Runtime).size = next;
        if (next != screen)
        {
            screen = next;
            Rescale();
        }

        return true;
    }

    private void Rescale()
    {
        var s = screenSize;
        var logWidth = MathF.Log2(s.X / reference.X);
        var logHeight = MathF.Log2(s.Y / reference.Y);
        scale = MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }
}
