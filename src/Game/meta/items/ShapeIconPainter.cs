/*
 * Builds each icon from filled primitives sent straight to the renderer and keeps no state between
 * calls. Shapes with a top and bottom go through a local mapping from unit coordinates to points,
 * which is where the y direction is applied; the square, cross and circle look the same either way
 * up and ignore it.
 */
using System.Numerics;
using Engine.Rendering;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>
/// Draws an authored icon shape, centred on a point, <c>size</c> across. <c>up</c> is the sign of "up" on
/// the y axis: 1 in the world (y-up), −1 on screens (y-down), so triangles and shields stand upright in both.
/// </summary>
public static class ShapeIconPainter
{
    public static void Paint(IRenderer renderer, IconShape shape, Vector2 centre, float size, Color color, float up = 1f)
    {
        var h = size * 0.5f;
        // Maps -1 to 1 on both axes onto the icon's box: with size 20 and up -1, V(0, 1) is 10
        // above the centre on a y-down screen.
        Vector2 V(float x, float y) => centre + new Vector2(x * h, y * h * up);
        switch (shape)
        {
            case IconShape.Square:
                renderer.FillRoundedRect(new Rect(centre.X - h, centre.Y - h, size, size), h * 0.25f, color);
                break;
            case IconShape.Diamond:
                renderer.FillTriangle(V(0f, 1f), V(-1f, 0f), V(1f, 0f), color);
                renderer.FillTriangle(V(-1f, 0f), V(0f, -1f), V(1f, 0f), color);
                break;
            case IconShape.Triangle:
                renderer.FillTriangle(V(0f, 1f), V(-1f, -0.8f), V(1f, -0.8f), color);
                break;
            case IconShape.Hexagon:
                // Six triangles share the centre; corners start at angle 0, so the hexagon points
                // left and right.
                for (var i = 0; i < 6; i++)
                {
                    var a0 = MathF.PI / 3f * i;
                    var a1 = MathF.PI / 3f * (i + 1);
                    renderer.FillTriangle(centre, V(MathF.Cos(a0), MathF.Sin(a0)), V(MathF.Cos(a1), MathF.Sin(a1)), color);
                }

                break;
            case IconShape.Shield:
                renderer.FillTriangle(V(-0.8f, 1f), V(0.8f, 1f), V(0.8f, -0.1f), color);
                renderer.FillTriangle(V(-0.8f, 1f), V(0.8f, -0.1f), V(-0.8f, -0.1f), color);
                renderer.FillTriangle(V(-0.8f, -0.1f), V(0.8f, -0.1f), V(0f, -1f), color);
                break;
            case IconShape.Cross:
                renderer.FillRect(new Rect(centre.X - h * 0.3f, centre.Y - h, h * 0.6f, size), color);
                renderer.FillRect(new Rect(centre.X - h, centre.Y - h * 0.3f, size, h * 0.6f), color);
                break;
            // Circle lands here, as does a shape with no case.
            default:
                renderer.FillCircle(centre, h, color);
                break;
        }
    }
}
