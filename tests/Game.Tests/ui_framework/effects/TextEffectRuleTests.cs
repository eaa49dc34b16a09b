/*
 * Checks two rules of the text effects: which property writes make the label rebuild, and that no
 * effect writes a NaN or infinity on a rect without width or height. Both theories take factories
 * rather than effects, so a run attaches an effect of its own to a new label. Rebuilds are seen
 * through the label's RebuildCount, which is read before the write and again one step later.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using UIEffects;

namespace Game.Tests.UiFramework.Effects;

public class TextEffectRuleTests
{
    // Each write as the effect's rules have it: "always" rebuilds on every write, "on change" only for a new value.
    public static TheoryData<string, Func<BaseMeshEffect>, Action<BaseMeshEffect>, bool> Writes => new()
    {
        { "fill amount, same value", () => new UITextFill { _fillAmount = 0.5f }, e => ((UITextFill)e).fillAmount = 0.5f, true },
        { "empty colour, same value", () => new UITextFill(), e => ((UITextFill)e).colorEmpty = ((UITextFill)e).colorEmpty, true },
        { "bend curve, same curve", () => new UIBendText(), e => ((UIBendText)e).curve = ((UIBendText)e).curve, true },
        { "bend multiplier, same value", () => new UIBendText(), e => ((UIBendText)e).multiplier = 1f, false },
        { "bend multiplier, new value", () => new UIBendText(), e => ((UIBendText)e).multiplier = 2f, true },
        { "speed, same value", () => new UIAnimationTextType(), e => ((UIAnimationTextType)e).speed = 1f, false },
        { "speed, new value", () => new UIAnimationTextType(), e => ((UIAnimationTextType)e).speed = 2f, true },
        { "use colour, new value", () => new UIAnimationTextType(), e => ((UIAnimationTextType)e).useColor = true, true },
        { "offset, below the tolerance", () => new UIAnimationTextType(), e => ((UIAnimationTextType)e).offset = new Vector2(0.000001f, 0f), false },
        { "offset, new value", () => new UIAnimationTextType(), e => ((UIAnimationTextType)e).offset = new Vector2(0.001f, 0f), true },
        { "colour from, same bytes", () => new UIAnimationTextType(), e => ((UIAnimationTextType)e).colorFrom = new Color32(255, 255, 255, 255), false },
        { "colour to, one byte off", () => new UIAnimationTextType(), e => ((UIAnimationTextType)e).colorTo = new Color32(255, 255, 255, 254), true },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_rebuilds_as_the_settings_kind_says(string what, Func<BaseMeshEffect> make, Action<BaseMeshEffect> write, bool rebuilds)
    {
        var rig = new EffectRig();
        var label = TextRig.Label(rig, "Rules");
        var effect = rig.With(label, make());
        // Lets the rebuilds caused by creating and attaching settle before the count is taken.
        // Otherwise they would be credited to the write, and the rows that expect no rebuild would
        // fail.
        rig.World.Step(2);
        var before = label.RebuildCount;

        write(effect);
        rig.World.Step();

        // Compares the two truth values, so an unwanted rebuild fails just as a missing one does.
        // Only whether the count grew matters, not by how much.
        Assert.True(rebuilds == (label.RebuildCount > before), what);
    }

    public static TheoryData<string, Func<BaseMeshEffect>> Effects => new()
    {
        { "text fill at 0", () => new UITextFill() },
        { "text fill at 1", () => new UITextFill { _fillAmount = 1f } },
        { "text fill authored as not a number", () => new UITextFill { _fillAmount = float.NaN } },
        { "bend without a curve", () => new UIBendText { _curve = null! } },
        { "bend on X", () => new UIBendText { _curve = AnimationCurve.Linear(0f, 0f, 1f, 1f), _multiplier = 10f } },
        { "bend on Y", () => new UIBendText { _curve = AnimationCurve.Linear(0f, 0f, 1f, 1f), axis = UIBendText.EAxis.Y } },
        { "animated text", () => new UIAnimationTextType { _useScaling = true, _useRotation = true, _useOffset = true, _randomOffset = true, _offset = new Vector2(2f, 3f) } },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void On_rects_without_size_every_effect_writes_only_finite_numbers(string what, Func<BaseMeshEffect> make)
    {
        // Both sizes zero, then width alone and height alone, so a division by either dimension
        // shows up by itself.
        foreach (var (width, height) in new[] { (0f, 0f), (0f, 20f), (110f, 0f) })
        {
            // A new rig for each size, with make() called again, keeps state from one rect out of
            // the next.
            var rig = new EffectRig();
            var label = TextRig.Label(rig, "a b", width, height);
            rig.With(label, make());
            label.text = "a bc";
            rig.World.Step(2);

            // Assert.All passes on an empty collection, so without this line an effect that
            // dropped all its vertices would count as finite.
            Assert.True(label.Mesh.VertexCount > 0, what);
            Assert.All(label.Mesh.Vertices.ToArray(), v => Assert.True(Finite(v), $"{what} on {width} x {height}"));
        }
    }

    /// <summary>
    /// Covers position, the first two uv0 components and the normal's z. Colours are bytes and
    /// can't be NaN; the other vertex fields aren't looked at.
    /// </summary>
    private static bool Finite(UIVertex v) =>
        float.IsFinite(v.position.X) && float.IsFinite(v.position.Y) && float.IsFinite(v.position.Z)
        && float.IsFinite(v.uv0.X) && float.IsFinite(v.uv0.Y) && float.IsFinite(v.normal.Z);
}
