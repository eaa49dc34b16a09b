/*
 * Checks how the bend effect displaces vertices along a curve. A vertex's place along the chosen
 * axis is normalized to 0..1 by GetNormalizedValue, and GetOffsetValue turns that into a shift
 * across the axis. Some tests read the finished mesh through the rig, others call these two
 * methods directly.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using UIEffects;

namespace Game.Tests.UiFramework.Effects;

public class BendTextTests
{
    private static readonly AnimationCurve Rising = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [Fact]
    public void The_default_curve_leaves_the_mesh_unchanged()
    {
        var rig = new EffectRig();
        var label = TextRig.Label(rig, "Bend me");
        rig.World.Step();
        var before = EffectRig.Positions(label);

        rig.With(label, new UIBendText());

        Assert.Equal(before, EffectRig.Positions(label));
    }

    /// <summary>
    /// The shift is 0.5 × curve × multiplier, here simply the normalized place. Along X the right
    /// edge is at 1, so (100, 50) rises to (100, 51); along Y the top edge is at 1, so it moves to
    /// (101, 50).
    /// </summary>
    [Theory]
    [InlineData(UIBendText.EAxis.X, new[] { 0f, 0f, 100f, 100f }, new[] { 0f, 50f, 51f, 1f })]
    [InlineData(UIBendText.EAxis.Y, new[] { 0f, 1f, 101f, 100f }, new[] { 0f, 50f, 50f, 0f })]
    public void Each_vertex_moves_by_half_the_curve_times_the_multiplier_at_its_place(UIBendText.EAxis axis, float[] xs, float[] ys)
    {
        // 100 x 50 with the pivot at the bottom-left: the quad (0, 0), (0, 50), (100, 50), (100, 0).
        var rig = new EffectRig();
        var image = rig.Image(100, 50, 0f, 0f);
        rig.With(image, new UIBendText { _curve = Rising, _multiplier = 2f, axis = axis });

        Assert.Equal(xs.Zip(ys, (x, y) => new Vector2(x, y)), EffectRig.Positions(image));
    }

    [Theory]
    [InlineData(-10f, 0f)]
    [InlineData(25f, 0.25f)]
    [InlineData(150f, 1f)]
    public void Places_outside_the_rect_take_the_nearer_end(float x, float expected)
    {
        var bend = new UIBendText();
        // For example 25 / 100 = 0.25, while −10 and 150 are clamped to 0 and 1.
        Assert.Equal(expected, bend.GetNormalizedValue(new Rect(0, 0, 100, 50), new Vector3(x, 0f, 0f)));
    }

    [Theory]
    [InlineData(UIBendText.EAxis.X)]
    [InlineData(UIBendText.EAxis.Y)]
    public void A_rect_without_extent_puts_every_vertex_at_the_curves_start(UIBendText.EAxis axis)
    {
        var bend = new UIBendText { _curve = AnimationCurve.Linear(0f, 3f, 1f, 7f), axis = axis };
        // With no extent there is nothing to divide by, so the place is defined as 0 and the
        // offset becomes half the curve's first value, 3 / 2 = 1.5.
        Assert.Equal(0f, bend.GetNormalizedValue(new Rect(0, 0, 0, 0), new Vector3(5f, 5f, 0f)));
        Assert.Equal(1.5f, bend.GetOffsetValue(Vector3.Zero, 0f));
    }
}
