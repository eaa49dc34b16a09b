using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The hero as the run draws it, standing still and facing right: the rounded body with its shade, the two
/// feet and the eyes, scaled to the rect (feet on its bottom edge). A band in the hero's own colour tells the
/// heroes apart; a soft shadow grounds it.
/// </summary>
public sealed class MetaHeroGraphic : Graphic
{
    // The run's proportions, in its world units: the body is 1.7 wide and 2.5 tall over feet 0.32 high.
    private const float BodyWidth = 1.7f;
    private const float BodyHeight = 2.5f;
    private const float Height = BodyHeight + 0.1f;

    public Color body = Color.White;
    public Color shade = Color.Black;
    public Color eye = Color.Black;
    public Color band = Color.White;
    public Color shadow = new(0f, 0f, 0f, 0.3f);

    public MetaHeroGraphic() => raycastTarget = false;

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        var u = rect.Height / Height;
        var feet = new Vector2(rect.Center.X, rect.Y + rect.Height);
        Vector2 P(float x, float y) => new(feet.X + (x * u), feet.Y - (y * u));
        Rect R(float x, float y, float w, float h) => new(feet.X + (x * u), feet.Y - ((y + h) * u), w * u, h * u);

        renderer.FillRoundedRect(R(-1.1f, -0.12f, 2.2f, 0.3f), 0.15f * u, Shade(shadow, alpha));
        var s = Shade(shade, alpha);
        renderer.FillRoundedRect(R(-0.55f, 0f, 0.5f, 0.32f), 0.14f * u, s);
        renderer.FillRoundedRect(R(0.05f, 0f, 0.5f, 0.32f), 0.14f * u, s);

        var w = BodyWidth;
        var bodyRect = R(-w / 2f, 0.25f, w, BodyHeight - 0.25f);
        renderer.FillRoundedRect(bodyRect, w * 0.42f * u, s);
        var inner = R((-w / 2f) + 0.08f, 0.29f, w - 0.16f, BodyHeight - 0.39f);
        renderer.FillRoundedRect(inner, w * 0.38f * u, Shade(body, alpha));
        renderer.FillRoundedRect(R((-w / 2f) + 0.1f, 1.02f, w - 0.2f, 0.2f), 0.1f * u, Shade(band, alpha));

        var eyeY = 0.25f + ((BodyHeight - 0.25f) * 0.68f);
        var eyeX = w * 0.16f;
        var white = Shade(Color.White, alpha);
        var pupil = Shade(eye, alpha);
        renderer.FillCircle(P(eyeX - 0.2f, eyeY), 0.17f * u, white);
        renderer.FillCircle(P(eyeX + 0.2f, eyeY), 0.17f * u, white);
        renderer.FillCircle(P(eyeX - 0.14f, eyeY), 0.09f * u, pupil);
        renderer.FillCircle(P(eyeX + 0.26f, eyeY), 0.09f * u, pupil);
    }
}
