using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Clearance: a caller that found a box empty of some layers may keep that answer while nothing those layers
// hold can have changed. Still geometry (static bodies and colliders' own bodies) changes only where this
// file is told (fixtures made, a body switched on or turned static, a still body moved, a trigger flag or
// what queries see changed, an object joining or leaving a layer); each layer counts its own changes, so a
// monster switching between its two layers leaves the level's answers standing. What moving bodies hold
// changes every step, so layers with a moving collider on them give no token at all. Removals are not
// noted: they only empty a box more.
public sealed partial class PhysicsWorld
{
    private readonly QueryReportFixtureDelegate boundsCallback;
    private readonly long[] layerVersions = new long[32];
    private int movingLayers;
    // Layers that may have lost their last moving collider (one left the world, or its body's type changed)
    // since the moving layers were last read: read again with the next layer change, as a walk over every
    // body would.
    private int movingToRecheck;
    private bool boundsFound;

    // The last token summed, for its mask, until a layer counts a change: every bullet asks each step.
    private int summedMask;
    private long summedToken = -1;

    /// <summary>
    /// A token for what casts and overlaps on <paramref name="layerMask"/> can meet: while two calls give the
    /// same token, nothing on those layers was added, switched on, moved or put on them in between. -1 when
    /// a moving body has a collider on one of those layers (its answer changes with every step).
    /// </summary>
    public long ClearanceToken(int layerMask)
    {
        TakeLayerChanges();
        if (layersToBump != 0)
        {
            Bump(layersToBump);
            RereadMovingLayers(layersToBump | movingToRecheck);
            layersToBump = 0;
            movingToRecheck = 0;
        }

        if ((movingLayers & layerMask) != 0)
            return -1;
        if (summedToken >= 0 && summedMask == layerMask)
            return summedToken;
        long token = 0;
        for (var m = (uint)layerMask; m != 0; m &= m - 1)
            token += layerVersions[BitOperations.TrailingZeroCount(m)];

        (summedMask, summedToken) = (layerMask, token);
        return token;
    }

    /// <summary>
    /// Whether the broad-phase bounds of any collider on the layers (a little larger than its shape) overlap
    /// the box. False means no cast or overlap inside the box can meet anything on those layers.
    /// </summary>
    public bool AnyBoundsOverlap(Vector2 min, Vector2 max, int layerMask)
    {
        var box = new AABB(new AVector2(min.X, min.Y), new AVector2(max.X, max.Y));
        if (AnyStillBounds(in box, layerMask) is { } still)
            return still;
        queryMask = layerMask;
        boundsFound = false;
        Native.QueryAABB(boundsCallback, ref box);
        return boundsFound;
    }

    /// <summary>Called where a body's fixtures start to count for queries or move outside the integration.</summary>
    internal void NoteGeometry(Body body)
    {
        // A body out of the world has no proxies in the tree, so the scan's copy of it stays true: bodies kept
        // out of the simulation (the bullets) are placed every step, and each bump would copy it again. The scan
        // passes over the fixtures of a body switched off since its copy; switching one on notes it.
        if (body.Enabled)
            treeEpoch++;
        var list = body.FixtureList;
        if (body.BodyType == BodyType.Static)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Tag is Collider s)
                    Bump(1 << s.SceneObject.Layer);
            }

            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Tag is Collider c && (movingLayers & (1 << c.SceneObject.Layer)) == 0)
            {
                movingLayers |= 1 << c.SceneObject.Layer;
                stillVersion++;
            }
        }
    }

    /// <summary>A collider leaves the world, or its body changes type: its layers may hold nothing moving now.</summary>
    internal void NoteMovingMaybeGone(Collider c)
    {
        if (c.ListedLayer >= 0)
            movingToRecheck |= 1 << c.ListedLayer;
        movingToRecheck |= 1 << c.SceneObject.Layer;
    }

    // The layers of colliders on bodies that are not static, switched on or not (a collider's own body is
    // always static), read again for the given layers only: objects changed layer there, or a moving collider
    // may have left. Every other layer's answer still stands, and the lists of the few layers monsters flip
    // between are short, where a walk over every body would pass all the pooled bullets each time.
    private void RereadMovingLayers(int layers)
    {
        RelistChangedLayers();
        for (var l = 0; l < layerLists.Length; l++)
        {
            var bit = 1 << l;
            if ((layers & bit) == 0)
                continue;
            movingLayers &= ~bit;
            var list = layerLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.OwnBody is null && c.Fixtures.Count > 0 && c.Fixtures[0].Body.BodyType != BodyType.Static)
                {
                    movingLayers |= bit;
                    break;
                }
            }
        }
    }

    // Every layer in the mask counts a change (a sum of these counters moves whenever one of them does).
    private void Bump(int layers)
    {
        summedToken = -1;
        stillVersion++;
        for (var l = 0; l < layerVersions.Length; l++)
        {
            if ((layers & (1 << l)) != 0)
                layerVersions[l]++;
        }
    }

    private bool ReportBounds(Fixture f)
    {
        if (!Accept(f, out _))
            return true;
        boundsFound = true;
        return false;
    }
}
