using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

// The layer index: the world's colliders listed by their object's layer, so an overlap on layers that hold
// few colliders (the monsters among a room's hundreds of tiles) scans those few instead of walking the whole
// tree. A layer changed since the index last looked is re-read before it answers (queries see the current
// layer). The scan tests the same broad-phase bounds the tree walk would (copied once while the tree is
// unchanged: every place that moves, adds or removes a proxy counts a tree epoch), then the same checks and
// the same exact shape test, so it finds the same colliders; where it finds more than one it asks the tree
// again, whose order callers get.
public sealed partial class PhysicsWorld
{
    // Past this many fixtures on a query's layers the tree walk is cheaper than the scan.
    private const int ScanLimit = 64;

    private readonly List<Collider>[] layerLists = NewLayerLists();
    private readonly AABB[] scanBounds = new AABB[ScanLimit];
    private readonly Fixture[] scanFixtures = new Fixture[ScanLimit];

    /// <summary>Whether overlaps on few colliders scan them (tests turn it off to get the tree walk's answer).</summary>
    internal bool ScanFewColliders { get; set; } = true;

    private long treeEpoch;
    private long scanEpoch = -1;
    private int scanMask;
    private int scanCount = -1;

    // The copied bounds are kept sorted by their left edge, with the widest one's width (a little more, for
    // rounding): an overlap tests only those that start close enough to reach it, every bullet each step.
    // A NaN bound cannot be placed, so then every bound is tested.
    private float scanWidest;
    private bool scanSorted;

    private void List(Collider c, int layer)
    {
        var list = layerLists[layer];
        c.ListedLayer = layer;
        c.LayerSlot = list.Count;
        list.Add(c);
        treeEpoch++;
    }

    private void Unlist(Collider c)
    {
        if (c.ListedLayer < 0)
            return;
        var list = layerLists[c.ListedLayer];
        var last = list[^1];
        list[c.LayerSlot] = last;
        last.LayerSlot = c.LayerSlot;
        list.RemoveAt(list.Count - 1);
        c.ListedLayer = -1;
        c.LayerSlot = -1;
        treeEpoch++;
    }

    // An object that changes layer marks the layer it leaves, which is the one its colliders are listed on:
    // only the lists of marked layers are read again.
    private void RelistChangedLayers()
    {
        TakeLayerChanges();
        var layers = layersToRelist;
        if (layers == 0)
            return;
        layersToRelist = 0;
        for (var l = 0; l < layerLists.Length; l++)
        {
            if ((layers & (1 << l)) == 0)
                continue;
            var list = layerLists[l];
            for (var i = 0; i < list.Count;)
            {
                var c = list[i];
                var layer = c.SceneObject.Layer;
                if (layer == l)
                {
                    i++;
                    continue;
                }

                // Unlisting moves the list's last collider into this slot, which is read next.
                Unlist(c);
                List(c, layer);
            }
        }
    }

    /// <summary>Copies the broad-phase bounds of every fixture on the layers; -1 when there are too many to scan.</summary>
    private int PrepareScan(int layerMask)
    {
        RelistChangedLayers();
        if (scanEpoch == treeEpoch && scanMask == layerMask)
            return scanCount;
        scanEpoch = treeEpoch;
        scanMask = layerMask;
        scanCount = 0;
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
                        if (scanCount == ScanLimit)
                        {
                            Array.Clear(scanFixtures);
                            return scanCount = -1;
                        }

                        broadPhase.GetFatAABB(f.Proxies[p].ProxyId, out scanBounds[scanCount]);
                        scanFixtures[scanCount++] = f;
                    }
                }
            }
        }

        Array.Clear(scanFixtures, scanCount, ScanLimit - scanCount);
        SortScanByLeftEdge();
        return scanCount;
    }

    private void SortScanByLeftEdge()
    {
        scanSorted = true;
        var widest = 0f;
        for (var i = 0; i < scanCount; i++)
        {
            var b = scanBounds[i];
            var f = scanFixtures[i];
            var width = b.UpperBound.X - b.LowerBound.X;
            if (float.IsNaN(width))
                scanSorted = false;
            widest = MathF.Max(widest, width);
            var j = i - 1;
            while (j >= 0 && scanBounds[j].LowerBound.X > b.LowerBound.X)
            {
                scanBounds[j + 1] = scanBounds[j];
                scanFixtures[j + 1] = scanFixtures[j];
                j--;
            }

            scanBounds[j + 1] = b;
            scanFixtures[j + 1] = f;
        }

        scanWidest = (widest * 1.01f) + 0.1f;
    }

    // The first copied bound that may reach a box whose left edge is `left`: those starting further left than
    // the widest width end before it.
    private int FirstScanReaching(float left)
    {
        if (!scanSorted || !float.IsFinite(left))
            return 0;
        var edge = left - scanWidest;
        int lo = 0, hi = scanCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (scanBounds[mid].LowerBound.X < edge)
                lo = mid + 1;
            else
                hi = mid;
        }

        return lo;
    }

    /// <summary>
    /// The circle overlap by scanning the layers' fixtures: -1 when the layers hold too many for a scan to
    /// pay, or when more than one fixture overlaps (the tree decides their order).
    /// </summary>
    private int ScanCircle(Vector2 center, float radius, int layerMask, Collider[] results)
    {
        var count = results.Length == 0 || !ScanFewColliders ? -1 : PrepareScan(layerMask);
        if (count < 0)
            return -1;
        var box = Box(center, radius);
        Collider? found = null;
        for (var i = FirstScanReaching(box.LowerBound.X); i < count; i++)
        {
            // Sorted by left edge: from here on every bound starts right of the box.
            if (scanSorted && scanBounds[i].LowerBound.X > box.UpperBound.X)
                break;
            if (!AABB.TestOverlap(ref scanBounds[i], ref box))
                continue;
            var f = scanFixtures[i];
            var c = (Collider)f.Tag;
            if (!f.Body.Enabled || !Matches(c, layerMask) || !ShapeMath.OverlapsCircle(f, center, radius))
                continue;
            if (found is not null)
                return -1;
            found = c;
        }

        if (found is null)
            return 0;
        results[0] = found;
        return 1;
    }

    private static List<Collider>[] NewLayerLists()
    {
        var lists = new List<Collider>[32];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = new List<Collider>();
        return lists;
    }
}
