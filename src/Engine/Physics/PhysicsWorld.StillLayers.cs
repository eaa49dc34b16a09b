using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

// Still layers: casts and small overlaps on layers that no moving collider is on (the level) read a grid of
// those layers' broad-phase bounds instead of walking the world's tree, which holds every collider of every
// layer. The grid is copied again whenever the clearance token of its layers moves or a collider leaves the
// world (removals do not move the token). It tests the same bounds with the same checks and the same exact
// shape tests, so it finds the same colliders; where the answer would depend on the order the tree reports
// in (two hits at the same nearest fraction, or a cast starting inside two shapes, of which the point query
// picks one), the tree answers instead.
public sealed partial class PhysicsWorld
{
    private readonly StillLayerGrid[] stillGrids = [new(), new(), new(), new()];
    private int nextStillGrid;

    // Moves whenever a token or removal count of any layer may have moved, or the moving layers grew: a grid
    // checked since then still holds.
    private long stillVersion;
    // Colliders that left the world, per layer they were listed on.
    private readonly long[] layerRemovals = new long[32];

    /// <summary>Whether queries on still layers read their grid (tests turn it off to get the tree walk's answer).</summary>
    internal bool UseStillGrids { get; set; } = true;

    /// <summary>The current grid of the layers, or null when something moves on them (or a bound cannot be placed).</summary>
    private StillLayerGrid? StillGrid(int layerMask)
    {
        if (!UseStillGrids)
            return null;
        if (Runtime.ChangedLayers == 0 && layersToBump == 0)
        {
            for (var i = 0; i < stillGrids.Length; i++)
            {
                var g = stillGrids[i];
                if (g.LayerMask == layerMask && g.CheckedVersion == stillVersion)
                    return g.Usable ? g : null;
            }
        }

        var token = ClearanceToken(layerMask);
        if (token < 0)
            return null;
        long removals = 0;
        for (var m = (uint)layerMask; m != 0; m &= m - 1)
            removals += layerRemovals[BitOperations.TrailingZeroCount(m)];
        StillLayerGrid? slot = null;
        for (var i = 0; i < stillGrids.Length; i++)
        {
            var g = stillGrids[i];
            if (g.LayerMask != layerMask)
                continue;
            if (g.Token == token && g.Removals == removals)
            {
                g.CheckedVersion = stillVersion;
                return g.Usable ? g : null;
            }

            slot = g;
        }

        if (slot is null)
        {
            slot = stillGrids[nextStillGrid];
            nextStillGrid = (nextStillGrid + 1) % stillGrids.Length;
        }

        CopyBounds(slot, layerMask, token, removals);
        slot.CheckedVersion = stillVersion;
        return slot.Usable ? slot : null;
    }

    private void CopyBounds(StillLayerGrid grid, int layerMask, long token, long removals)
    {
        RelistChangedLayers();
        grid.Begin(layerMask, token, removals);
        var broadPhase = Native.ContactManager.BroadPhase;
        for (var l = 0; l < layerLists.Length; l++)
        {
            if ((layerMask & (1 << l)) == 0)
                continue;
            var list = layerLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var fixtures = list[i].Fixtures;
                for (var k = 0; k < fixtures.Count; k++)
                {
                    var f = fixtures[k];
                    for (var p = 0; p < f.ProxyCount; p++)
                    {
                        broadPhase.GetFatAABB(f.Proxies[p].ProxyId, out var box);
                        grid.Add(in box, f, f.Proxies[p].ChildIndex);
                    }
                }
            }
        }

        grid.Build();
    }

    // A collider leaving the world counts on the layer it is listed on and its object's layer.
    private void NoteRemoval(Collider c)
    {
        if (c.ListedLayer >= 0)
            layerRemovals[c.ListedLayer]++;
        layerRemovals[c.SceneObject.Layer]++;
        stillVersion++;
    }

    /// <summary>Whether any accepted fixture's bounds overlap the box; null when the grid cannot answer.</summary>
    private bool? AnyStillBounds(in AABB box, int layerMask)
    {
        if (StillGrid(layerMask) is not { } grid)
            return null;
        var n = grid.Gather(in box);
        if (n < 0)
            return null;
        queryMask = layerMask;
        foreach (var i in grid.Found(n))
        {
            if (Accept(grid.FixtureAt(i), out _))
                return true;
        }

        return false;
    }

    /// <summary>Whether any accepted shape overlaps the circle; null when the grid cannot answer.</summary>
    private bool? AnyStillCircle(Vector2 center, float radius, int layerMask)
    {
        if (StillGrid(layerMask) is not { } grid)
            return null;
        var n = grid.Gather(Box(center, radius));
        if (n < 0)
            return null;
        queryMask = layerMask;
        foreach (var i in grid.Found(n))
        {
            var f = grid.FixtureAt(i);
            if (Accept(f, out _) && ShapeMath.OverlapsCircle(f, center, radius))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The segment's (not a point's) first hit by the grid, as <see cref="Linecast"/> gives it: the one shape
    /// containing the start, else the nearest along it; true with it, false when nothing is hit, null when
    /// the tree must decide.
    /// </summary>
    private bool? CastStill(Vector2 start, Vector2 end, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (StillGrid(layerMask) is not { } grid)
            return null;
        var p1 = start.ToAether();
        var p2 = end.ToAether();
        var n = grid.Gather(StillLayerGrid.Box(p1, p2));
        if (n < 0)
            return null;
        queryMask = layerMask;
        var input = new RayCastInput { Point1 = p1, Point2 = p2, MaxFraction = 1f };
        Collider? nearest = null;
        Collider? inside = null;
        RayCastOutput best = default;
        var tied = false;
        foreach (var i in grid.Found(n))
        {
            var f = grid.FixtureAt(i);
            if (!Accept(f, out var c))
                continue;
            if (f.TestPoint(ref p1))
            {
                if (inside is not null && inside != c)
                    return null;
                inside = c;
                continue;
            }

            // A shape's fraction does not depend on how far the cast reaches, only whether it counts.
            if (!f.RayCast(out var output, ref input, grid.ChildIndexAt(i)))
                continue;
            if (nearest is null || output.Fraction < best.Fraction)
            {
                (nearest, best, tied) = (c, output, false);
            }
            else if (output.Fraction == best.Fraction)
            {
                tied = true;
            }
        }

        if (inside is not null)
        {
            hit = new RaycastHit(inside, start, Vector2.Normalize(start - end), 0f, 0f);
            return true;
        }

        if (tied)
            return null;
        if (nearest is null)
            return false;
        var fraction = best.Fraction;
        var point = ((1f - fraction) * p1) + (fraction * p2);
        hit = new RaycastHit(nearest, point.ToNumerics(), best.Normal.ToNumerics(), fraction, fraction * Vector2.Distance(start, end));
        return true;
    }
}
