using System.Numerics;
using Engine.Cameras;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Keeps its virtual camera's view inside a room's bounding shape: after the framing has placed the camera,
/// it pushes it until no corner of the visible rectangle at the level plane lies outside the shape, with
/// optional damping. The shape is the room's camera polygon; its outline is cached (in the shape's own space)
/// and rebuilt when the shape or its point count changes. A view larger than the shape ends centred between
/// the opposite edges. Our physics has no composite collider, so any shape other than a polygon leaves the
/// camera unconfined.
/// </summary>
public sealed class ScreenEdgeConfiner3D : Component, ICameraExtension
{
    private const float AlmostZero = 1e-5f;
    private const int MaxPushes = 12;

    public Collider? m_BoundingShape2D;

    private Collider? m_BoundingShape2DCache;
    private List<List<Vector2>>? m_pathCache;
    private int m_pathTotalPointCount;
    private float m_Damping;
    private readonly Dictionary<VirtualCamera, VcamExtraState> _extraStates = new();
    private VirtualCamera? _vcam;

    /// <summary>Seconds the correction takes to settle; never below 0.</summary>
    public float Damping
    {
        get => m_Damping;
        set => m_Damping = MathF.Max(0f, float.IsFinite(value) ? value : 0f);
    }

    public bool IsValid => m_BoundingShape2D is not null;

    public float GetMaxDampTime() => m_Damping;

    public bool CameraWasDisplaced(VirtualCamera vcam) => GetCameraDisplacementDistance(vcam) > 0f;

    public float GetCameraDisplacementDistance(VirtualCamera vcam) =>
        _extraStates.TryGetValue(vcam, out var extra) ? extra.confinerDisplacement : 0f;

    public override void OnEnable() => ConnectToVcam(true);

    public override void OnDisable() => ConnectToVcam(false);

    /// <summary>Joins (or leaves) the extensions of the virtual camera on the same object.</summary>
    public void ConnectToVcam(bool connect)
    {
        _vcam ??= GetComponent<VirtualCamera>();
        if (_vcam is null)
            return;
        _vcam.Extensions.Remove(this);
        if (connect)
            _vcam.Extensions.Add(this);
    }

    public void InvalidatePathCache()
    {
        m_pathCache = null;
        m_BoundingShape2DCache = null;
    }

    public void PostPipelineStageCallback(VirtualCamera vcam, CameraStage stage, ref CameraState state, float deltaTime)
    {
        if (stage != CameraStage.Body || !IsValid)
            return;
        var d = ConfineScreenEdges(vcam, ref state);
        if (!_extraStates.TryGetValue(vcam, out var extra))
            _extraStates[vcam] = extra = new VcamExtraState();
        if (deltaTime >= 0f && m_Damping > 0f && state.PreviousStateIsValid)
        {
            var delta = CameraDamping.Damp(d - extra.m_previousDisplacement, m_Damping, deltaTime);
            d = extra.m_previousDisplacement + delta;
        }

        extra.m_previousDisplacement = d;
        state.PositionCorrection += d;
        extra.confinerDisplacement = d.Length();
    }

    /// <summary>How far the camera must move so that every corner of its view at the level plane lies in the shape.</summary>
    public Vector3 ConfineScreenEdges(VirtualCamera vcam, ref CameraState state)
    {
        var rot = Quaternion.Inverse(state.CorrectedOrientation);
        var p = state.CorrectedPosition;
        var h = MathF.Abs(p.Z) * MathF.Tan(state.FieldOfView * 0.5f * (MathF.PI / 180f));
        var w = h * state.Aspect;
        var vx = Vector3.Transform(Vector3.UnitX, rot) * w;
        var vy = Vector3.Transform(Vector3.UnitY, rot) * h;
        var displacement = Vector3.Zero;
        var last = Vector3.Zero;
        for (var i = 0; i < MaxPushes; i++)
        {
            var d = ConfinePoint(p - vy - vx);
            if (IsAlmostZero(d))
                d = ConfinePoint(p + vy + vx);
            if (IsAlmostZero(d))
                d = ConfinePoint(p - vy + vx);
            if (IsAlmostZero(d))
                d = ConfinePoint(p + vy - vx);
            if (IsAlmostZero(d))
                break;
            if (IsAlmostZero(d + last))
            {
                // The shape is smaller than the view: the corners would push back and forth.
                displacement += d * 0.5f;
                break;
            }

            displacement += d;
            p += d;
            last = d;
        }

        return displacement;
    }

    /// <summary>From the point to the nearest point of the shape's outline, or zero when it lies inside (or there is no outline).</summary>
    public Vector3 ConfinePoint(Vector3 p)
    {
        if (!ValidatePathCache() || m_BoundingShape2D is not { } shape)
            return Vector3.Zero;
        var point = new Vector2(p.X, p.Y);
        var toWorld = shape.Transform.LocalToWorld;
        if (Contains(point, toWorld))
            return Vector3.Zero;
        var best = point;
        var bestDistance = float.MaxValue;
        foreach (var path in m_pathCache!)
        {
            if (path.Count == 0)
                continue;
            var a = ToWorld(path[^1], toWorld);
            for (var i = 0; i < path.Count; i++)
            {
                var b = ToWorld(path[i], toWorld);
                var c = ClosestOnSegment(point, a, b);
                var dist = Vector2.DistanceSquared(c, point);
                if (dist < bestDistance)
                {
                    bestDistance = dist;
                    best = c;
                }

                a = b;
            }
        }

        return new Vector3(best - point, 0f);
    }

    /// <summary>The outline cache matches the shape; false when the shape is none or not a polygon.</summary>
    public bool ValidatePathCache()
    {
        if (m_BoundingShape2DCache != m_BoundingShape2D)
            InvalidatePathCache();
        if (m_BoundingShape2D is not PolygonCollider polygon)
        {
            InvalidatePathCache();
            return false;
        }

        var points = polygon.Points;
        if (m_pathCache is { Count: 1 } && m_pathTotalPointCount == points.Count)
            return true;
        var path = new List<Vector2>(points.Count);
        foreach (var point in points)
            path.Add(point + polygon.Offset);
        m_pathCache = [path];
        m_pathTotalPointCount = points.Count;
        m_BoundingShape2DCache = polygon;
        return true;
    }

    private bool Contains(Vector2 point, Matrix4x4 toWorld)
    {
        var inside = false;
        foreach (var path in m_pathCache!)
        {
            if (path.Count < 3)
                continue;
            var a = ToWorld(path[^1], toWorld);
            for (var i = 0; i < path.Count; i++)
            {
                var b = ToWorld(path[i], toWorld);
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
                    inside = !inside;
                a = b;
            }
        }

        return inside;
    }

    private static Vector2 ToWorld(Vector2 local, Matrix4x4 toWorld)
    {
        var v = Vector3.Transform(new Vector3(local, 0f), toWorld);
        return new Vector2(v.X, v.Y);
    }

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        if (length <= 0f)
            return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return a + (ab * t);
    }

    private static bool IsAlmostZero(Vector3 v) => v.LengthSquared() < AlmostZero;

    /// <summary>What the confiner keeps for each camera it confines.</summary>
    public sealed class VcamExtraState
    {
        public Vector3 m_previousDisplacement;
        public float confinerDisplacement;
    }
}
