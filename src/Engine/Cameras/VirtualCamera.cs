using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Cameras;

/// <summary>
/// A camera the brain can make live: it frames its target group at the smallest view, between
/// <see cref="MinViewSize"/> and <see cref="MaxViewSize"/>, in which every member of weight above 0 fits as a
/// circle of its radius times its weight around the weighted centre (so a member whose weight fades lets go
/// smoothly). Its extensions then correct the placement (see <see cref="CameraState"/>), and it keeps its
/// view inside its confining rectangle when it has one. The live camera is the enabled one with the highest
/// priority; ties go to the latest raised.
/// </summary>
public sealed class VirtualCamera : Component
{
    // Only the order of raises matters, and only among the cameras of one brain, so one program-wide counter
    // serves every runtime; it is bumped atomically because tests run runtimes side by side.
    private static long nextRaise;

    public List<CameraTarget> Targets { get; } = new();

    /// <summary>The smallest width and height of world the camera shows.</summary>
    public Vector2 MinViewSize { get; set; } = new(12f, 8f);

    /// <summary>The largest width and height of world the camera shows (none: no limit); a group that needs more is cut at the edges.</summary>
    public Vector2? MaxViewSize { get; set; }

    /// <summary>The vertical field of view its extensions see it with, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Called in order after the placement, each adding its correction.</summary>
    public List<ICameraExtension> Extensions { get; } = new();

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

    /// <summary>
    /// The view this camera wants on a screen of the given size, or none when it has nothing to frame.
    /// <paramref name="deltaTime"/> is the frame's time for the extensions' damping, below 0 when the camera
    /// has no previous frame (it just went live, or a test asks once).
    /// </summary>
    public Camera2D? ComputeView(Vector2 screen, float deltaTime = -1f)
    {
        if (screen.X <= 0f || screen.Y <= 0f)
            return null;
        var weighted = Vector2.Zero;
        var total = 0f;
        foreach (var t in Targets)
        {
            if (PointOf(t) is not { } p)
                continue;
            weighted += p * t.Weight;
            total += t.Weight;
        }

        Vector2 centre;
        Vector2 half;
        if (total <= 0f)
        {
            if (Confiner is not { } whole)
                return null;
            half = new Vector2(whole.Width, whole.Height) * 0.5f;
            centre = whole.Min + half;
        }
        else
        {
            centre = weighted / total;
            half = Vector2.Zero;
            foreach (var t in Targets)
            {
                if (PointOf(t) is not { } p)
                    continue;
                half = Vector2.Max(half, Vector2.Abs(p - centre) + new Vector2(t.Radius * t.Weight));
            }
        }

        half = Vector2.Max(half, MinViewSize * 0.5f);
        var zoom = MathF.Min(screen.X / (half.X * 2f), screen.Y / (half.Y * 2f));
        if (MaxViewSize is { } most)
            zoom = MathF.Max(zoom, MathF.Max(screen.X / most.X, screen.Y / most.Y));
        var seen = screen / zoom * 0.5f;
        centre = Extend(centre, seen.Y * 2f, screen.X / screen.Y, deltaTime);
        if (Confiner is { } box)
            centre = new Vector2(Clamp(centre.X, box.X, box.X + box.Width, seen.X), Clamp(centre.Y, box.Y, box.Y + box.Height, seen.Y));

        return new Camera2D(centre, zoom, screen * 0.5f);
    }

    private static Vector2? PointOf(CameraTarget t) =>
        t.Transform is { } transform && !transform.SceneObject.IsDestroyed && t.Weight > 0f ? transform.Position2D : null;

    // The body stage's extensions, on a perspective pose that sees exactly the view's height.
    private Vector2 Extend(Vector2 centre, float viewHeight, float aspect, float deltaTime)
    {
        if (Extensions.Count == 0)
            return centre;
        var state = new CameraState
        {
            RawPosition = new Vector3(centre, -CameraState.DistanceFor(viewHeight, FieldOfView)),
            CorrectedOrientation = Quaternion.Identity,
            FieldOfView = FieldOfView,
            Aspect = aspect,
            PreviousStateIsValid = deltaTime >= 0f,
        };
        foreach (var extension in Extensions)
            extension.PostPipelineStageCallback(this, CameraStage.Body, ref state, deltaTime);
        var corrected = state.CorrectedPosition;
        return new Vector2(corrected.X, corrected.Y);
    }

    private static float Clamp(float c, float lo, float hi, float halfSeen) =>
        hi - lo <= 2f * halfSeen ? (lo + hi) * 0.5f : Math.Clamp(c, lo + halfSeen, hi - halfSeen);
}
