/*
 * Checks the vertices, indices, uvs and colours that images, shapes and texts generate. Nearly all
 * tests call Rebuild directly with a size and a pivot, so they need no canvas and read the mesh in
 * local space, where the pivot is the origin and y points up. The sprite sheet test instead steps
 * a whole frame and reads the recorded draw call, where positions are screen pixels with y
 * pointing down. Expected values depend on vertex order, so a change in the order of quads or
 * corners breaks them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Mesh;

public class GraphicMeshTests
{
    /// <summary>
    /// With this pivot a 100 x 50 mesh runs from -50 to 50 in x and from -25 to 25 in y.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static Vector2 P(VertexList list, int i) => new(list.GetUIVertex(i).position.X, list.GetUIVertex(i).position.Y);

    [Fact]
    public void A_simple_image_with_a_sprite_is_one_quad_left_bottom_first()
    {
        var image = new Image { type = ImageType.Simple, sprite = new Sprite { rect = new Rect(0, 0, 32, 32) } };
        image.Rebuild(new Vector2(100, 50), Centre);

        Assert.Equal(4, image.Mesh.VertexCount);
        Assert.Equal([0, 1, 2, 2, 3, 0], image.Mesh.Indices.ToArray());
        Assert.Equal([new(-50, -25), new(-50, 25), new(50, 25), new(50, -25)], Enumerable.Range(0, 4).Select(i => P(image.Mesh, i)));
        // Vertex 2 is the top right corner, so it carries the far end of the uv range.
        Assert.Equal(new Vector4(1, 1, 0, 0), image.Mesh.GetUIVertex(2).uv0);
    }

    /// <summary>
    /// Nine quads of four vertices make 36; without the centre one, eight make 32.
    /// </summary>
    [Theory]
    [InlineData(true, 36)]
    [InlineData(false, 32)]
    public void A_sliced_image_gives_nine_quads_column_by_column_from_the_bottom(bool fillCenter, int count)
    {
        // Borders 10 px left, 20 bottom, 30 right, 40 top at 100 px per unit: the same in canvas units.
        var sprite = new Sprite { rect = new Rect(0, 0, 100, 100), border = new Vector4(10, 20, 30, 40) };
        // The type is left unset here: a new image with a bordered sprite is sliced by default,
        // while the simple case has to be asked for.
        var image = new Image { sprite = sprite, fillCenter = fillCenter };
        image.Rebuild(new Vector2(200, 100), Vector2.Zero); // pivot top-left: x from 0 to 200, y from -100 to 0

        Assert.Equal(count, image.Mesh.VertexCount);
        // The inner lines lie one border in from the edges: x at 0 + 10 and 200 - 30, y at -100 +
        // 20 and 0 - 40.
        float[] xs = [0, 10, 170, 200];
        float[] ys = [-100, -80, -40, 0];
        var q = 0;
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                // The missing centre takes no slot in the mesh, so q must not advance here or the
                // later quads would be compared with the wrong vertices.
                if (!fillCenter && column == 1 && row == 1)
                    continue;
                Vector2[] expected = [new(xs[column], ys[row]), new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row + 1]), new(xs[column + 1], ys[row])];
                Assert.Equal(expected, Enumerable.Range(4 * q, 4).Select(i => P(image.Mesh, i)));
                q++;
            }
        }

        // Vertex 2 is the inner corner of the bottom left quad, where the borders end: 10 / 100
        // across and 20 / 100 up the sprite.
        Assert.Equal(new Vector4(0.1f, 0.2f, 0, 0), image.Mesh.GetUIVertex(2).uv0);
    }

    [Fact]
    public void Sliced_borders_keep_their_size_as_the_rect_stretches_where_a_simple_image_scales()
    {
        var sprite = new Sprite { rect = new Rect(0, 0, 40, 40), border = new Vector4(10, 10, 10, 10), pixelsPerUnit = 50f };
        var sliced = new Image { sprite = sprite };
        sliced.Rebuild(new Vector2(100, 100), Vector2.Zero);
        // Vertices 0 and 2 are opposite corners of the first quad, so their distance in x is the
        // drawn width of the left border.
        var narrow = P(sliced.Mesh, 2).X - P(sliced.Mesh, 0).X;
        sliced.Rebuild(new Vector2(400, 100), Vector2.Zero);
        Assert.Equal((20f, 20f), (narrow, P(sliced.Mesh, 2).X - P(sliced.Mesh, 0).X)); // 10 px at 50 px per unit

        // Borders wider than the rect share it.
        sliced.Rebuild(new Vector2(30, 100), Vector2.Zero);
        // Left and right want 20 each, 40 in a width of 30, so both shrink by the same factor to
        // 15.
        Assert.Equal(15f, P(sliced.Mesh, 2).X - P(sliced.Mesh, 0).X);
    }

    [Fact]
    public void A_sprite_away_from_its_textures_origin_is_drawn_textured_from_its_part_of_the_texture()
    {
        var ui = new UiFixture();
        var renderer = new RecordingRenderer();
        ui.Sim.Renderer = renderer;
        var texture = new Texture("sheet", 32, 16, new byte[32 * 16 * 4]);
        var image = ui.Box(ui.Canvas, "icon", Placement.Center(100, 50), "#ffffff");
        image.type = ImageType.Simple;
        image.sprite = new Sprite { texture = texture, rect = new Rect(8, 4, 16, 8) };

        ui.Sim.Step();

        var call = renderer.OfKind(DrawKind.FillTexturedTriangles).Single();
        Assert.Same(texture, call.Texture);
        Assert.Equal(TextureWrap.Clamp, call.Wrap);
        var corners = call.TexturedVertices;
        // The box is centred on a 1280 x 720 screen, so it covers x 590 to 690 and y 335 to 385.
        // Its uvs come from the sprite's part of the 32 x 16 sheet: 8 / 32 and 4 / 16 at one
        // corner, 24 / 32 and 12 / 16 at the other.
        Assert.Equal((new Vector2(590, 385), new Vector2(0.25f, 0.25f)), (corners[0].Position, corners[0].Uv)); // bottom-left
        Assert.Equal((new Vector2(690, 335), new Vector2(0.75f, 0.75f)), (corners[2].Position, corners[2].Uv)); // top-right
        Assert.Empty(renderer.OfKind(DrawKind.FillTriangles));
    }

    [Fact]
    public void Drawn_shapes_give_their_triangles()
    {
        var plain = new Image { type = ImageType.Simple };
        plain.Rebuild(new Vector2(100, 50), Centre);
        Assert.Equal((4, 6), (plain.Mesh.VertexCount, plain.Mesh.IndexCount));

        var rounded = new Image { cornerRadius = 10f, outlineWidth = 2f, outlineColor = Color.Black };
        rounded.Rebuild(new Vector2(100, 50), Centre);
        var rim = 4 * (ShapeMeshSteps + 1);
        // One centre vertex and one rim for the fill, then two rims for the outline. With 8 steps
        // a rim has 4 * 9 = 36 points, which gives 1 + 36 + 72 = 109 vertices.
        Assert.Equal(1 + rim + (2 * rim), rounded.Mesh.VertexCount);
        // Half the width is 50, so this also shows that the outline grows inwards and does not
        // widen the graphic.
        Assert.All(rounded.Mesh.Vertices.ToArray(), v => Assert.InRange(MathF.Abs(v.position.X), 0f, 50f));
        // The outline's vertices follow the fill's, so 1 + rim is the first of them.
        Assert.Equal(new Color32(0, 0, 0, 255), rounded.Mesh.GetUIVertex(1 + rim).color);

        var half = new Image { fillAmount = 0.5f, fillMethod = FillMethod.Vertical };
        half.Rebuild(new Vector2(100, 50), Centre);
        Assert.Equal(new Vector2(-50, 0), P(half.Mesh, 1)); // filled from the bottom up to the middle

        var ring = new Shape { shape = ShapeKind.Ring, thickness = 5f, fillAmount = 0.25f };
        ring.Rebuild(new Vector2(100, 60), Centre);
        Assert.Equal(new Vector2(0, 30), Round(P(ring.Mesh, 0))); // starts at twelve o'clock
        // The last two vertices are the outer and inner edge at the end of the arc. The shorter
        // side sets the radius, 60 / 2 = 30, and the thickness of 5 puts the inner edge at 25.
        Assert.Equal(new Vector2(30, 0), Round(P(ring.Mesh, ring.Mesh.VertexCount - 2))); // a quarter clockwise
        Assert.Equal(new Vector2(25, 0), Round(P(ring.Mesh, ring.Mesh.VertexCount - 1)));
    }

    [Fact]
    public void A_text_gives_one_quad_per_visible_character_spaces_and_breaks_included()
    {
        // The estimate gives every character of size s the same width, so the layout is known.
        var label = new Text { text = "<color=#ff0000>ab</color> c\nd", fontSize = 10f, wordWrap = false };
        label.Rebuild(new Vector2(200, 100), Vector2.Zero);
        var list = label.Mesh;
        // Widths come from the estimate itself, so the expected positions follow it if its
        // proportions change.
        var w = TextEstimate.Measure("a", 10f).X;
        // The distance from one character's start to the next, including any spacing between them.
        var pitch = TextEstimate.Measure("aa", 10f).X - w;

        Assert.Equal(6 * 4, list.VertexCount); // "ab c", the line break, "d"
        Assert.Equal([0, 1, 2, 2, 3, 0], list.Indices[..6].ToArray());
        Assert.Equal([new(0, 0), new(w, 0), new(w, -10), new(0, -10)], Enumerable.Range(0, 4).Select(i => Round(P(list, i))));
        // Characters take four vertices each, markup none: vertex 4 starts b, and vertex 12 starts
        // c, which is outside the colour tag.
        Assert.Equal(new Color32(255, 0, 0, 255), list.GetUIVertex(4).color); // b keeps its markup colour
        Assert.Equal(new Color32(255, 255, 255, 255), list.GetUIVertex(12).color);
        Assert.Equal(Round(P(list, 8)), Round(P(list, 9))); // the space has no width
        Assert.Equal(Round(new Vector2(2 * pitch, 0)), Round(P(list, 8)));
        Assert.Equal(Round(P(list, 16)), Round(P(list, 17))); // the line break sits at the pen, zero wide
        Assert.Equal(Round(new Vector2((3 * pitch) + w, 0)), Round(P(list, 16)));
        Assert.Equal(Round(new Vector2(0, -10)), Round(P(list, 20))); // d starts the second line
    }

    /// <summary>
    /// Has to agree with the number of steps the mesh uses for a rounded corner, because the vertex
    /// count above is derived from it; n steps need n + 1 points.
    /// </summary>
    private const int ShapeMeshSteps = 8;

    /// <summary>
    /// Hides the small float errors of arcs and summed widths, so that positions can be compared
    /// exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
