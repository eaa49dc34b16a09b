using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// A campaign's world drawn with shapes in its colour: a sky that deepens towards the top, a pale moon, two
/// ranges of hills and a row of bevelled ground blocks with a lit top edge, as the rooms draw their tiles.
/// </summary>
public sealed class WorldBackdropGraphic : Graphic
{
    public Color world = Color.White;
    public Color sky = Color.Black;
    public Color groundFill = Color.Black;
    public Color groundLight = Color.White;
    public Color groundDark = Color.Black;

    /// <summary>The ground's top as a share of the rect's height from its top.</summary>
    public float horizon = 0.78f;

    public WorldBackdropGraphic() => raycastTarget = false;

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        renderer.PushClip(rect);
        const int bands = 12;
        for (var i = 0; i < bands; i++)
        {
            var c = Color.Lerp(sky, Color.Lerp(world, sky, 0.55f), i / (float)(bands - 1));
            renderer.FillRect(new Rect(rect.X, rect.Y + (rect.Height * i / bands), rect.Width, (rect.Height / bands) + 1f), Shade(c, alpha));
        }

        var moon = new Vector2(rect.X + (rect.Width * 0.64f), rect.Y + (rect.Height * 0.3f));
        renderer.FillCircle(moon, rect.Height * 0.11f, Shade(Color.Lerp(world, Color.White, 0.55f).WithAlpha(0.22f), alpha));
        renderer.FillCircle(moon, rect.Height * 0.07f, Shade(Color.Lerp(world, Color.White, 0.7f).WithAlpha(0.55f), alpha));

        var ground = rect.Y + (rect.Height * horizon);
        Hills(renderer, rect, ground, 0.34f, 5, Color.Lerp(world, sky, 0.45f), alpha);
        Hills(renderer, rect, ground, 0.2f, 7, Color.Lerp(world, groundDark, 0.35f), alpha);

        var block = rect.Height * 0.12f;
        var depth = rect.Y + rect.Height - ground;
        renderer.FillRect(new Rect(rect.X, ground, rect.Width, depth), Shade(groundDark, alpha));
        for (var x = rect.X - (block * 0.3f); x < rect.X + rect.Width; x += block)
        {
            for (var y = ground; y < rect.Y + rect.Height; y += block)
            {
                var cell = new Rect(x + 2f, y + 2f, block - 4f, block - 4f);
                renderer.FillRoundedRect(cell, block * 0.12f, Shade(groundFill, alpha));
                if (y == ground)
                    renderer.FillRoundedRect(new Rect(cell.X, cell.Y, cell.Width, block * 0.16f), block * 0.08f, Shade(Color.Lerp(groundLight, world, 0.35f), alpha));
            }
        }

        renderer.PopClip();
    }

    private void Hills(IRenderer renderer, Rect rect, float ground, float height, int count, Color c, float alpha)
    {
        var step = rect.Width / (count - 1);
        for (var i = 0; i < count; i++)
        {
            var r = step * (0.55f + (0.2f * ((i * 7) % 3)));
            var centre = new Vector2(rect.X + (i * step), ground + (r * 0.55f) - (rect.Height * height * 0.6f));
            renderer.FillCircle(centre, r, Shade(c, alpha));
        }
    }
}
