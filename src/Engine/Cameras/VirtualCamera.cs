using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Cameras;

/// <summary>
/// A camera the brain can make live: it frames its target group (the weighted centre, every member with its
/// radius in view, at least <see cref="MinViewSize"/>) and keeps its view inside its confining rectangle when
/// it has one. The live camera is the enabled one with the highest priority; ties go to the latest raised.
/// </summary>
public sealed class VirtualCamera : Component
{
    // Only the order of raises matters, and only among the cameras of one brain, so one program-wide counter
    // serves every runtime; it is bumped atomically because tests run runtimes side by side.
    private static long nextRaise;

    public List<CameraTarget> Targets { get; } = new();

    /// <summary>The smallest width and height of world the camera shows.</summary>
    public Vector2 MinViewSize { get; set; } = new(12f, 8f);

    /// <summary>The rectangle its view stays inside (a smaller rectangle is shown whole, centred).</summary>
    public Rect? Confiner { get; set; }

    public int Priority
    {
        get => priority;
        set
        {
            if (priority == value)
                return;
            priority = value;
            RaisedAt = Interlocked.Increment(ref nextRaise);
        }
    }

    internal long RaisedAt { get; private set; }

    private int priority;

    /// <summary>The view this camera wants on a screen of the given size, or none when it has nothing to frame.</summary>
    public Camera2D? ComputeView(Vector2 screen)
    {
        if (screen.X <= 0f || screen.Y <= 0f)
            return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var weighted = Vector2.Zero;
        var total = 0f;
        foreach (var t in Targets)
        {
            if (t.Transform is not { } transform || transform.SceneObject.IsDestroyed || t.Weight <= 0f)
                continue;
            var p = transform.Position2D;
            weighted += p * t.Weight;
            total += t.Weight;
            min = Vector2.Min(min, p - new Vector2(t.Radius));
            max = Vector2.Max(max, p + new Vector2(t.Radius));
        }

        if (total <= 0f)
        {
            if (Confiner is not { } whole)
                return null;
            min = whole.Min;
            max = whole.Min + new Vector2(whole.Width, whole.Height);
            weighted = (min + max) * 0.5f;
            total = 1f;
        }

        var centre = weighted / total;
        var half = Vector2.Max((max - min) * 0.5f + Vector2.Abs(centre - ((min + max) * 0.5f)), MinViewSize * 0.5f);
        var zoom = MathF.Min(screen.X / (half.X * 2f), screen.Y / (half.Y * 2f));
        if (Confiner is { } box)
        {
            var seen = screen / zoom * 0.5f;
            centre = new Vector2(Clamp(centre.X, box.X, box.X + box.Width, seen.X), Clamp(centre.Y, box.Y, box.Y + box.Height, seen.Y));
        }

        return new Camera2D(centre, zoom, screen * 0.5f);
    }

    private static float Clamp(float c, float lo, float hi, float halfSeen) =>
        hi - lo <= 2f * halfSeen ? (lo + hi) * 0.5f : Math.Clamp(c, lo + halfSeen, hi - halfSeen);
}
