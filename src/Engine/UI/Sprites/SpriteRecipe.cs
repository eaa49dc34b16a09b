using System.Numerics;
using Engine.Content;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A texture made in code from a data file, and the sprites cut from it: its size in pixels, the shapes painted
/// into it in order (over a clear background) and its sprites. The texture is painted when the file loads, once,
/// and the sprites share it. The load refuses a sprite that reaches outside the texture, negative or
/// overlapping borders, two sprites of one name and a texture larger than
/// <see cref="MaxSize"/>, naming the file and the field.
/// </summary>
public sealed class SpriteRecipe : ContentAsset, IContentValidator
{
    /// <summary>The largest side a painted texture may have, in pixels; recipes are meant to be small.</summary>
    public const int MaxSize = 1024;

    [Positive]
    public int width = 64;

    [Positive]
    public int height = 64;

    /// <summary>Whether meshes drawn with the texture clamp or tile it outside its [0, 1] coordinates.</summary>
    public TextureWrap wrap = TextureWrap.Clamp;

    public List<SpriteShape> shapes = [];

    public List<SpriteFrame> sprites = [];

    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    /// <summary>The painted texture; null until the recipe has loaded.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The sprite of this name; throws when the recipe has none.</summary>
    public Sprite Sprite(string spriteName) => made.TryGetValue(spriteName, out var sprite)
        ? sprite
        : throw new KeyNotFoundException($"Sprite recipe '{name}' has no sprite named '{spriteName}'.");

    public IReadOnlyCollection<string> SpriteNames => made.Keys;

    public void Validate(ContentValidation validation)
    {
        var ok = true;
        if (width > MaxSize || height > MaxSize)
        {
            validation.Error(width > MaxSize ? nameof(width) : nameof(height), $"a painted texture is at most {MaxSize} x {MaxSize} pixels, not {width} x {height}");
            ok = false;
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var at = $"sprites[{i}]";
            if (!names.Add(s.name))
            {
                validation.Error($"{at}.name", $"a second sprite named \"{s.name}\"");
                ok = false;
            }

            if (s.x < 0f || s.y < 0f || s.x + s.width > width || s.y + s.height > height)
            {
                validation.Error(at, $"the sprite's rect ({s.x}, {s.y}, {s.width} x {s.height}) reaches outside its {width} x {height} texture");
                ok = false;
            }

            if (s.border.Length != 4)
            {
                validation.Error($"{at}.border", $"expected four numbers (left, bottom, right, top), found {s.border.Length}");
                ok = false;
                continue;
            }

            for (var k = 0; k < 4; k++)
            {
                if (!(s.border[k] >= 0f) || !float.IsFinite(s.border[k]))
                {
                    validation.Error($"{at}.border[{k}]", $"a border must be zero or more pixels, found {s.border[k]}");
                    ok = false;
                }
            }

            if (s.border[0] + s.border[2] > s.width || s.border[1] + s.border[3] > s.height)
            {
                validation.Error($"{at}.border", "the borders are wider or taller than the sprite");
                ok = false;
            }
        }

        for (var i = 0; i < shapes.Count; i++)
        {
            if (shapes[i].kind == SpriteShapeKind.Triangle && shapes[i].points.Length != 6)
            {
                validation.Error($"shapes[{i}].points", $"a triangle needs six numbers (x0, y0, x1, y1, x2, y2), found {shapes[i].points.Length}");
                ok = false;
            }
        }

        if (ok)
            Paint();
    }

    private void Paint()
    {
        var painter = new TexturePainter(width, height);
        foreach (var shape in shapes)
        {
            var c = Color.FromHex(shape.color);
            switch (shape.kind)
            {
                case SpriteShapeKind.Rect:
                    painter.RoundedRect(new Rect(shape.x, shape.y, shape.width, shape.height), shape.radius, shape.thickness, c);
                    break;
                case SpriteShapeKind.Ellipse:
                    painter.Ellipse(new Rect(shape.x, shape.y, shape.width, shape.height), shape.thickness, c);
                    break;
                case SpriteShapeKind.Triangle:
                    var p = shape.points;
                    painter.Triangle(new Vector2(p[0], p[1]), new Vector2(p[2], p[3]), new Vector2(p[4], p[5]), c);
                    break;
            }
        }

        Texture = painter.ToTexture(name, wrap);
        made.Clear();
        foreach (var s in sprites)
        {
            made[s.name] = new Sprite
            {
                texture = Texture,
                rect = new Rect(s.x, s.y, s.width, s.height),
                border = new Vector4(s.border[0], s.border[1], s.border[2], s.border[3]),
                pixelsPerUnit = s.pixelsPerUnit,
            };
        }
    }
}
