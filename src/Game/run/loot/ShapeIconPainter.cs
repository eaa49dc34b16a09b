/*
 * Builds each icon shape from a few filled primitives, all placed by half the size around the
 * centre, so a shape scales with size alone. Paint keeps no state between calls. The triangle's
 * apex points toward larger Y and the shield's tip toward smaller Y.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.Items;
using Engine.Rendering;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>Draws an authored icon shape, centred on a point, <c>size</c> across, in world or screen units alike.</summary>
public static class ShapeIconPainter
{
    public static void Paint(IRenderer renderer, IconShape shape, Vector2 centre, float size, Color color)
    {
        var h = size * 0.5f;
        switch (shape)
        {
            case IconShape.Square:
                renderer.FillRoundedRect(new Rect(centre.X - h, centre.Y - h, size, size), h * 0.25f, color);
                break;
            case IconShape.Diamond:
                // The two halves share the horizontal diagonal through the centre.
                renderer.FillTriangle(centre + new Vector2(0f, h), centre + new Vector2(-h, 0f), centre + new Vector2(h, 0f), color);
                renderer.FillTriangle(centre + new Vector2(-h, 0f), centre + new Vector2(0f, -h), centre + new Vector2(h, 0f), color);
                break;
            case IconShape.Triangle:
                // The base sits at -0.8 h, so the shape is a little lower than it is wide: size 20
                // spans Y from -8 to +10.
                renderer.FillTriangle(centre + new Vector2(0f, h), centre + new Vector2(-h, -h * 0.8f), centre + new Vector2(h, -h * 0.8f), color);
                break;
            case IconShape.Hexagon:
                for (var i = 0; i < 6; i++)
                {
                    // Six wedges of 60 degrees meet at the centre. The first corner lies at angle
                    // 0, so the hexagon is widest along X: size 20 gives 20 across and about 17.3
                    // high.
                    var a0 = MathF.PI / 3f * i;
                    var a1 = MathF.PI / 3f * (i + 1);
                    renderer.FillTriangle(centre, centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * h), centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * h), color);
                }

                break;
            case IconShape.Shield:
                // The body runs from -0.1 h to h and the triangle starts at 0, so they overlap by
                // 0.1 h and leave no gap at the rounded lower corners' edge.
                renderer.FillRoundedRect(new Rect(centre.X - h * 0.8f, centre.Y - h * 0.1f, size * 0.8f, h * 1.1f), h * 0.2f, color);
                renderer.FillTriangle(centre + new Vector2(-h * 0.8f, 0f), centre + new Vector2(0f, -h), centre + new Vector2(h * 0.8f, 0f), color);
                break;
            case IconShape.Cross:
                renderer.FillRect(new Rect(centre.X - h * 0.3f, centre.Y - h, h * 0.6f, size), color);
                renderer.FillRect(new Rect(centre.X - h, centre.Y - h * 0.3f, size, h * 0.6f), color);
                break;
            // A shape without its own case is drawn as a circle.
            default:
                renderer.FillCircle(centre, h, color);
                break;
        }
    }
}
