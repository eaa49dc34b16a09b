using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Effects;

/// <summary>
/// A short trail behind a moving object: while <see cref="Emitting"/>, each late update records the object's
/// position, keeping the last <see cref="MaxPoints"/>; it draws them joined, thinning and fading towards the
/// oldest. Turning emission off clears the trail. Fixed storage: recording and drawing never allocate.
/// </summary>
public sealed class TrailRenderer : Component, IWorldDrawable
{
    public const int MaxPoints = 10;

    private readonly Vector2[] points = new Vector2[MaxPoints];
    private int count;
    private int newest = -1;
    private bool emitting;

    /// <summary>World units across at the newest point.</summary>
    public float Width { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    public int DrawOrder { get; set; } = 200;

    public int PointCount => count;

    public bool Emitting
    {
        get => emitting;
        set
        {
            emitting = value;
            if (!value)
                Clear();
        }
    }

    public void Clear()
    {
        count = 0;
        newest = -1;
    }

    public override void OnLateUpdate()
    {
        if (!emitting)
            return;
        newest = (newest + 1) % MaxPoints;
        points[newest] = Transform.Position2D;
        if (count < MaxPoints)
            count++;
    }

    public void Draw(IRenderer renderer)
    {
        if (count < 2 || !(Width > 0f) || Color.a <= 0f)
            return;
        var previous = points[newest];
        for (var i = 1; i < count; i++)
        {
            var next = points[(newest - i + MaxPoints) % MaxPoints];
            var fade = 1f - ((float)i / count);
            renderer.Line(previous, next, Width * fade, Color with { a = Color.a * fade });
            previous = next;
        }
    }
}
