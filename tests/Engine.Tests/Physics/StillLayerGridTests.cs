/*
 * Compares casts and overlaps answered with UseStillGrids on and off, which must agree in full,
 * ties included. Room builds a level of still colliders on two layers, Cast and Overlaps run one
 * query with the switch set as asked, and SameAsTree sweeps them over the whole level. The tests
 * change the scene between sweeps, often without a step, so that a grid left out of date gives a
 * different answer. Both helpers turn the switch on again before they return.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Casts and overlaps on layers nothing moves on read a grid of their bounds; every answer must be the tree
/// walk's, through the changes the grid has to notice (moved, added, removed, switched-off colliders, layer
/// switches, triggers hidden from queries).
/// </summary>
public class StillLayerGridTests
{
    private const int Level = 8;
    private const int Platforms = 14;
    private const int Still = (1 << Level) | (1 << Platforms);

    // A floor of touching tiles (casts along and across their seams tie), a wall, a long shelf spanning many
    // cells, a round post, a trigger, and a collider switched off.
    private static PhysicsScene Room(out BoxCollider wallTile, out BoxCollider shelf, out BoxCollider off)
    {
        var s = new PhysicsScene();
        // Sixteen tiles three units wide cover x 0 to 48 with their tops at y 0, with seams at
        // every multiple of 3.
        for (var x = 0; x < 16; x++)
            s.Ground(new Vector2((x * 3f) + 1.5f, -1.5f), new Vector2(3f, 3f), layer: Level).SceneObject.Name = $"floor {x}";
        for (var y = 0; y < 4; y++)
            s.Ground(new Vector2(40.5f, (y * 3f) + 1.5f), new Vector2(3f, 3f), layer: Level).SceneObject.Name = $"wall {y}";
        // The loop keeps no references, so the tile is looked up by a point: y 4.5 is the centre
        // of the second wall tile.
        wallTile = (BoxCollider)s.World.OverlapPoint(new Vector2(40.5f, 4.5f), 1 << Level)!;
        shelf = s.Ground(new Vector2(18f, 7.5f), new Vector2(30f, 0.5f), layer: Platforms);
        shelf.SceneObject.Name = "shelf";
        var post = s.Runtime.CreateObject("post");
        post.Layer = Level;
        post.Transform.Position = new Vector3(10f, 3f, 0f);
        post.AddComponent<CircleCollider>().Radius = 1f;
        var trigger = s.Ground(new Vector2(25f, 2f), new Vector2(2f, 2f), layer: Level);
        trigger.SceneObject.Name = "trigger";
        trigger.IsTrigger = true;
        off = s.Ground(new Vector2(30f, 2f), new Vector2(2f, 2f), layer: Level);
        off.SceneObject.Name = "off";
        // Present but disabled from the start, so that a test can later add it to the queries by
        // enabling it.
        off.Enabled = false;
        return s;
    }

    private static string Cast(PhysicsScene s, Vector2 from, Vector2 to, int mask, bool grid)
    {
        s.World.UseStillGrids = grid;
        var met = s.World.Linecast(from, to, mask, out var hit);
        s.World.UseStillGrids = true;
        // The whole hit goes into the text, so two different colliders met at the same point, or a
        // different normal, count as a difference.
        return met ? $"{hit.Collider.Name} {hit.Point} {hit.Normal} {hit.Fraction} {hit.Distance}" : "none";
    }

    private static (bool Circle, bool Bounds) Overlaps(PhysicsScene s, Vector2 center, float radius, int mask, bool grid)
    {
        s.World.UseStillGrids = grid;
        var circle = s.World.CheckCircle(center, radius, mask);
        // The box reaches twice as far to the right as to the left, so it is not just the bounds
        // of the circle tested above.
        var bounds = s.World.AnyBoundsOverlap(center - new Vector2(radius), center + new Vector2(radius * 2f, radius), mask);
        s.World.UseStillGrids = true;
        return (circle, bounds);
    }

    private static void SameAsTree(PhysicsScene s, int mask)
    {
        // Counts casts that met something: if both ways found nothing everywhere, every comparison
        // would pass and prove nothing.
        var hits = 0;
        for (var x = -2f; x <= 46f; x += 0.75f)
        {
            for (var y = -3f; y <= 12f; y += 0.75f)
            {
                var p = new Vector2(x, y);
                // Short casts along each axis, a slanted one going up and left, and a long one
                // that crosses several tiles.
                foreach (var d in new[] { new Vector2(1.5f, 0f), new Vector2(0f, -1.5f), new Vector2(-0.9f, 1.2f), new Vector2(6f, -4.5f) })
                {
                    var tree = Cast(s, p, p + d, mask, grid: false);
                    Assert.Equal(tree, Cast(s, p, p + d, mask, grid: true));
                    hits += tree == "none" ? 0 : 1;
                }

                foreach (var r in new[] { 0.05f, 0.5f, 2f })
                    Assert.Equal(Overlaps(s, p, r, mask, grid: false), Overlaps(s, p, r, mask, grid: true));
            }
        }

        Assert.True(hits > 100, $"only {hits} casts met anything");
    }

    /// <summary>
    /// The seam casts put numbers to the ties: from (3, 2) down to (3, -0.5) the tops of two tiles
    /// are met at y 0, both at fraction 2 / 2.5 = 0.8. The start (3, -1) lies on the edge of both
    /// tiles, while (4, -1) is inside one alone.
    /// </summary>
    [Fact]
    public void Casts_and_overlaps_on_still_layers_find_what_the_tree_finds()
    {
        var s = Room(out _, out _, out _);
        SameAsTree(s, Still);
        SameAsTree(s, 1 << Level);
        s.Sim.Step(2);
        SameAsTree(s, Still);

        // Along a seam between two floor tiles both are met at the same fraction, and a cast starting on a
        // seam starts inside both: the tree's order decides.
        foreach (var (from, to) in new[] { (new Vector2(3f, 2f), new Vector2(3f, -0.5f)), (new Vector2(3f, -1f), new Vector2(3f, 1f)), (new Vector2(4f, -1f), new Vector2(4f, 1f)) })
            Assert.Equal(Cast(s, from, to, Still, grid: false), Cast(s, from, to, Still, grid: true));
    }

    [Fact]
    public void The_grid_follows_moved_added_removed_and_switched_colliders()
    {
        var s = Room(out var wallTile, out var shelf, out var off);
        SameAsTree(s, Still);

        // Pulls one tile out of the wall, so the grid must both drop it from its old place,
        // leaving a gap, and find it at the new one.
        wallTile.Transform.Position = new Vector3(36f, 4.5f, 0f);
        s.Sim.Step(1);
        SameAsTree(s, Still);

        // Enabling is compared without a step, whereas the move before it and the destruction
        // after it are each followed by one.
        off.Enabled = true;
        SameAsTree(s, Still);
        shelf.SceneObject.Destroy();
        s.Sim.Step(1);
        SameAsTree(s, Still);

        // Layer 3 is outside the mask, so the tile has to vanish from the answers; the next switch
        // brings it back on the other layer of the mask.
        wallTile.SceneObject.Layer = 3;
        SameAsTree(s, Still);
        wallTile.SceneObject.Layer = Platforms;
        SameAsTree(s, Still);

        s.Ground(new Vector2(12f, 9f), new Vector2(6f, 1f), layer: Level).SceneObject.Name = "new shelf";
        SameAsTree(s, Still);
        s.World.QueriesHitTriggers = false;
        SameAsTree(s, Still);
        s.World.QueriesHitTriggers = true;
        off.SceneObject.SetActive(false);
        s.Sim.Step(1);
        SameAsTree(s, Still);
    }

    [Fact]
    public void Layers_with_a_moving_collider_are_left_to_the_tree_and_give_its_answers()
    {
        var s = Room(out _, out _, out _);
        var falling = s.Box(new Vector2(20f, 5f), new Vector2(1f, 1f), layer: Level, name: "falling");
        SameAsTree(s, Still);
        // From y 5 the box needs nearly a second to reach the floor, so after 20 steps it is still
        // in the air and the comparison runs on a collider that really has moved.
        s.Sim.Step(20);
        SameAsTree(s, Still);
        // No token for the mask confirms that the falling box counts as moving, so the sweeps
        // above did cover that case.
        Assert.Equal(-1, s.World.ClearanceToken(Still));
        falling.SceneObject.Destroy();
    }
}
