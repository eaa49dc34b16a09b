using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Queries read each collider's current layer, so a layer changed since the last step already counts.
// They allocate nothing: the library's callbacks are made once and report into fields and reused lists.
public sealed partial class PhysicsWorld
{
    private const float MaxCastDistance = 100_000f;
    private const float PointQueryMargin = 0.001f;

    private readonly QueryReportFixtureDelegate queryPointCallback;
    private readonly QueryReportFixtureDelegate queryCircleCallback;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly BroadPhaseRayCastCallback segmentCallback;
    // Sized for a cast along a crowded room, so it does not grow in play.
    private readonly List<RaycastHit> rayHits = new(64);
    private readonly Collider[] pointBuffer = new Collider[64];
    private int queryMask;
    private Vector2 queryPoint;
    private float queryRadius;
    private Collider? queryFirst;
    private Collider[]? queryBuffer;
    private int queryCount;
    private bool queryStopAtFirst;
    private float rayLength;
    private bool rayAll;
    private bool rayStartInside;
    private Vector2 rayStart;
    private Vector2 rayEnd;

    /// <summary>
    /// The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>: one that
    /// contains the start comes first (fraction 0), otherwise the nearest along the segment.
    /// </summary>
    public bool Linecast(Vector2 start, Vector2 end, int layerMask, out RaycastHit hit)
    {
        if (start != end && CastStill(start, end, layerMask, out hit) is { } still)
            return still;
        hit = default;
        // One walk along the segment tests the start point too (every shape containing the start is on
        // the walk), so the separate point query runs only when the start is inside something: it picks
        // which collider comes first, as it always has.
        var startInside = start == end ? OverlapPoint(start, layerMask) is not null : CastSegmentFromOutside(start, end, layerMask);
        if (startInside)
        {
            if (OverlapPoint(start, layerMask) is { } inside)
            {
                rayHits.Clear();
                var back = start == end ? Vector2.Zero : Vector2.Normalize(start - end);
                hit = new RaycastHit(inside, start, back, 0f, 0f);
                return true;
            }

            CastSegment(start, end, layerMask, all: false);
        }

        if (rayHits.Count == 0)
            return false;
        var best = 0;
        for (var i = 1; i < rayHits.Count; i++)
        {
            if (rayHits[i].Fraction < rayHits[best].Fraction)
                best = i;
        }

        hit = rayHits[best];
        rayHits.Clear();
        return true;
    }

    /// <summary>A line cast from <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="distance"/> units.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, out RaycastHit hit) =>
        Linecast(origin, RayEnd(origin, direction, distance), layerMask, out hit);

    /// <summary>
    /// Every collider on the ray, nearest first (those containing the origin first, at fraction 0), written
    /// into <paramref name="results"/>; returns how many were written.
    /// </summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, RaycastHit[] results)
    {
        var end = RayEnd(origin, direction, distance);
        var back = direction == Vector2.Zero ? Vector2.Zero : -Vector2.Normalize(direction);
        BeginQuery(origin, 0f, layerMask, pointBuffer, stopAtFirst: false);
        Native.QueryAABB(queryPointCallback, Box(origin, PointQueryMargin));
        var count = 0;
        for (var i = 0; i < queryCount && count < results.Length; i++)
            results[count++] = new RaycastHit(pointBuffer[i], origin, back, 0f, 0f);
        EndQuery();
        var inside = count;
        CastSegment(origin, end, layerMask, all: true);
        rayHits.Sort(static (x, y) => x.Fraction.CompareTo(y.Fraction));
        for (var i = 0; i < rayHits.Count && count < results.Length; i++)
        {
            var h = rayHits[i];
            if (!Contains(results, inside, h.Collider))
                results[count++] = h;
        }

        rayHits.Clear();
        return count;
    }

    /// <summary>Colliders overlapping the circle, in the order found, written into <paramref name="results"/>; returns how many.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, Collider[] results)
    {
        var scanned = ScanCircle(center, radius, layerMask, results);
        if (scanned >= 0)
            return scanned;
        BeginQuery(center, radius, layerMask, results, stopAtFirst: false);
        Native.QueryAABB(queryCircleCallback, Box(center, radius));
        var n = queryCount;
        EndQuery();
        return n;
    }

