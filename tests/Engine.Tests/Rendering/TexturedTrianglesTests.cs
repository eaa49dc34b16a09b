/*
 * Checks how textured triangles are recorded and which arguments are refused, both by the draw
 * call and by the Texture constructor. The recorder must keep the same texture object but its own
 * copy of the corners.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TexturedTrianglesTests
{
    /// <summary>
    /// Two by two pixels at four bytes each make the 16 bytes, with white and black on opposite
    /// diagonals.
    /// </summary>
    private static Texture Checker() => new("checker", 2, 2, [255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 255]);

    [Theory]
    [InlineData(TextureWrap.Clamp)]
    [InlineData(TextureWrap.Repeat)]
    public void The_recording_renderer_keeps_the_texture_the_wrap_and_a_copy_of_the_corners(TextureWrap wrap)
    {
        var renderer = new RecordingRenderer();
        var texture = Checker();
        // Texture coordinates run up to 2, beyond the 0 to 1 range, which is where clamping and
        // repeating differ.
        TexturedVertex[] corners =
        [
            new(new Vector2(0, 10), Color.White, new Vector2(0, 0)),
            new(new Vector2(0, 0), Color.White, new Vector2(0, 2)),
            new(new Vector2(10, 0), new Color(1f, 0f, 0f), new Vector2(2, 2)),
        ];

        renderer.FillTexturedTriangles(corners, texture, wrap);
        // The caller's first corner is wiped after the call, so reading (0, 10) back below proves
        // that the corners were copied.
        corners[0] = default;

        var call = renderer.OfKind(DrawKind.FillTexturedTriangles).Single();
        Assert.Same(texture, call.Texture);
        Assert.Equal(wrap, call.Wrap);
        Assert.Equal(new Vector2(0, 10), call.TexturedVertices[0].Position);
        Assert.Equal(new Vector2(2, 2), call.TexturedVertices[2].Uv);
    }

    [Fact]
    public void Textured_triangles_need_whole_triangles_and_a_texture()
    {
        var renderer = new RecordingRenderer();
        Assert.Throws<ArgumentException>(() => renderer.FillTexturedTriangles(new TexturedVertex[4], Checker(), TextureWrap.Clamp));
        // Three vertices pass the whole-triangle rule, so the missing texture is the only thing
        // wrong.
        Assert.Throws<ArgumentNullException>(() => renderer.FillTexturedTriangles(new TexturedVertex[3], null!, TextureWrap.Clamp));
        new NullRenderer().FillTexturedTriangles(new TexturedVertex[3], Checker(), TextureWrap.Repeat); // ignored
    }

    [Theory]
    [InlineData(0, 2, 16, "positive size")]
    [InlineData(2, 2, 15, "needs 16 bytes, got 15")]
    public void A_texture_refuses_a_size_that_does_not_match_its_pixels(int width, int height, int bytes, string message)
    {
        // ThrowsAny also accepts types derived from ArgumentException. A 2 x 2 texture needs 2 * 2
        // * 4 = 16 bytes, so 15 is refused, and a width of 0 is refused for its size.
        var error = Assert.ThrowsAny<ArgumentException>(() => new Texture("bad", width, height, new byte[bytes]));
        Assert.Contains("\"bad\"", error.Message);
        Assert.Contains(message, error.Message);
    }
}
