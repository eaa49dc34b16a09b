/*
 * Follows the mesh effects from a property write, through the rebuild it may request, to the
 * triangles the renderer receives. The rebuild tests compare an image's RebuildCount before and
 * after a write and a world step. The degenerate-rect test runs the listed effects both in the
 * normal rebuild and directly on a prepared vertex list. The last test reads recorded draw calls,
 * where y grows downwards, unlike in the mesh.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.UI;
using UIEffects;

namespace Game.Tests.UiFramework.Effects;

/// <summary>How the effects meet the toolkit: which writes ask for a rebuild, disabled effects, degenerate rects, the way to the screen.</summary>
public class EffectPipelineTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so rebuild counts and canvas
    /// contents do not carry over between cases.
    /// </summary>
    private readonly EffectRig rig = new();

    // Each case: the effect, a write of the value it holds, then a write of another value, and whether the equal
    // write still rebuilds (the variants of the gradient colours).
    public static TheoryData<string, bool> Writes => new()
    {
        { "float", false },
        { "int", false },
        { "bool", false },
        { "colour", false },
        { "colour one byte off", false },
        { "vector within tolerance", false },
        { "mesh reference", false },
        { "cone clamped", false },
        { "gradient colour", true },
    };

    /// <summary>
    /// Both writes go to the same attached effect, so the second expected count includes whatever
    /// the first one caused: 2 for the gradient colour and 1 for the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writes))]
    public void A_setting_written_with_its_own_value_does_not_rebuild_and_another_value_does(string kind, bool equalRebuilds)
    {
        var image = rig.Image(100, 50);
        var (effect, same, other) = Case(kind);
        rig.With(image, effect);
        // Read after With has rebuilt the mesh, so attaching the effect is not counted.
        var start = image.RebuildCount;

        same();
        rig.Rebuild();
        Assert.Equal(start + (equalRebuilds ? 1 : 0), image.RebuildCount);
        other();
        rig.Rebuild();
        Assert.Equal(start + (equalRebuilds ? 2 : 1), image.RebuildCount);
    }

    /// <summary>
    /// Builds an unattached effect with two closures over it, so the caller can attach it first and
    /// write afterwards. Same writes the value the effect already holds; Other writes a different
    /// value, in some cases through another property. A name without its own case falls through to
    /// the gradient.
    /// </summary>
    private static (Component Effect, Action Same, Action Other) Case(string kind)
    {
        switch (kind)
        {
            case "float":
                var triangle = new UITriangle { _border = 0.2f };
                return (triangle, () => triangle.border = 0.2f, () => triangle.border = 0.3f);
            case "int":
                var ring = new UICircleLine();
                return (ring, () => ring.segments = 32, () => ring.segments = 31);
            case "bool":
                var native = new UINativeImage();
                return (native, () => native.useNativeSize = false, () => native.allowScaling = true);
            case "colour":
                var glow = new UIGlow();
                return (glow, () => glow.color1 = new Color32(255, 255, 255, 128), () => glow.color2 = new Color32(255, 255, 255, 1));
            case "colour one byte off":
                var glow2 = new UIGlow();
                // One step in the blue byte is enough to count as another colour; colours have no
                // tolerance.
                return (glow2, () => glow2.color0 = Color32.White, () => glow2.color0 = new Color32(255, 255, 254, 255));
            case "vector within tolerance":
                // The tolerance is relative to the size of the values: 1.0000001 counts as equal
                // to 1, yet a write of 1e-9 to the other offset still counts as a change.
                var mesh = new UIMesh { _uvOffset = Vector2.One };
                return (mesh, () => mesh.uvOffset = new Vector2(1.0000001f, 1f), () => mesh.uv2Offset = new Vector2(1e-9f, 0f));
            case "mesh reference":
                var asset = TestMeshes.Triangle();
                var withMesh = new UIMesh { _mesh = asset };
                return (withMesh, () => withMesh.mesh = asset, () => withMesh.mesh = null);
            case "cone clamped":
                var cone = new UICone();
                return (cone, () => cone.topAlpha = 1f, () => cone.topAlpha = -1f);
            default:
                // Even writing back the value just read requests a rebuild, which is why this case
                // is marked true in Writes.
                var gradient = new UIHorizontalGradient();
                return (gradient, () => gradient.from = gradient.from, () => gradient.to = gradient.to);
        }
    }

    [Fact]
    public void Cone_writes_store_the_clamped_value_but_compare_the_unclamped_one()
    {
        var image = rig.Image(100, 50);
        var cone = rig.With(image, new UICone());
        // This cone is attached to nothing, so its setter must also clamp and store when there is
        // no graphic to rebuild.
        var top = new UITopCone();
        var start = image.RebuildCount;

        cone.horizontalSplit = 1.5f;
        rig.Rebuild();
        cone.horizontalSplit = 1.5f; // 1.5 differs from the stored 1, so it rebuilds again
        rig.Rebuild();
        top.size = -1f;

        // Both writes rebuilt, hence start + 2, while the stored split stayed at its upper limit
        // of 1.
        Assert.Equal((1f, start + 2), (cone.horizontalSplit, image.RebuildCount));
        Assert.Equal(0f, top.size);
    }

    [Fact]
    public void A_disabled_effect_still_changes_the_mesh_and_switching_it_only_asks_for_a_rebuild()
    {
        var image = rig.Image(100, 50);
        var triangle = new UITriangle { Enabled = false };
        rig.With(image, triangle);
        // A plain image has 4 vertices, so 12 shows that the triangle was built although the
        // effect was disabled.
        Assert.Equal(12, image.Mesh.VertexCount);

        var start = image.RebuildCount;
        triangle.Enabled = true;
        rig.Rebuild();
        // Enabling costs exactly one rebuild and gives the same 12 vertices; the following frame
        // adds none.
        Assert.Equal((start + 1, 12), (image.RebuildCount, image.Mesh.VertexCount));
        rig.Rebuild();
        Assert.Equal(start + 1, image.RebuildCount);
    }

    /// <summary>
    /// Pairs each effect with a rect empty in both directions, in width only and in height only, so
    /// a division by either side is exercised separately.
    /// </summary>
    public static TheoryData<string, float, float> Degenerate()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var name in EffectNames)
        {
            data.Add(name, 0f, 0f);
            data.Add(name, 0f, 50f);
            data.Add(name, 100f, 0f);
        }

        return data;
    }

    /// <summary>
    /// Each name needs an arm in Make. A name without one would get the skew from the default arm,
    /// and its cases would pass or fail for the wrong effect.
    /// </summary>
    private static readonly string[] EffectNames =
    [
        nameof(UITriangle), nameof(UICone), nameof(UITopCone), nameof(UICircleLine), nameof(UIGlow), nameof(UIMirrorFill),
        nameof(UISlicedImage), nameof(UINativeImage), nameof(UIMesh), nameof(UIFlip), nameof(UIFlipUVs), nameof(UIGradient),
        nameof(UIHorizontalGradient), nameof(UIVerticalGradient), nameof(UICustomUvSet), nameof(UISkew),
    ];

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void Every_effect_writes_only_finite_numbers_on_rects_of_no_width_or_height(string effect, float width, float height)
    {
        // An off-centre pivot, a sprite inside its texture and non-zero borders keep the effects
        // that need a sliced or textured image from returning early.
        var image = rig.Image(width, height, pivotX: 0.3f, pivotYFromBottom: 0.6f);
        image.sprite = EffectRig.Sprite(new Rect(16, 8, 32, 32), 64, 64, new Vector4(8, 8, 8, 8));
        image.type = ImageType.Sliced;
        rig.With(image, Make(effect));

        // The same effect on the vertices of a full-size sliced image, squeezed into the degenerate rect.
        var list = new VertexList();
        var full = rig.Image(100, 50);
        full.sprite = image.sprite;
        full.type = ImageType.Sliced;
        rig.Rebuild();
        foreach (var v in full.Mesh.Vertices)
            list.AddVert(v);
        // The modifiers belong to the degenerate image, so they work with its rect while the
        // vertices come from the 100 x 50 one. Components that are not mesh modifiers are skipped
        // by the cast.
        foreach (var c in image.SceneObject.Components)
            (c as IMeshModifier)?.ModifyMesh(list);

        foreach (var v in image.Mesh.Vertices.ToArray().Concat(list.Vertices.ToArray()))
        {
            // Positions, normals and the four texture channels are checked; colours are bytes and
            // cannot hold NaN or infinity.
            float[] numbers = [v.position.X, v.position.Y, v.position.Z, v.normal.X, v.normal.Y, v.normal.Z, v.uv0.X, v.uv0.Y, v.uv1.X, v.uv1.Y, v.uv2.X, v.uv2.Y, v.uv3.X, v.uv3.Y];
            Assert.All(numbers, n => Assert.True(float.IsFinite(n), $"{effect} on {width} x {height} wrote {n}"));
        }
    }

    /// <summary>
    /// Creates a fresh effect by name, with settings switched on where the effect would otherwise
    /// do little, such as both flips or a non-zero border. The default arm serves UISkew.
    /// </summary>
    private static Component Make(string name) => name switch
    {
        nameof(UITriangle) => new UITriangle { _border = 0.3f },
        nameof(UICone) => new UICone(),
        nameof(UITopCone) => new UITopCone { _size = 0.5f },
        nameof(UICircleLine) => new UICircleLine { _thickness = 5f, _border = 0.5f },
        nameof(UIGlow) => new UIGlow { _intensity = 0.5f },
        nameof(UIMirrorFill) => new UIMirrorFill { _fillUvMinX = 0.5f },
        nameof(UISlicedImage) => new UISlicedImage { _modifier = 2f },
        nameof(UINativeImage) => new UINativeImage { _useNativeSize = true },
        nameof(UIMesh) => new UIMesh { _mesh = TestMeshes.Triangle() },
        nameof(UIFlip) => new UIFlip { _flipX = true, _flipY = true },
        nameof(UIFlipUVs) => new UIFlipUVs { _flipX = true, _flipY = true },
        nameof(UIGradient) => new UIGradient(),
        nameof(UIHorizontalGradient) => new UIHorizontalGradient { _to = new Color32(0, 0, 0, 0) },
        nameof(UIVerticalGradient) => new UIVerticalGradient { _to = new Color32(0, 0, 0, 0) },
        nameof(UICustomUvSet) => new UICustomUvSet { behaviour = UICustomUvSet.EBehaviour.FullMult },
        _ => new UISkew { amount = 0.5f },
    };

    /// <summary>
    /// The same screen positions are expected for each pivot, because the expectations are measured
    /// from the graphic's screen rect and not from its origin.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    public void On_screen_the_triangles_apex_is_at_the_top_and_a_flipped_skew_leans_the_other_way(float pivotX, float pivotY)
    {
        var image = rig.Image(100, 50, pivotX, pivotY);
        image.SceneObject.AddComponent(new UITriangle());
        // Order matters: modifiers run in the order they were added. Were the flip to run before
        // the skew, it would mirror a symmetric triangle and the apex would still lean right.
        image.SceneObject.AddComponent(new UISkew { amount = 0.4f });
        var flip = image.SceneObject.AddComponent(new UIFlip());

        Vector2 Apex()
        {
            // Earlier frames' calls are dropped first, since Single accepts only one matching
            // draw. The triangle is recognised by its 18 points, which is six filled triangles.
            rig.Renderer.Clear();
            rig.Rebuild();
            var points = rig.Renderer.OfKind(DrawKind.FillTriangles).Single(c => c.Vertices.Count == 18).Vertices.Select(v => v.Position);
            // Screen y grows downwards, so the smallest y is the topmost point.
            return points.MinBy(p => p.Y);
        }

        // The skew moves the top right by a fifth of the height; the flip sends it to the left of the centre.
        var apex = Apex();
        var rect = image.rectTransform.GetScreenRect();
        Assert.Equal((100f, 50f), (rect.Width, rect.Height));
        // The apex is 25 above the centre, so the skew moves it by 0.4 × 25 = 10.
        ShapeEffectTests.AssertClose([new(rect.Center.X + 10f, rect.Y)], [apex]);
        flip.flipX = true;
        ShapeEffectTests.AssertClose([new(rect.Center.X - 10f, rect.Y)], [Apex()]);
    }
}
