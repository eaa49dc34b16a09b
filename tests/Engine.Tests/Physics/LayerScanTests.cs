/*
 * Checks that OverlapCircle returns the same colliders in the same order whether ScanFewColliders
 * is on or off. Room builds a floor and a handful of colliders on two layers, Found runs one query
 * with the switch set as asked, and SameAsTree sweeps a field of circles and compares both
 * answers. The tests alternate changes to the scene with sweeps, some before the next step and
 * some after it, because a stale copy would show up in between. Found leaves the switch on when it
 * returns.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Circle overlaps on layers with few colliders scan them; the answers must be the tree walk's.</summary>
public class LayerScanTests
{
    /// <summary>
    /// Layers 9 and 19 only. The floor of Room sits on layer 0 and so stays out of this mask.
    /// </summary>
    private const int Few = (1 << 9) | (1 << 19);

    /// <summary>
    /// Walker spans x 1.6 to 2.4 and its neighbour 2.1 to 2.9, so circles around 2.25 meet both and
    /// the order of results matters. The collider handed out as off is still enabled here; a test
    /// switches it off itself.
    /// </summary>
    private static PhysicsScene Room(out PhysicsBody walker, out BoxCollider post, out BoxCollider trigger, out BoxCollider off)
    {
        var s = new PhysicsScene();
        for (var x = 0; x < 12; x++)
            s.Ground(new Vector2(x, -1f), Vector2.One);
        walker = s.Box(new Vector2(2f, 0.5f), new Vector2(0.8f, 0.8f), layer: 9, name: "walker");
        s.Box(new Vector2(2.5f, 0.5f), new Vector2(0.8f, 0.8f), layer: 19, name: "beside");
        post = s.Ground(new Vector2(6f, 0.5f), new Vector2(0.5f, 2f), layer: 9);
        post.SceneObject.Name = "post";
        trigger = s.Ground(new Vector2(8f, 0.5f), Vector2.One, layer: 19);
        trigger.SceneObject.Name = "trigger";
        trigger.IsTrigger = true;
        off = s.Ground(new Vector2(10f, 0.5f), Vector2.One, layer: 9);
        off.SceneObject.Name = "off";
        var sleeper = s.Box(new Vector2(4f, 0.5f), new Vector2(0.8f, 0.8f), layer: 9, name: "sleeper");
        sleeper.Simulated = false;
        return s;
    }

    private static string[] Found(PhysicsScene s, Vector2 center, float radius, int mask, bool scan)
    {
        // In these tests layers 9 and 19 never hold more than eight colliders together, so a query
        // with Few cannot be cut short by the buffer.
        var buffer = new Collider[8];
        s.World.ScanFewColliders = scan;
        var n = s.World.OverlapCircle(center, radius, mask, buffer);
        s.World.ScanFewColliders = true;
        // Names stay in the order the query wrote them, so a different order fails the comparison
        // too.
        return buffer.Take(n).Select(c => c.Name).ToArray();
    }

    private static void SameAsTree(PhysicsScene s, int mask)
    {
        // The steps are exact in binary, so both ends are included: 53 x values, 8 y values and 3
        // radii make 1272 comparisons.
        for (var x = -1f; x <= 12f; x += 0.25f)
        {
            for (var y = -1.5f; y <= 2f; y += 0.5f)
            {
                foreach (var r in new[] { 0.05f, 0.3f, 1.2f })
                {
                    var p = new Vector2(x, y);
                    Assert.Equal(Found(s, p, r, mask, scan: false), Found(s, p, r, mask, scan: true));
                }
            }
        }
    }

    [Fact]
    public void A_scan_finds_what_the_tree_finds_through_steps_layer_switches_and_switched_off_colliders()
    {
        var s = Room(out var walker, out var post, out var trigger, out var off);
        SameAsTree(s, Few);
        s.Sim.Step(5);
        SameAsTree(s, Few);

        // Changed since the last step: the queries read the current layer.
        post.SceneObject.Layer = 5;
        // Agreement alone would also pass if both paths read an old layer, so the expected answer
        // is stated outright here.
        Assert.Empty(Found(s, new Vector2(6f, 0.5f), 0.1f, Few, scan: true));
        SameAsTree(s, Few);
        post.SceneObject.Layer = 19;
        Assert.Equal(new[] { "post" }, Found(s, new Vector2(6f, 0.5f), 0.1f, Few, scan: true));
        walker.SceneObject.Layer = 0;
        SameAsTree(s, Few);
        SameAsTree(s, Few | 1);

        off.Enabled = false;
        s.World.QueriesHitTriggers = false;
        Assert.Empty(Found(s, new Vector2(8f, 0.5f), 0.1f, Few, scan: true));
        SameAsTree(s, Few);
        s.World.QueriesHitTriggers = true;
        Assert.Equal(new[] { "trigger" }, Found(s, new Vector2(8f, 0.5f), 0.1f, Few, scan: true));

        walker.SceneObject.Layer = 9;
        walker.Transform.Position = new Vector3(6f, 3f, 0f);
        // Not stepped yet: both paths must agree on the moved walker. Its lower edge is at y 2.6,
        // which only the circles of radius 1.2 can reach.
        SameAsTree(s, Few);
        s.Sim.Step(3);
        SameAsTree(s, Few);
    }

    [Fact]
    public void A_scan_finds_what_the_tree_finds_for_wide_colliders_reordered_ones_and_bodies_switched_on_and_off()
    {
        var s = Room(out var walker, out _, out _, out _);
        // Spans x -1 to 11, so it begins left of nearly everything and still overlaps colliders
        // far to its right.
        var shelf = s.Ground(new Vector2(5f, 1.5f), new Vector2(12f, 0.2f), layer: 19);
        shelf.SceneObject.Name = "shelf";
        var sleeper = s.Box(new Vector2(11f, 0.5f), new Vector2(0.8f, 0.8f), layer: 9, name: "late sleeper");
        sleeper.Simulated = false;
        SameAsTree(s, Few);

        // Moved left of everything, then switched on and off again after the scan has its copy.
        walker.Transform.Position = new Vector3(-0.5f, 0.5f, 0f);
        SameAsTree(s, Few);
        sleeper.Simulated = true;
        SameAsTree(s, Few);
        // Going from x 11 to x 1 carries it past most of the others, which changes the
        // left-to-right order.
        sleeper.Transform.Position = new Vector3(1f, 0.5f, 0f);
        s.Sim.Step(1);
        SameAsTree(s, Few);
        sleeper.Simulated = false;
        sleeper.Transform.Position = new Vector3(8f, 0.5f, 0f);
        SameAsTree(s, Few);
        s.Sim.Step(2);
        SameAsTree(s, Few);
    }
}
