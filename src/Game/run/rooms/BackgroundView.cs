/*
 * Paints a room's backdrop from a seed and the room's size. The constructor parses the template's
 * colours once, setting Size lays out the hills relative to the room's corner, and Draw adds the
 * object's current position, so the room can move without a new layout. Until Size is set, Draw
 * does nothing.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Draws a backdrop behind its room: a vertical sky gradient and two rows of soft hills.</summary>
public sealed class BackgroundView : Component, IWorldDrawable
{
    private const int FarHills = 7;
    private const int NearHills = 9;

    private readonly Color skyTop;
    private readonly Color skyBottom;
    private readonly Color far;
    private readonly Color near;
    private readonly int seed;
    /// <summary>
    /// X and Y are a circle's centre relative to the room's lower left corner, Z its radius. The
    /// first FarHills entries are the far row, the rest the near row.
    /// </summary>
    private readonly Vector3[] hills = new Vector3[FarHills + NearHills];
    private readonly Vertex[] sky = new Vertex[6];
    private Vector2 size;

    public BackgroundView(BackgroundTemplate template)
    {
        skyTop = Color.FromHex(template.skyTop);
        skyBottom = Color.FromHex(template.skyBottom);
        far = Color.FromHex(template.far);
        near = Color.FromHex(template.near);
        seed = template.seed;
    }

    public int DrawOrder => -100;

    /// <summary>The room's size in world units; the backdrop covers it.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            // Each assignment lays the hills out again; the same seed and size give the same
            // skyline.
            size = value;
            LayOutHills();
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (size == Vector2.Zero)
            return;
        var origin = Transform.Position2D;
        var view = Runtime.Camera.VisibleWorldRect(renderer.Width, renderer.Height);
        if (view.Intersect(new Rect(origin.X, origin.Y, size.X, size.Y)).IsEmpty)
            return;

        var min = origin;
        var max = origin + size;
        // Two triangles cover the room, and the colours at their corners make the gradient: lower
        // corners skyBottom, upper corners skyTop.
        sky[0] = new Vertex(new Vector2(min.X, min.Y), skyBottom);
        sky[1] = new Vertex(new Vector2(max.X, min.Y), skyBottom);
        sky[2] = new Vertex(new Vector2(max.X, max.Y), skyTop);
        sky[3] = new Vertex(new Vector2(min.X, min.Y), skyBottom);
        sky[4] = new Vertex(new Vector2(max.X, max.Y), skyTop);
        sky[5] = new Vertex(new Vector2(min.X, max.Y), skyTop);
        renderer.FillTriangles(sky);

        // Hills reach past the room's edges, so they are clipped to it. The clip is in screen
        // units and must be popped before Draw returns.
        renderer.PushClip(ScreenRect(min, max));
        // The far row comes first in the array, so the near row is painted over it.
        for (var i = 0; i < hills.Length; i++)
        {
            var h = hills[i];
            renderer.FillCircle(origin + new Vector2(h.X, h.Y), h.Z, i < FarHills ? far : near);
        }

        renderer.PopClip();
    }

    private Rect ScreenRect(Vector2 min, Vector2 max)
    {
        var camera = Runtime.Camera;
        // Y grows upward in the world but downward on the screen, so the room's upper left corner
        // becomes the rectangle's minimum.
        var a = camera.WorldToScreen(new Vector2(min.X, max.Y));
        var b = camera.WorldToScreen(new Vector2(max.X, min.Y));
        return Rect.FromMinMax(a, b);
    }

    // Hills are circles sunk below the room's floor line: only their caps show.
    private void LayOutHills()
    {
        // A xorshift generator stuck at zero would stay there, so the lowest bit is forced on:
        // seed 0 starts from state 1.
        var state = (uint)(seed * 2654435761u) | 1u;
        float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // The low 24 bits fit a float exactly and give a value from 0 to 1, both included.
            return (state & 0xFFFFFF) / (float)0xFFFFFF;
        }

        for (var i = 0; i < hills.Length; i++)
        {
            var isFar = i < FarHills;
            var count = isFar ? FarHills : NearHills;
            var slot = isFar ? i : i - FarHills;
            // Each hill stays in the middle half of its slot: the first far hill lies between
            // 0.25/7 and 0.75/7 of the width. Each hill draws x, radius, then top; changing that
            // order changes the skylines.
            var x = size.X * ((slot + 0.25f + (Next() * 0.5f)) / count);
            var radius = size.Y * (isFar ? 0.32f + (Next() * 0.18f) : 0.18f + (Next() * 0.12f));
            var top = size.Y * (isFar ? 0.42f + (Next() * 0.16f) : 0.24f + (Next() * 0.1f));
            // The centre lies one radius below the peak: with a peak at 5 and a radius of 4, it is
            // at 1.
            hills[i] = new Vector3(x, top - radius, radius);
        }
    }
}
