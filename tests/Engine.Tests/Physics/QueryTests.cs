/*
 * Tests the world's queries: line and ray casts, circle overlaps, closest points, bounds, and the
 * clearance tokens that tell a caller whether an empty area may still be taken as empty. Most
 * tests start from Row, two unit boxes on the x axis on different layers, and pass layer masks to
 * pick between them. The allocation tests run their queries once before measuring. Several tests
 * deliberately query without stepping first, because the change must be visible at once.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    private static PhysicsScene Row(out BoxCollider near, out BoxCollider far)
    {
        // The near box covers x 3.5 to 4.5 on layer 3, the far one 7.5 to 8.5 on layer 2. The cast
        // results expected below come from these faces.
        var s = new PhysicsScene();
        // Made far first, so the library's own order is not the answer.
        far = s.Ground(new Vector2(8f, 0f), Vector2.One, layer: 2);
        far.SceneObject.Name = "far";
        near = s.Ground(new Vector2(4f, 0f), Vector2.One, layer: 3);
        near.SceneObject.Name = "near";
        return s;
    }

    /// <summary>
    /// A mask of -1 has every bit set and so takes all layers, while 1 &lt;&lt; 5 matches neither
    /// box. The casts start at the origin, so the x of the hit is also its distance.
    /// </summary>
    [Theory]
    [InlineData(-1, "near", 3.5f)]
    [InlineData(1 << 2, "far", 7.5f)]
    [InlineData(1 << 5, null, 0f)]
    public void A_line_cast_returns_the_nearest_hit_on_the_layers(int mask, string? expected, float hitX)
    {
        var s = Row(out _, out _);
        var found = s.World.Linecast(Vector2.Zero, new Vector2(20f, 0f), mask, out var hit);
        Assert.Equal(expected is not null, found);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(hitX, hit.Point.X, 3);
        Assert.Equal(hitX, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void A_cast_starting_inside_a_collider_hits_it_first()
    {
        var s = Row(out var near, out _);
        Assert.True(s.World.Linecast(new Vector2(8f, 0f), new Vector2(0f, 0f), -1, out var hit));
        Assert.Equal("far", hit.Collider.Name);
        // Starting inside counts as a hit at fraction 0 with the start as its point, even though
        // the near box lies further along the same line.
        Assert.Equal(0f, hit.Fraction);
        Assert.Equal(new Vector2(8f, 0f), hit.Point);

        var all = new RaycastHit[4];
        var n = s.World.RaycastAll(new Vector2(4f, 0f), Vector2.UnitX, 20f, -1, all);
        Assert.Equal(new[] { "near", "far" }, all.Take(n).Select(h => h.Collider.Name));
        Assert.Same(near, all[0].Collider);
        Assert.Equal(0f, all[0].Fraction);
    }

    /// <summary>
    /// In the first two cases the box around the start is off the mask and must not block the cast:
    /// from 4 to 20 the far face at 7.5 gives 3.5 / 16 = 0.219, and from 8 to 0 the near box's
    /// right face at 4.5 gives 3.5 / 8 = 0.4375. In the third the start is inside a box on the
    /// mask, so the fraction is 0.
    /// </summary>
    [Theory]
    [InlineData(4f, 20f, 1 << 2, "far", 7.5f)]
    [InlineData(8f, 0f, 1 << 3, "near", 4.5f)]
    [InlineData(8f, 0f, 1 << 2, "far", 8f)]
    public void A_cast_starting_inside_a_collider_off_the_mask_sees_past_it(float fromX, float toX, int mask, string expected, float hitX)
    {
        var s = Row(out _, out _);
        Assert.True(s.World.Linecast(new Vector2(fromX, 0f), new Vector2(toX, 0f), mask, out var hit));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(hitX, hit.Point.X, 3);
        Assert.Equal(expected == "far" && fromX == 8f ? 0f : Math.Abs(hitX - fromX) / Math.Abs(toX - fromX), hit.Fraction, 3);
    }

    [Fact]
    public void Line_casts_allocate_nothing_once_warm()
    {
        var s = Row(out _, out _);
        // The single & runs all three casts whatever the earlier ones return; && could skip some.
        // The last cast ends at x 2, short of the near box, so the miss is measured as well.
        bool Casts() =>
            s.World.Linecast(Vector2.Zero, new Vector2(20f, 0f), -1, out _)
            & s.World.Linecast(new Vector2(8f, 0f), Vector2.Zero, -1, out _)
            & !s.World.Linecast(Vector2.Zero, new Vector2(2f, 0f), -1, out _);

        // The first round compiles the paths; only the second is counted.
        Assert.True(Casts());
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The result is kept and asserted only after the measurement, so that the assertion's own
        // allocations are not counted.
        var all = Casts();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(all);
    }

    [Fact]
    public void Ray_cast_all_sorts_by_distance()
    {
        var s = Row(out _, out _);
        var all = new RaycastHit[4];
        var n = s.World.RaycastAll(new Vector2(20f, 0f), -Vector2.UnitX, 30f, -1, all);
        Assert.Equal(new[] { "far", "near" }, all.Take(n).Select(h => h.Collider.Name));
        Assert.True(s.World.Raycast(new Vector2(20f, 0f), -Vector2.UnitX, 30f, -1, out var first));
        Assert.Equal(8.5f, first.Point.X, 3);
        // Five units from x 20 reach only x 15, short of the far box's face at 8.5.
        Assert.False(s.World.Raycast(new Vector2(20f, 0f), -Vector2.UnitX, 5f, -1, out _));
    }

    [Fact]
    public void Circle_overlaps_fill_the_callers_buffer_by_exact_shape_and_allocate_nothing()
    {
        var s = Row(out var near, out var far);
        var buffer = new Collider[8];
        (int Both, int OnlyFar, bool MissCorner, bool HitSide) Queries() => (
            s.World.OverlapCircle(new Vector2(6f, 0f), 1.6f, -1, buffer),
            s.World.OverlapCircle(new Vector2(6f, 0f), 1.6f, 1 << 2, buffer),
            // The corner of the near box is 0.5 * sqrt(2) from its centre: a circle at its corner's diagonal misses.
            s.World.CheckCircle(new Vector2(4f + 0.9f, 0.9f), 0.5f, -1),
            s.World.CheckCircle(new Vector2(4f + 0.9f, 0f), 0.5f, -1));

        // The first round compiles the paths; only the second is counted.
        Queries();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (both, onlyFar, missCorner, hitSide) = Queries();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(2, both);
        Assert.Equal(1, onlyFar);
        // Both overlaps write to the same buffer and the far-only one runs second, so slot 0 holds
        // its result.
        Assert.Same(far, buffer[0]);
        Assert.False(missCorner);
        Assert.True(hitSide);
        Assert.Same(near, s.World.OverlapCircle(new Vector2(4f, 0.9f), 0.5f, -1));
    }

    [Fact]
    public void A_full_buffer_stops_the_overlap()
    {
        var s = Row(out _, out _);
        var one = new Collider[1];
        // Both boxes lie within reach of this circle; the count returned is what was written, not
        // what could have been found.
        Assert.Equal(1, s.World.OverlapCircle(new Vector2(6f, 0f), 5f, -1, one));
    }

    [Fact]
    public void Closest_point_and_bounds_follow_the_shape()
    {
        var s = new PhysicsScene();
        var box = s.Ground(new Vector2(2f, 1f), new Vector2(2f, 4f));
        // The box covers x 1 to 3 and y -1 to 3. A point outside is brought to the nearest edge,
        // and a point inside comes back unchanged.
        Assert.Equal(new Vector2(3f, 1.5f), box.ClosestPoint(new Vector2(10f, 1.5f)));
        Assert.Equal(new Vector2(2.5f, 1f), box.ClosestPoint(new Vector2(2.5f, 1f)));
        var bounds = box.Bounds;
        Assert.Equal(1f, bounds.Min.X, 1);
        Assert.Equal(3f, bounds.Max.Y, 1);

        var o = s.Runtime.CreateObject("circle");
        o.Transform.Position = new Vector3(-5f, 0f, 0f);
        var circle = o.AddComponent<CircleCollider>();
        circle.Radius = 2f;
        var p = circle.ClosestPoint(new Vector2(-5f, 10f));
        Assert.Equal(-5f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);
    }

    /// <summary>
    /// A caller may remember that an area was empty for as long as the token of its layers stays
    /// the same. Each case puts something into the area by another route, and both the query and
    /// the token have to show it.
    /// </summary>
    [Theory]
    [InlineData("a collider made in the box")]
    [InlineData("a still collider moved into the box")]
    [InlineData("an object put on the layer")]
    [InlineData("a body turned still")]
    public void A_clear_box_stays_clear_only_while_its_layers_are_unchanged(string change)
    {
        var s = Row(out _, out var far);
        var (min, max) = (new Vector2(12f, -1f), new Vector2(16f, 1f));
        Assert.False(s.World.AnyBoundsOverlap(min, max, 1 << 2));
        Assert.True(s.World.AnyBoundsOverlap(new Vector2(7f, -1f), new Vector2(9f, 1f), 1 << 2));
        var token = s.World.ClearanceToken(1 << 2);
        // Steps in which nothing on the layer changes must leave the token alone, or a remembered
        // answer would never last.
        s.Sim.Step(2);
        Assert.Equal(token, s.World.ClearanceToken(1 << 2));

        switch (change)
        {
            case "a collider made in the box":
                s.Ground(new Vector2(14f, 0f), Vector2.One, layer: 2);
                break;
            case "a still collider moved into the box":
                far.Transform.Position = new Vector3(14f, 0f, 0f);
                s.Sim.Step(1);
                break;
            case "an object put on the layer":
                // Created outside the mask and then switched onto the layer, so the layer change
                // has to alter the token without a step.
                s.Ground(new Vector2(14f, 0f), Vector2.One, layer: 5).SceneObject.Layer = 2;
                break;
            case "a body turned still":
                // The body starts out moving and falls for a single step, far too little to leave
                // the area, before it becomes static.
                var body = s.Box(new Vector2(14f, 0f), Vector2.One, layer: 2);
                s.Sim.Step(1);
                body.BodyType = PhysicsBodyType.Static;
                break;
        }

        Assert.True(s.World.AnyBoundsOverlap(min, max, 1 << 2));
        Assert.NotEqual(token, s.World.ClearanceToken(1 << 2));
    }

    [Fact]
    public void An_object_switching_between_other_layers_leaves_the_clearance_standing()
    {
        var s = Row(out var near, out _);
        var token = s.World.ClearanceToken(1 << 2);
        // Neither layer 9 nor layer 3 is in the token's mask, so going there and back must not
        // cost layer 2 its clearance. Only the switch to layer 2 below does.
        near.SceneObject.Layer = 9;
        near.SceneObject.Layer = 3;
        Assert.Equal(token, s.World.ClearanceToken(1 << 2));
        near.SceneObject.Layer = 2;
        Assert.NotEqual(token, s.World.ClearanceToken(1 << 2));
    }

    [Fact]
    public void Layers_with_a_moving_collider_give_no_clearance()
    {
        var s = Row(out _, out _);
        // Zero or more is a usable token, even for a layer without colliders; -1 means there is
        // none, because something on the layers can move.
        Assert.True(s.World.ClearanceToken(1 << 4) >= 0);
        s.Box(new Vector2(20f, 0f), Vector2.One, layer: 4);
        s.Sim.Step(1);
        Assert.Equal(-1, s.World.ClearanceToken(1 << 4));
        Assert.True(s.World.ClearanceToken(1 << 2) >= 0);
    }

    [Theory]
    [InlineData("moved to another layer")]
    [InlineData("destroyed")]
    [InlineData("turned still")]
    public void A_layer_gives_clearance_again_once_its_last_moving_collider_is_gone(string how)
    {
        var s = Row(out var near, out _);
        var body = s.Box(new Vector2(20f, 0f), Vector2.One, layer: 4);
        // Keeps layer 6 without clearance in all three cases until it is moved to layer 7 below.
        var other = s.Box(new Vector2(24f, 0f), Vector2.One, layer: 6);
        s.Sim.Step(1);
        Assert.Equal(-1, s.World.ClearanceToken(1 << 4));
        switch (how)
        {
            case "moved to another layer":
                body.SceneObject.Layer = 6;
                break;
            case "destroyed":
                body.SceneObject.Destroy();
                s.Sim.Step(1);
                break;
            case "turned still":
                body.BodyType = PhysicsBodyType.Static;
                break;
        }

        // Layers are read again with the next layer change anywhere.
        near.SceneObject.Layer = 5;
        Assert.True(s.World.ClearanceToken(1 << 4) >= 0);
        Assert.Equal(-1, s.World.ClearanceToken(1 << 6));
        other.SceneObject.Layer = 7;
        // Only the body moved onto layer 6 still moves there.
        Assert.Equal(how == "moved to another layer", s.World.ClearanceToken(1 << 6) == -1);
    }

    [Fact]
    public void Queries_see_a_layer_change_before_the_next_step()
    {
        var s = Row(out var near, out _);
        near.SceneObject.Layer = 9;
        Assert.True(s.World.Linecast(Vector2.Zero, new Vector2(20f, 0f), 1 << 9, out var hit));
        Assert.Same(near, hit.Collider);
    }
}
