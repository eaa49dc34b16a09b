/*
 * Checks the circle queries that find components of a type among colliders on chosen layers. Each
 * test sets up a fresh physics world and places small circles at known points, so that distances
 * and layers alone decide what is found. The queries share a static result buffer, which is why
 * its capacity, its clearing and its use by nested casts are tested.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Engine.Runtime;

namespace Game.Tests.foundation.physics;

public class RaycastHelperTests
{
    [Fact]
    public void A_circle_over_more_than_thirty_colliders_reports_thirty_in_found_order_and_keeps_no_references()
    {
        var runtime = World();
        // The circles lie from x = 0 to 3, all within the radius of 10, so only the limit can
        // leave one out.
        for (var i = 0; i < 31; i++)
            Target(runtime, new Vector2(i * 0.1f, 0f), LayerConstants.Enemies);
        var seen = new List<Target>();
        RaycastHelper.OverlapCirlceAllOfType<Target>(Vector2.Zero, 10f, LayerConstants.EnemiesMask, seen.Add);
        Assert.Equal(30, seen.Count);
        Assert.Equal(30, seen.Distinct().Count());
        // Leftover entries would keep colliders of a finished world alive through the static
        // buffer.
        Assert.All(RaycastHelper.cachedResults, Assert.Null);
    }

    [Fact]
    public void A_knocked_back_monster_is_not_hit_by_a_cast_on_the_enemies_mask_alone()
    {
        var runtime = World();
        var knocked = Target(runtime, Vector2.Zero, LayerConstants.KnockedbackEnemies);
        // The helper counts both enemy layers as monsters, but a cast sees only the layers in its
        // mask, so callers that want knocked-back enemies must add that bit.
        Assert.True(LayerHelper.IsMonster(knocked.SceneObject));
        Assert.Null(RaycastHelper.GetClosestInOverlapCircle<Target>(Vector2.Zero, 2f, LayerConstants.EnemiesMask));
        Assert.Same(knocked, RaycastHelper.GetClosestInOverlapCircle<Target>(Vector2.Zero, 2f, LayerConstants.EnemiesMask | LayerConstants.KnockedbackEnemyMask));
    }

    [Fact]
    public void The_closest_hit_with_the_component_wins_and_the_first_found_wins_a_tie()
    {
        var runtime = World();
        var far = Target(runtime, new Vector2(3f, 0f), LayerConstants.Enemies);
        var near = Target(runtime, new Vector2(0f, 1f), LayerConstants.Enemies);
        var twin = Target(runtime, new Vector2(0f, -1f), LayerConstants.Enemies);
        // This collider sits at the centre, nearer than any target, but has no Target component,
        // so it must not win.
        var bare = runtime.CreateObject("bare");
        bare.Layer = LayerConstants.Enemies;
        bare.AddComponent<CircleCollider>().Radius = 0.3f;
        var found = new List<Target>();
        RaycastHelper.OverlapCirlceAllOfType<Target>(Vector2.Zero, 5f, LayerConstants.EnemiesMask, found.Add);
        // Near and twin are both at distance 1. The test reads their order from a cast instead of
        // assuming that it follows creation.
        var firstOfTwins = found.First(t => t == near || t == twin);
        Assert.Same(firstOfTwins, RaycastHelper.GetClosestInOverlapCircle<Target>(Vector2.Zero, 5f, LayerConstants.EnemiesMask));
        Assert.Contains(far, found);
    }

    [Fact]
    public void A_cast_inside_a_callback_keeps_the_outer_casts_hits()
    {
        var runtime = World();
        var a = Target(runtime, new Vector2(0f, 0f), LayerConstants.Enemies);
        var b = Target(runtime, new Vector2(20f, 0f), LayerConstants.Enemies);
        var c = Target(runtime, new Vector2(0.5f, 0f), LayerConstants.Enemies);
        var outer = new List<Target>();
        var inner = new List<Target>();
        // The outer cast finds a and c, and each callback casts again around b, 20 units away. If
        // the inner cast overwrote the outer one's hits, the second outer hit would be lost or
        // replaced by b. Two outer hits therefore mean b is seen twice.
        RaycastHelper.OverlapCirlceAllOfType<Target>(Vector2.Zero, 2f, LayerConstants.EnemiesMask, t =>
        {
            outer.Add(t);
            RaycastHelper.OverlapCirlceAllOfType<Target>(new Vector2(20f, 0f), 1f, LayerConstants.EnemiesMask, inner.Add);
        });
        Assert.Equal(2, outer.Count);
        Assert.Contains(a, outer);
        Assert.Contains(c, outer);
        Assert.Equal([b, b], inner);
    }

    /// <summary>
    /// Physics is installed before the scene is loaded and any collider is created.
    /// </summary>
    private static Runtime World()
    {
        var runtime = new Runtime { RethrowExceptions = true };
        PhysicsWorld.Install(runtime);
        runtime.Scenes.Register("S", _ => { });
        runtime.Scenes.LoadSceneNow("S");
        return runtime;
    }

    /// <summary>
    /// Every target has a radius of 0.3 and carries both the collider that casts hit and the
    /// component they look up.
    /// </summary>
    private static Target Target(Runtime runtime, Vector2 at, int layer)
    {
        var o = runtime.CreateObject("target");
        o.Layer = layer;
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<CircleCollider>().Radius = 0.3f;
        return o.AddComponent<Target>();
    }
}

/// <summary>
/// An empty marker: its type is what the generic queries search for, and it tells targets from bare
/// colliders.
/// </summary>
public sealed class Target : Component
{
}
