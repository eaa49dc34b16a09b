/*
 * Checks effects that depend on an image's sprite, its type or a mesh asset, and those that flip
 * existing vertices or texture coordinates. Pictured sets up the image, With attaches the effect
 * and rebuilds, and the assertions read the mesh by vertex index. The expected numbers therefore
 * depend on vertex order: a plain quad runs bottom-left, top-left, top-right, bottom-right. With a
 * centred pivot a 100 x 50 image spans −50 to 50 by −25 to 25.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using UIEffects;
using static Game.Tests.UiFramework.Effects.EffectRig;
using static Game.Tests.UiFramework.Effects.ShapeEffectTests;

namespace Game.Tests.UiFramework.Effects;

/// <summary>The effects that need an image, a sprite or a mesh asset, and the ones that edit the vertices they are given.</summary>
public class ImageEffectTests
{
    private readonly EffectRig rig = new();

    /// <summary>
    /// Does not rebuild by itself: the mesh reflects the sprite and type only after With or an
    /// explicit Rebuild. pivotY is measured from the bottom, as in the rig.
    /// </summary>
    private Image Pictured(float width, float height, Sprite sprite, ImageType type = ImageType.Simple, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var image = rig.Image(width, height, pivotX, pivotY);
        image.sprite = sprite;
        image.type = type;
        return image;
    }

    [Fact]
    public void The_mirror_fill_draws_a_cap_its_mirror_and_a_stretched_middle_from_the_sprites_part_of_its_texture()
    {
        var image = Pictured(100, 50, Sprite(new Rect(16, 32, 64, 48), 256, 128));
        rig.With(image, new UIMirrorFill { _fillUvMinX = 0.25f, _fillUvMaxX = 0.75f });

        // The cap takes a quarter of the sprite's 64 pixels, 16, scaled by the height ratio 50 /
        // 48 to about 16.67 units, so it keeps its proportions.
        var cap = 64f * 0.25f / 48f * 50f;
        // Vertices 0 to 3 are the left cap, 4 to 7 the right cap and 8 to 11 the middle.
        AssertClose([new(-50, -25), new(-50, 25), new(-50 + cap, 25), new(-50 + cap, -25)], Positions(image)[..4]);
        AssertClose([new(50 - cap, -25), new(50 - cap, 25), new(50, 25), new(50, -25)], Positions(image)[4..8]);
        AssertClose([new(-50 + cap, -25), new(-50 + cap, 25), new(50 - cap, 25), new(50 - cap, -25)], Positions(image)[8..]);
        // The sprite covers u 16/256 = 0.0625 to 80/256 = 0.3125 and v 32/128 = 0.25 to 80/128 =
        // 0.625. The cap uses the first quarter of that width, ending at 0.0625 + 0.25 × 0.25 =
        // 0.125.
        AssertClose([new(0.0625f, 0.25f), new(0.0625f, 0.625f), new(0.125f, 0.625f), new(0.125f, 0.25f)], Uvs(image)[..4]);
        AssertClose([new(0.125f, 0.25f), new(0.125f, 0.625f), new(0.0625f, 0.625f), new(0.0625f, 0.25f)], Uvs(image)[4..8]);
        // The middle shows 0.25 to 0.75 of the sprite, which is u 0.125 to 0.25 in the texture.
        AssertClose([new(0.125f, 0.25f), new(0.125f, 0.625f), new(0.25f, 0.625f), new(0.25f, 0.25f)], Uvs(image)[8..]);
        Assert.Equal(18, image.Mesh.IndexCount);
    }

    [Fact]
    public void A_flipped_mirror_fill_turns_both_caps_round_but_not_the_middle()
    {
        var image = Pictured(100, 50, Sprite(new Rect(0, 0, 64, 64), 64, 64));
        rig.With(image, new UIMirrorFill { _isXFlipped = true, _fillUvMinX = 0.5f, _fillUvMaxX = 0.5f });

        var u = Uvs(image).Select(v => v.X).ToArray();
        // Unflipped, the left cap would run 0 to 0.5 and the right cap 0.5 to 0; here both are
        // reversed. The middle has equal minimum and maximum, so it samples the single column at
        // 0.5.
        Assert.Equal([0.5f, 0.5f, 0f, 0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f], u);
    }

    [Fact]
    public void Effects_that_need_a_textured_sprite_leave_an_image_without_one_as_it_is()
    {
        foreach (var effect in new BaseMeshEffect[] { new UIMirrorFill(), new UISlicedImage { _modifier = 0.5f }, new UINativeImage { _useNativeSize = true }, new UIFlipUVs { _flipX = true }, new UIMesh() })
        {
            var plain = rig.Image(100, 50);
            plain.type = ImageType.Simple;
            // The untouched mesh must exist before it can serve as the reference, so the image is
            // built once without the effect.
            rig.Rebuild();
            var before = plain.Mesh.Vertices.ToArray();
            rig.With(plain, effect);
            Assert.Equal(before, plain.Mesh.Vertices.ToArray());
        }

        // A mesh wants an image; on another graphic it leaves that graphic's mesh.
        var disc = rig.World.Ui.Group(rig.World.Canvas, "Disc", Engine.UI.Placement.Center(60, 60)).SceneObject.AddComponent(new Shape());
        rig.Rebuild();
        var ring = disc.Mesh.Vertices.ToArray();
        // A shape is a graphic but not an image, so even a valid mesh asset must leave its
        // vertices alone.
        rig.With(disc, new UIMesh { _mesh = TestMeshes.Triangle() });
        Assert.Equal(ring, disc.Mesh.Vertices.ToArray());
    }

    /// <summary>
    /// The borders are 10 units, so the inner left edge is −50 + 10 × modifier and the inner bottom
    /// −25 + 10 × modifier. At the limit of 2.5 the top and bottom borders meet at y = 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -40f, -15f)]
    [InlineData(0f, 0f, -50f, -25f)] // the inner grid lines collapse onto the outer edges
    [InlineData(0.5f, 0.5f, -45f, -20f)]
    [InlineData(4f, 2.5f, -25f, 0f)] // clamped to where the borders fill the rect: min(100 / 20, 50 / 20)
    public void The_sliced_image_scales_its_borders_by_the_modifier_within_the_outer_rect(float modifier, float stored, float innerLeft, float innerBottom)
    {
        var image = Pictured(100, 50, Sprite(new Rect(0, 0, 40, 40), 64, 64, new Vector4(10, 10, 10, 10)), ImageType.Sliced);
        var sliced = rig.With(image, new UISlicedImage { _modifier = modifier });
        var rebuilds = image.RebuildCount;

        var p = Positions(image);
        Assert.Equal(stored, sliced.modifier);
        // The nine quads are stored with the centre one fifth, at vertices 16 to 19, and the upper
        // right one last, so vertex 34 is the outer top-right corner.
        Assert.Equal(new Vector2(innerLeft, innerBottom), p[16]); // the centre quad's lower left
        Assert.Equal(new Vector2(-innerLeft, -innerBottom), p[18]);
        Assert.Equal((new Vector2(-50, -25), new Vector2(50, 25)), (p[0], p[34]));
        rig.Rebuild();
        Assert.Equal(rebuilds, image.RebuildCount); // the clamped value is written back without a rebuild
    }

    [Fact]
    public void The_sliced_image_leaves_a_simple_image_and_one_without_its_centre_alone()
    {
        var sprite = Sprite(new Rect(0, 0, 40, 40), 64, 64, new Vector4(10, 10, 10, 10));
        var simple = Pictured(100, 50, sprite);
        var hollow = Pictured(100, 50, sprite, ImageType.Sliced);
        hollow.fillCenter = false;
        rig.Rebuild();
        var before = (Simple: Positions(simple), Hollow: Positions(hollow));

        // A modifier of 0 would visibly collapse the borders if it were applied, so unchanged
        // positions show that both images were skipped.
        rig.With(simple, new UISlicedImage { _modifier = 0f });
        rig.With(hollow, new UISlicedImage { _modifier = 0f });

        // Without its centre the image has 8 quads, 32 vertices, where the full grid has 36.
        Assert.Equal(32, hollow.Mesh.VertexCount);
        Assert.Equal(before.Simple, Positions(simple));
        Assert.Equal(before.Hollow, Positions(hollow));
    }

    [Fact]
    public void A_sprite_without_borders_puts_no_upper_limit_on_the_modifier()
    {
        var image = Pictured(100, 50, Sprite(new Rect(0, 0, 40, 40), 64, 64), ImageType.Sliced);
        var sliced = rig.With(image, new UISlicedImage { _modifier = 40f });
        // The upper limit is the rect's size divided by the border sum. With borders of zero no
        // such limit applies, so 40 stays as it is and must not lead to infinite positions.
        Assert.Equal(40f, sliced.modifier);
        Assert.All(Positions(image), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    /// <summary>
    /// Left and bottom are half the resulting size, negated: 40 x 40 gives −20. A 200 x 40 sprite
    /// is halved to fit the width, giving −50 and −10. A scaling of 0.5 gives 20 x 20, and the
    /// minimum of 0.01 gives 0.4 x 0.4, so −0.2.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f, false, false, 1f, -20f, -20f)]
    [InlineData(40f, 40f, true, false, 1f, -20f, -20f)] // the image drew a 50 x 50 square: both factors become 0.8
    [InlineData(200f, 40f, false, false, 1f, -50f, -10f)] // fitted to the width: 100 x 20
    [InlineData(40f, 40f, false, true, 0.5f, -10f, -10f)]
    [InlineData(40f, 40f, false, true, 0f, -0.2f, -0.2f)] // a scaling value below 0.01 counts as 0.01
    public void The_native_image_shrinks_the_image_to_its_sprites_pixel_size(float spriteWidth, float spriteHeight, bool preserveAspect, bool allowScaling, float scaling, float left, float bottom)
    {
        var image = Pictured(100, 50, Sprite(new Rect(0, 0, spriteWidth, spriteHeight), 256, 64));
        image.preserveAspect = preserveAspect;
        rig.With(image, new UINativeImage { _useNativeSize = true, _allowScaling = allowScaling, _scalingValue = scaling });

        // Vertices 0 and 2 are opposite corners, so together they fix both size and position.
        AssertClose([new(left, bottom), new(-left, -bottom)], [Positions(image)[0], Positions(image)[2]]);
    }

    [Fact]
    public void The_native_image_scales_about_the_pivot_and_does_nothing_unless_asked()
    {
        // With the pivot at the bottom-left that corner is the origin and stays at (0, 0), while
        // the opposite one moves from (100, 50) to (40, 40).
        var image = Pictured(100, 50, Sprite(new Rect(0, 0, 40, 40), 64, 64), pivotX: 0f, pivotY: 0f);
        var native = rig.With(image, new UINativeImage());
        Assert.Equal(new Vector2(100, 50), Positions(image)[2]);

        native.useNativeSize = true;
        rig.Rebuild();
        Assert.Equal((new Vector2(0, 0), new Vector2(40, 40)), (Positions(image)[0], Positions(image)[2]));
    }

    /// <summary>
    /// The expected points span 2 × sx by 4 × sy. Stretching gives 100 / 2 = 50 and 50 / 4 = 12.5
    /// separately; preserving the aspect uses the smaller factor, 12.5, for the three axes.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, 12.5f, 50f)]
    [InlineData(true, 12.5f, 12.5f, 12.5f)]
    public void The_mesh_is_centred_on_the_pivot_and_stretched_or_fitted_to_the_rect(bool preserveAspect, float sx, float sy, float sz)
    {
        var image = rig.Image(100, 50, color: new Color(1f, 0.5f, 0f, 1f));
        image.preserveAspect = preserveAspect;
        rig.With(image, new UIMesh { _mesh = TestMeshes.Triangle(), _uvOffset = new Vector2(0.25f, 0f), _uv2Offset = new Vector2(0f, 0.5f) });

        var v = image.Mesh.Vertices.ToArray();
        Assert.Equal((3, 3), (v.Length, image.Mesh.IndexCount));
        Assert.Equal(new Vector3(-sx, -2 * sy, 0f), v[0].position);
        Assert.Equal(new Vector3(sx, -2 * sy, sz), v[1].position);
        Assert.Equal(new Vector3(0, 2 * sy, -sz), v[2].position);
        // The first offset goes to uv0 and the second to uv1, each added to the mesh's own
        // coordinates.
        Assert.Equal((new Vector4(0.25f, 0, 0, 0), new Vector4(0, 1.5f, 0, 0)), (v[0].uv0, v[0].uv1));
        Assert.Equal(Vector3.UnitZ, v[1].normal);

        // White takes the image's colour, black stays black.
        Assert.Equal([new Color32(255, 128, 0, 255), new Color32(0, 0, 0, 255), new Color32(128, 64, 0, 255)], v.Select(x => x.color));
    }

    [Fact]
    public void A_mesh_shares_no_vertices_and_without_colours_takes_the_images()
    {
        var image = rig.Image(100, 50, color: new Color(0f, 1f, 0f, 1f));
        // Four positions with six indices that use corners 0 and 2 twice, so sharing vertices
        // would give 4 and expanding them gives 6.
        rig.With(image, new UIMesh { _mesh = TestMeshes.Load("""{ "positions": [[0, 0, 0], [1, 0, 0], [1, 1, 0], [0, 1, 0]], "uv0": [[0, 0], [1, 0], [1, 1], [0, 1]], "triangles": [0, 1, 2, 2, 3, 0] }""") });

        Assert.Equal((6, 6), (image.Mesh.VertexCount, image.Mesh.IndexCount));
        Assert.Equal([0, 1, 2, 3, 4, 5], Indices(image));
        Assert.All(Colors(image), c => Assert.Equal(new Color32(0, 255, 0, 255), c));
        // Vertices 2 and 3 both come from position 2 of the asset: the same place, stored twice.
        Assert.Equal(Positions(image)[2], Positions(image)[3]);
    }

    [Fact]
    public void The_flip_mirrors_about_the_rects_centre_whatever_the_pivot()
    {
        // This pivot puts the rect at x −30 to 70 and y −10 to 40, so its centre is (20, 15), not
        // the origin. Mirroring about it swaps −30 with 70.
        var image = rig.Image(100, 50, pivotX: 0.3f, pivotYFromBottom: 0.2f);
        var flip = rig.With(image, new UIFlip { _flipX = true });

        AssertClose([new(20, 15)], [new(flip.GetOffset().X, flip.GetOffset().Y)]);
        AssertClose([new(70, -10), new(70, 40), new(-30, 40), new(-30, -10)], Positions(image));
        Assert.All(image.Mesh.Vertices.ToArray(), v => Assert.InRange(v.position.Z, -1e-4f, 1e-4f)); // a single-precision turn leaves residues

        flip.flipY = true;
        rig.Rebuild();
        AssertClose([new(70, 40), new(70, -10), new(-30, -10), new(-30, 40)], Positions(image)); // half a turn in the plane

        flip.flipX = false;
        rig.Rebuild();
        // Clearing flipX leaves only the vertical flip: x returns to its original order while −10
        // and 40 stay swapped.
        AssertClose([new(-30, 40), new(-30, -10), new(70, -10), new(70, 40)], Positions(image));
    }

    /// <summary>
    /// In the packed case the sprite covers u 16/256 = 0.0625 to 80/256 = 0.3125, and the flip must
    /// stay within that range so as not to show neighbouring parts of the texture.
    /// </summary>
    [Theory]
    [InlineData(0f, 64f, 64f, 0f, 1f)]
    [InlineData(16f, 64f, 256f, 0.0625f, 0.3125f)]
    public void The_texture_flip_mirrors_uv0_within_the_sprites_part_of_its_texture(float x, float width, float textureWidth, float uLow, float uHigh)
    {
        var image = Pictured(100, 50, Sprite(new Rect(x, 0, width, 64), (int)textureWidth, 64));
        rig.With(image, new UIFlipUVs { _flipX = true });

        var u = Uvs(image).Select(v => v.X).ToArray();
        // The left corners now carry the high u and the right corners the low one; v keeps running
        // from 0 to 1 because only flipX is set.
        AssertClose([new(uHigh, uHigh), new(uLow, uLow)], [new(u[0], u[1]), new(u[2], u[3])]);
        AssertClose([new(0, 1)], [new(Uvs(image)[0].Y, Uvs(image)[1].Y)]);
    }

    [Fact]
    public void The_texture_flip_mirrors_inner_coordinates_too_and_flips_v()
    {
        var image = Pictured(100, 50, Sprite(new Rect(0, 0, 64, 64), 64, 64));
        rig.With(image, new UITriangle { _border = 0.5f }); // uv 0.25 on its inner base points
        // It must come after the triangle, since it can only mirror coordinates that the triangle
        // has already written.
        image.SceneObject.AddComponent(new UIFlipUVs { _flipX = true, _flipY = true });
        rig.Rebuild();

        var uv = Uvs(image);
        // Each coordinate becomes 1 minus itself: (0.25, 0) turns into (0.75, 1), and u = 0.5
        // stays as it is.
        AssertClose([new(0.75f, 1f), new(0.5f, 0.25f)], [uv[1], uv[2]]);
    }

    [Fact]
    public void The_texture_flip_of_a_packed_sprite_swaps_its_edges_and_moves_its_quarter()
    {
        var image = Pictured(100, 50, Sprite(new Rect(16, 0, 64, 64), 256, 64));
        var list = new VertexList();
        // The sprite covers u 0.0625 to 0.3125, so 0.125 is a quarter of the way in. Mirrored it
        // lies three quarters in, at 0.0625 + 0.75 × 0.25 = 0.25.
        list.AddVert(UIVertexHelper.Create(Vector3.Zero, new Vector2(0.125f, 0f), Color32.White));
        rig.With(image, new UIFlipUVs { _flipX = true }).ModifyMesh(list);
        Assert.Equal(0.25f, list.GetUIVertex(0).uv0.X);
    }
}