    /// <summary>The first collider found overlapping the circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        BeginQuery(center, radius, layerMask, null, stopAtFirst: true);
        Native.QueryAABB(queryCircleCallback, Box(center, radius));
        var first = queryFirst;
        EndQuery();
        return first;
    }

    /// <summary>Whether anything on the layers overlaps the circle.</summary>
    public bool CheckCircle(Vector2 center, float radius, int layerMask) =>
        AnyStillCircle(center, radius, layerMask) ?? OverlapCircle(center, radius, layerMask) is not null;

    /// <summary>The first collider found containing the point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask)
    {
        BeginQuery(point, 0f, layerMask, null, stopAtFirst: true);
        Native.QueryAABB(queryPointCallback, Box(point, PointQueryMargin));
        var first = queryFirst;
        EndQuery();
        return first;
    }

    private bool Matches(Collider c, int layerMask) =>
        (layerMask & (1 << c.SceneObject.Layer)) != 0 && (QueriesHitTriggers || !c.IsTrigger) && c.IsActiveAndEnabled;

    private bool Accept(Fixture f, out Collider c)
    {
        c = (f.Tag as Collider)!;
        return c is not null && f.Body.Enabled && Matches(c, queryMask);
    }

    private bool QueryPoint(Fixture f)
    {
        if (!Accept(f, out var c))
            return true;
        var p = queryPoint.ToAether();
        if (!f.TestPoint(ref p))
            return true;
        if (queryStopAtFirst)
        {
            queryFirst = c;
            return false;
        }

        if (queryCount < queryBuffer!.Length)
            queryBuffer[queryCount++] = c;
        return queryCount < queryBuffer.Length;
    }

    private bool QueryCircle(Fixture f)
    {
        if (!Accept(f, out var c) || !ShapeMath.OverlapsCircle(f, queryPoint, queryRadius))
            return true;
        if (queryStopAtFirst)
        {
            queryFirst = c;
            return false;
        }

        if (queryBuffer is not null && queryCount < queryBuffer.Length)
            queryBuffer[queryCount++] = c;
        return queryBuffer is not null && queryCount < queryBuffer.Length;
    }

    private float ReportRay(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accept(f, out var c))
            return -1f;
        rayHits.Add(new RaycastHit(c, point.ToNumerics(), normal.ToNumerics(), fraction, fraction * rayLength));
        // Clipping to the hit keeps the walk short; every closer fixture is still reported.
        return rayAll ? 1f : fraction;
    }

    /// <summary>
    /// The nearest hits on the segment into <see cref="rayHits"/>, as <see cref="CastSegment"/> finds them,
    /// in the same walk of the tree; stops and returns true as soon as a matching shape contains the start.
    /// Fixtures off the mask are skipped before their shape is tested.
    /// </summary>
    private bool CastSegmentFromOutside(Vector2 start, Vector2 end, int layerMask)
    {
        rayHits.Clear();
        queryMask = layerMask;
        rayStart = start;
        rayEnd = end;
        rayLength = Vector2.Distance(start, end);
        rayStartInside = false;
        var input = new RayCastInput { Point1 = start.ToAether(), Point2 = end.ToAether(), MaxFraction = 1f };
        Native.ContactManager.BroadPhase.RayCast(segmentCallback, ref input);
        return rayStartInside;
    }

    private float ReportSegment(ref RayCastInput input, int proxyId)
    {
        var proxy = Native.ContactManager.BroadPhase.GetProxy(proxyId);
        var f = proxy.Fixture;
        if (!Accept(f, out var c))
            return -1f;
        var p = input.Point1;
        if (f.TestPoint(ref p))
        {
            rayStartInside = true;
            return 0f;
        }

        if (!f.RayCast(out var output, ref input, proxy.ChildIndex))
            return -1f;
        var fraction = output.Fraction;
        var point = ((1f - fraction) * input.Point1) + (fraction * input.Point2);
        rayHits.Add(new RaycastHit(c, point.ToNumerics(), output.Normal.ToNumerics(), fraction, fraction * rayLength));
        return fraction;
    }

    private void CastSegment(Vector2 start, Vector2 end, int layerMask, bool all)
    {
        rayHits.Clear();
        if (start == end)
            return;
        queryMask = layerMask;
        rayAll = all;
        rayStart = start;
        rayEnd = end;
        rayLength = Vector2.Distance(start, end);
        Native.RayCast(rayCallback, start.ToAether(), end.ToAether());
    }

    private void BeginQuery(Vector2 point, float radius, int layerMask, Collider[]? buffer, bool stopAtFirst)
    {
        queryPoint = point;
        queryRadius = radius;
        queryMask = layerMask;
        queryBuffer = buffer;
        queryCount = 0;
        queryFirst = null;
        queryStopAtFirst = stopAtFirst;
    }

    private void EndQuery()
    {
        queryBuffer = null;
        queryFirst = null;
    }

    private static AABB Box(Vector2 center, float half) =>
        new(new AVector2(center.X - half, center.Y - half), new AVector2(center.X + half, center.Y + half));

    private static Vector2 RayEnd(Vector2 origin, Vector2 direction, float distance)
    {
        if (direction == Vector2.Zero)
            return origin;
        return origin + (Vector2.Normalize(direction) * Math.Min(distance, MaxCastDistance));
    }

    private static bool Contains(RaycastHit[] hits, int count, Collider c)
    {
        for (var i = 0; i < count; i++)
        {
            if (hits[i].Collider == c)
                return true;
        }

        return false;
    }
}
