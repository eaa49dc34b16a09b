/*
 * Checks the per-character text animation by editing a label's text and reading back both the
 * effect's character records and the rebuilt mesh. The tests start from Typed, which attaches a
 * configured effect to a label holding some text and lets that text settle. A later write to
 * label.text needs a world step before its new records exist, and further steps advance their
 * times. A glyph takes four vertices, so the character at index n starts at vertex 4n.
 */
using System.Numerics;
using Engine.Rendering;
using UIEffects;

namespace Game.Tests.UiFramework.Effects;

// The rig's clock steps 1/32 s a frame, so progress sums are exact.
public class AnimatedTextTests
{
    /// <summary>
    /// With already steps the world once and the Step here adds another frame, so the starting text
    /// has its records before the caller edits it. Passing "" makes the first character typed later
    /// count as new.
    /// </summary>
    private static (EffectRig Rig, Engine.UI.Text Label, UIAnimationTextType Effect) Typed(string start, UIAnimationTextType effect)
    {
        var rig = new EffectRig();
        var label = TextRig.Label(rig, start);
        rig.With(label, effect);
        rig.World.Step();
        return (rig, label, effect);
    }

    [Fact]
    public void Text_there_at_the_start_never_animates_and_a_new_character_grows_in_over_one_over_speed_seconds()
    {
        var (rig, label, effect) = Typed("Hi", new UIAnimationTextType { _speed = 2f, _useScaling = true, _scale = 4f });
        Assert.All(effect.characters, c => Assert.True(c.IsDone));
        // Each glyph is 11 units wide and its corners run left, right, right, left, so "Hi" covers
        // x 0 to 11 and then 11 to 22.
        Assert.Equal([0f, 11f, 11f, 0f, 11f, 22f, 22f, 11f], label.Mesh.Vertices.ToArray().Select(v => v.position.X));

        label.text = "Hi!";
        rig.World.Step();

        // At time 0 each corner of '!' (x 22 to 33, y −20 to 0) starts 4 units out from the glyph's centre.
        var corner = label.Mesh.GetUIVertex(8).position;
        // The centre of '!' is (27.5, −10), which puts its top-left corner (22, 0) at (−5.5, 10)
        // from it. The corner moves a fixed 4 units along that direction; its distance is not
        // multiplied by 4.
        var away = Vector3.Normalize(new Vector3(-5.5f, 10f, 0f));
        Assert.Equal(new Vector3(22f, 0f, 0f) + (4f * away), corner);
        // The frame that notices the new character only creates its record; time first advances on
        // the next step.
        Assert.Equal(0f, effect.characters[2].time);

        // ASCII timeline, one column a frame: 16 frames of 2 × 1/32 complete it; the rebuilds then stop.
        var times = new List<float>();
        for (var frame = 0; frame < 18; frame++)
        {
            rig.World.Step();
            times.Add(effect.characters[2].time);
        }

        // Frame k gives k × 2/32 = k/16, so frame 8 reads 0.5, frame 16 reads 1, and the last two
        // frames stay capped at 1.
        Assert.Equal(Enumerable.Range(1, 18).Select(k => Math.Min(1f, k / 16f)), times);
        Assert.Equal(new Vector3(22f, 0f, 0f), label.Mesh.GetUIVertex(8).position);
        // The count is taken after the animation has completed, so one extra rebuild in the next
        // three frames would fail the test.
        var rebuilt = label.RebuildCount;
        rig.World.Step(3);
        Assert.Equal(rebuilt, label.RebuildCount);
    }

    [Fact]
    public void At_speed_zero_a_new_character_holds_its_start_pose_and_the_mesh_keeps_rebuilding()
    {
        var (rig, label, effect) = Typed("A", new UIAnimationTextType { _speed = 0f, _useOffset = true, _offset = new Vector2(0f, 10f) });
        label.text = "AB";
        rig.World.Step();
        var rebuilt = label.RebuildCount;

        rig.World.Step(5);

        // With speed 0 the time stays at 0 and the character is never done, so each of the five
        // frames rebuilds the mesh once.
        Assert.Equal(rebuilt + 5, label.RebuildCount);
        Assert.Equal(0f, effect.characters[1].time);
        // Vertex 4 is the first corner of 'B', at rest at (11, 0); the whole offset of 10 upwards
        // is still applied.
        Assert.Equal(new Vector3(11f, 10f, 0f), label.Mesh.GetUIVertex(4).position);
    }

