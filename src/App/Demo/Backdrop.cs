/*
 * Paints the demo's background each time it is drawn: first a gradient quad fitted to what the
 * camera sees, then fixed tower silhouettes over it. The quad follows the camera, while the towers
 * stay put in world space.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace App.Demo;

/// <summary>The night sky behind everything: a vertical gradient over the visible world and a row of far towers.</summary>
internal sealed class Backdrop : Component, IWorldDrawable
{
    private static readonly (float X, float Width, float Height)[] Towers =
    [
        (-21f, 4f, 9f), (-16f, 3f, 14f), (-9f, 5f, 7f), (-2.5f, 3f, 16f), (3f, 4f, 10f), (9f, 3f, 13f), (14f, 5f, 8f), (19.5f, 3f, 12f),
    ];

    /// <summary>
    /// Reused for each draw to avoid a new array; all six vertices are overwritten before use.
    /// </summary>
    private readonly Vertex[] sky = new Vertex[6];

    public int DrawOrder => -100;

    public void Draw(IRenderer renderer)
    {
        var view = Runtime.Camera.VisibleWorldRect(renderer.Width, renderer.Height);
        var top = DemoPalette.SkyTop;
        var bottom = DemoPalette.SkyBottom;
        var (min, max) = (view.Min, view.Max);
        // Two triangles share the diagonal from min to max. World y points up, so max.Y takes the
        // top colour.
        sky[0] = new Vertex(new Vector2(min.X, min.Y), bottom);
        sky[1] = new Vertex(new Vector2(max.X, min.Y), bottom);
        sky[2] = new Vertex(new Vector2(max.X, max.Y), top);
        sky[3] = new Vertex(new Vector2(min.X, min.Y), bottom);
        sky[4] = new Vertex(new Vector2(max.X, max.Y), top);
        sky[5] = new Vertex(new Vector2(min.X, max.Y), top);
        renderer.FillTriangles(sky);

        // Bases sit at y -9, one unit below the floor's top at -11 + 3 = -8.
        foreach (var (x, width, height) in Towers)
            renderer.FillRoundedRect(new Rect(x, -9f, width, height), 0.4f, DemoPalette.FarShape);
    }
}
