/*
 * Loads sprite recipes from JSON files and checks the painted texture, the sprites cut from it and
 * the errors for bad input; one further test uses the painter directly. Load writes the text into
 * a content folder and runs a real ContentLoader over it, so parsing and validation are both
 * exercised. Pixel reads back single pixels for the paint checks.
 */
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Tests.Content;
using Engine.UI;

namespace Engine.Tests.UI.Sprites;

public sealed class SpriteRecipeTests : IDisposable
{
    // An 8 x 4 texture: red over its lower-left 2 x 2 pixels, and a sprite cut away from the origin.
    private const string Recipe = """
        {
          "width": 8, "height": 4,
          "shapes": [ { "kind": "Rect", "x": 0, "y": 0, "width": 2, "height": 2, "color": "#ff0000" } ],
          "sprites": [ { "name": "part", "x": 2, "y": 1, "width": 4, "height": 3, "border": [1, 0, 1, 2], "pixelsPerUnit": 50 } ]
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of this class for each test, so every test gets its own folder,
    /// and Dispose releases it afterwards.
    /// </summary>
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    private ContentSet Load(string json)
    {
        // The file must be written before Load runs. Its name without the extension becomes the
        // key "test" used with Get, and its directory matches the name that SpriteRecipe is
        // registered under.
        folder.Write("sprites/test.json", json);
        var loader = new ContentLoader(folder.Root);
        loader.Register<SpriteRecipe>("sprites");
        return loader.Load();
    }

    [Fact]
    public void A_recipe_paints_its_texture_at_load_and_cuts_its_sprites_from_it()
    {
        var recipe = Load(Recipe).Get<SpriteRecipe>("test");
        var texture = recipe.Texture!;
        var sprite = recipe.Sprite("part");

        Assert.Equal((8, 4), (texture.Width, texture.Height));
        Assert.Same(texture, sprite.texture);
        Assert.Equal(new Rect(2, 1, 4, 3), sprite.rect);
        Assert.Equal(new Vector4(1, 0, 1, 2), sprite.border);
        Assert.Equal(50f, sprite.pixelsPerUnit);

        // Recipes count pixels from the bottom; the texture holds its rows from the top.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(texture, 0, 3));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(texture, 1, 2));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(texture, 0, 0));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Pixel(texture, 2, 3));
        // The sprite's lower-left corner is pixel (2, 1), so 2 / 8 and 1 / 4 both give 0.25,
        // counted from the bottom like the recipe.
        Assert.Equal(new Vector2(0.25f, 0.25f), sprite.TextureCoordinate(Vector2.Zero));
    }

    /// <summary>
    /// Pairs a recipe with the start of the error it must cause. Entries that stop after the
    /// field's name leave the rest of the message open. In the first row the sprite spans x 6 to 10
    /// in a texture 8 wide; in the fourth, the left and right borders add up to 5 on a sprite 4
    /// wide.
    /// </summary>
    public static TheoryData<string, string> BrokenRecipes => new()
    {
        { """{ "width": 8, "height": 4, "sprites": [ { "name": "a", "x": 6, "y": 0, "width": 4, "height": 2 } ] }""", "sprites/test.json: field 'sprites[0]': the sprite's rect (6, 0, 4 x 2) reaches outside its 8 x 4 texture" },
        { """{ "width": 8, "height": 4, "sprites": [ { "name": "a", "x": -1, "y": 0, "width": 2, "height": 2 } ] }""", "sprites/test.json: field 'sprites[0]': the sprite's rect (-1, 0, 2 x 2) reaches outside its 8 x 4 texture" },
        { """{ "width": 8, "height": 4, "sprites": [ { "name": "a", "width": 4, "height": 4, "border": [1, -1, 0, 0] } ] }""", "sprites/test.json: field 'sprites[0].border[1]': a border must be zero or more pixels, found -1" },
        { """{ "width": 8, "height": 4, "sprites": [ { "name": "a", "width": 4, "height": 4, "border": [3, 0, 2, 0] } ] }""", "sprites/test.json: field 'sprites[0].border': the borders are wider or taller than the sprite" },
        { """{ "width": 8, "height": 4, "sprites": [ { "name": "a", "width": 4, "height": 4, "border": [1, 1] } ] }""", "sprites/test.json: field 'sprites[0].border': expected four numbers (left, bottom, right, top), found 2" },
        { """{ "width": 8, "height": 4, "sprites": [ { "name": "a", "width": 2, "height": 2 }, { "name": "a", "width": 2, "height": 2 } ] }""", "sprites/test.json: field 'sprites[1].name': a second sprite named \"a\"" },
        { """{ "width": 8, "height": 4, "shapes": [ { "kind": "Triangle", "points": [0, 0, 1, 1] } ] }""", "sprites/test.json: field 'shapes[0].points': a triangle needs six numbers (x0, y0, x1, y1, x2, y2), found 4" },
        { """{ "width": 0, "height": 4 }""", "sprites/test.json: field 'width'" },
        { """{ "width": 8, "height": 5000 }""", "sprites/test.json: field 'height': a painted texture is at most 1024 x 1024 pixels, not 8 x 5000" },
        { """{ "width": 8, "height": 4, "sprites": [ { "name": "a", "width": 0, "height": 2 } ] }""", "sprites/test.json: field 'sprites[0].width'" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecipes))]
    public void A_broken_recipe_is_refused_naming_the_file_and_the_field(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => Load(json));
        // One matching error is enough, so a recipe may report others too. Ordinal comparison
        // keeps the result independent of the machine's culture.
        Assert.Contains(e.Errors, error => error.ToString().StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Shapes_paint_over_each_other_with_smooth_edges()
    {
        // Order matters: the white ellipse is painted after the blue square and so covers it.
        var painter = new TexturePainter(4, 4);
        painter.RoundedRect(new Rect(0, 0, 4, 4), 0f, 0f, new Color(0f, 0f, 1f));
        painter.Ellipse(new Rect(0, 0, 4, 4), 0f, new Color(1f, 1f, 1f));
        var texture = painter.ToTexture("t", TextureWrap.Repeat);

        Assert.Equal(TextureWrap.Repeat, texture.WrapMode);
        // This pixel lies wholly inside the circle of radius 2, so no blue shows through.
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Pixel(texture, 1, 1));
        var corner = Pixel(texture, 0, 0);
        Assert.Equal(255, corner[3]);
        Assert.InRange(corner[0], 1, 254); // part white, part the blue beneath
        // Blue is full in both colours, so blending leaves it at 255 while red falls between the
        // two.
        Assert.Equal(255, corner[2]);
    }

    /// <summary>
    /// Each pixel takes four bytes, red first and alpha last, stored row by row from the top: pixel
    /// (1, 2) of a texture 8 wide starts at byte (2 x 8 + 1) x 4 = 68.
    /// </summary>
    private static byte[] Pixel(Texture texture, int x, int rowFromTop) =>
        texture.Pixels.Slice(((rowFromTop * texture.Width) + x) * 4, 4).ToArray();
}