    [Fact]
    public void A_start_angle_turns_the_glyph_counter_clockwise_about_its_centre_and_the_colour_blends_in()
    {
        var effect = new UIAnimationTextType
        {
            _useRotation = true,
            _rotation = 90f,
            _useColor = true,
            _colorFrom = new Color32(255, 0, 0, 255),
            _colorTo = new Color32(0, 0, 255, 255),
        };
        var (rig, label, _) = Typed("", effect);
        label.color = new Color(1f, 1f, 1f, 0.5f);
        label.text = "W";
        rig.World.Step();

        // The top-left corner (−5.5, +10 from the centre) turned by 90° lands at (−10, −5.5) from it.
        var centre = new Vector3(5.5f, -10f, 0f);
        var p = label.Mesh.GetUIVertex(0).position - centre;
        Assert.Equal(-10f, p.X, 4);
        Assert.Equal(-5.5f, p.Y, 4);
        // At time 0 the glyph has the start colour, and the label's alpha multiplies in: 255 × 0.5
        // = 127.5, stored as 128.
        Assert.Equal(new Color32(255, 0, 0, 128), label.Mesh.GetUIVertex(0).color);
    }

    [Fact]
    public void Random_start_angles_lie_on_one_side_and_fixed_ones_take_the_setting()
    {
        var (_, _, effect) = Typed("", new UIAnimationTextType { _useRotation = true, _randomRotation = true, _rotation = 30f });
        // Records are created directly, without text or frames, so that many random draws can be
        // sampled.
        var angles = Enumerable.Range(0, 200).Select(_ => effect.CreateAnimationCharacter(0f, 'x').rotation).ToList();
        Assert.All(angles, a => Assert.InRange(a, -30f, 0f));
        // Many different values show that the angle is drawn anew for each record.
        Assert.True(angles.Distinct().Count() > 100);

        effect._randomRotation = false;
        Assert.Equal(30f, effect.CreateAnimationCharacter(0f, 'x').rotation);

        effect._useOffset = true;
        effect._randomOffset = true;
        effect._offset = new Vector2(3f, 4f);
        var offsets = Enumerable.Range(0, 50).Select(_ => effect.CreateAnimationCharacter(0f, 'x').offset).ToList();
        Assert.All(offsets, o => Assert.Equal(5f, o.Length(), 4));
        // The offset (3, 4) has length 5. A random one keeps that length but changes direction,
        // and y of at least 5 × cos 30° ≈ 4.33 keeps it within 30° of straight up.
        Assert.All(offsets, o => Assert.True(o.Y >= 5f * MathF.Cos(30f * MathF.PI / 180f) - 1e-4f));
    }

    [Fact]
    public void Records_follow_the_text_edits_restart_only_what_changed()
    {
        var (rig, label, effect) = Typed("abcd", new UIAnimationTextType());

        label.text = "abXd";
        rig.World.Step();
        // Records are compared by place and character: only index 2 differs between "abcd" and
        // "abXd", so it alone restarts while its neighbours stay finished.
        Assert.Equal([1f, 1f, 0f, 1f], effect.characters.Select(c => c.time));

        label.text = "ab";
        rig.World.Step();
        Assert.Equal("ab", new string(effect.characters.Select(c => c.character).ToArray()));

        label.text = "ab<color=#ff0000>c</color>";
        rig.World.Step();
        // The markup tags get no records and no vertices: three visible characters give three
        // records and 3 × 4 = 12 vertices.
        Assert.Equal("abc", new string(effect.characters.Select(c => c.character).ToArray()));
        Assert.Equal(0f, effect.characters[2].time);
        Assert.Equal(12, label.Mesh.VertexCount);
    }
}
