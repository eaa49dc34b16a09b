/*
 * Checks three groups of helpers on small hand-made inputs: name searches through a transform
 * tree, the highest key of an animation curve, and 2D ballistics. Each search row builds the same
 * tree in a fresh runtime, runs the one search its label picks and compares the tag of the object
 * found, because two objects share the name Muzzle and a name could not tell them apart.
 */
using _Wickerby.Scripts.Utils.Extensions;
using Engine.Mathematics;
using Engine.Runtime;
using Utils;

namespace Game.Tests.foundation.utils;

public class TransformExtensionsTests
{
    // root ─ a ─ a1 "Muzzle"
    //      │   └ a2
    //      └ b "Muzzle Flash" ─ b1 "Muzzle"
    [Theory]
    [InlineData("bf", "root", "root")]
    [InlineData("df", "root", null)]
    [InlineData("bf", "Muzzle", "a1")]
    [InlineData("df", "Muzzle", "a1")]
    [InlineData("bf-contains", "Flash", "b")]
    [InlineData("df-contains", "oo", null)]
    [InlineData("bf-contains", "oo", "root")]
    [InlineData("df-ends", "zle", "a1")]
    [InlineData("bf-ends", "Flash", "b")]
    [InlineData("bf", "muzzle", null)]
    public void Searches_find_the_first_match_in_their_order(string search, string text, string? expected)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("S", _ => { });
        runtime.Scenes.LoadSceneNow("S");
        var root = runtime.CreateObject("root");
        var a = runtime.CreateObject("a", root.Transform);
        Tag(runtime.CreateObject("Muzzle", a.Transform), "a1");
        runtime.CreateObject("a2", a.Transform);
        var b = runtime.CreateObject("Muzzle Flash", root.Transform);
        Tag(b, "b");
        Tag(runtime.CreateObject("Muzzle", b.Transform), "b1");
        Tag(root, "root");

        var t = root.Transform;
        // In these rows the exact and contains searches can return the starting transform when
        // breadth-first, while their depth-first counterparts give null for the same text. An
        // unlisted label falls to the last arm.
        var found = search switch
        {
            "bf" => t.FindDescendantBreadthFirst(text),
            "df" => t.FindDescendantDepthFirst(text),
            "bf-contains" => t.FindDescendantBreadthFirstNameContains(text),
            "df-contains" => t.FindDescendantDepthFirstNameContains(text),
            "bf-ends" => t.FindDescendantBreadthFirstNameEndsWith(text),
            _ => t.FindDescendantDepthFirstNameEndsWith(text),
        };
        // Null stands both for no match and for an untagged match: a and a2 carry no tag, so a new
        // row that finds one of them also reads as null.
        Assert.Equal(expected, found?.SceneObject.GetComponent<TagComponent>()?.tag);
    }

    [Fact]
    public void The_largest_key_of_a_curve_and_minus_infinity_for_none()
    {
        Assert.Equal(float.NegativeInfinity, new AnimationCurve().GetMaxValue());
        Assert.Equal(4f, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 4f), new Keyframe(2f, -3f)).GetMaxValue());
    }

    [Fact]
    public void A_target_out_of_reach_has_no_firing_solution_and_a_reachable_one_two_angles()
    {
        // At speed 5 the longest level throw is 25 / 9.81, about 2.5 units, far short of 100.
        Assert.False(Ballistics2D.CalculateFiringSolution(5f, 100f, 0f, 9.81f).IsValid);
        // Here sin(2θ) = 9.81 · 20 / 400 ≈ 0.49, which gives about 14.7 and 75.3 degrees; for a
        // level target the two add up to 90.
        var solution = Ballistics2D.CalculateFiringSolution(20f, 20f, 0f, 9.81f);
        Assert.True(solution.IsValid);
        Assert.Equal(MathF.PI / 2f, solution.angleA + solution.angleB, 3);
        // Launch speed for a level target at 45 degrees: sqrt(g·d); the flight from a height y back down.
        Assert.Equal(MathF.Sqrt(9.81f * 20f), Ballistics2D.CalculateLaunchSpeed(20f, 0f, 9.81f, MathF.PI / 4f), 3);
        Assert.Equal(2f * 10f / 9.81f, Ballistics2D.CalculateTimeOfFlight(10f, MathF.PI / 2f, 0f, 9.81f), 4);
    }

    private static void Tag(SceneObject o, string tag) => o.AddComponent(new TagComponent { tag = tag });
}

public sealed class TagComponent : Component
{
    public string tag = "";
}
