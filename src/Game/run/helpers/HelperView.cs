using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Draws a helper: a rounded robed body with a hood, eyes looking its way and its mark on the chest, and,
/// while it waits to be touched, a bobbing speech bubble with an exclamation mark above it.
/// </summary>
public sealed class HelperView : Component, IWorldDrawable
{
    /// <summary>The body's height in world units (its foot at the object's position).</summary>
    public const float BodyHeight = 3.4f;
    public const float BodyWidth = 2.2f;

    /// <summary>How far the bubble bobs (world units) and how fast (cycles per second).</summary>
    public const float BubbleBob = 0.18f;
    public const float BubbleBobRate = 1.2f;

    public HelperActor actor = null!;
    public Color body = Color.FromHex("#4f7cac");
    public Color accent = Color.FromHex("#ffd166");
    public Color eyes = Color.FromHex("#1b1f2a");
    public HelperMark mark;

    public int DrawOrder => 140;

    public void Draw(IRenderer renderer)
    {
        var foot = Transform.Position2D;
        var facing = actor.GetFacingModifier();
        var robe = new Rect(foot.X - (BodyWidth / 2f), foot.Y, BodyWidth, BodyHeight * 0.7f);
        renderer.FillRoundedRect(robe, BodyWidth * 0.3f, body);
        renderer.FillRect(new Rect(robe.X, foot.Y, robe.Width, 0.35f), body);
        var head = foot + new Vector2(0f, BodyHeight * 0.74f);
        renderer.FillCircle(head, BodyWidth * 0.42f, body);
        renderer.StrokeRing(head, BodyWidth * 0.36f, BodyWidth * 0.42f, accent, 200f, 340f);
        var eye = head + new Vector2(facing * 0.22f, 0.04f);
        renderer.FillCircle(eye + new Vector2(-0.22f, 0f), 0.14f, eyes);
        renderer.FillCircle(eye + new Vector2(0.22f, 0f), 0.14f, eyes);
        DrawMark(renderer, foot + new Vector2(0f, BodyHeight * 0.36f));
        if (actor.IsWaitingForTouch && actor.isEntryComplete)
            DrawBubble(renderer, head + new Vector2(0f, 1.6f + (BubbleBob * MathF.Sin(Runtime.Time.Time * BubbleBobRate * MathF.Tau))));
    }

    private void DrawMark(IRenderer renderer, Vector2 at)
    {
        const float size = 0.42f;
        switch (mark)
        {
            case HelperMark.Play:
                renderer.FillCircle(at, size * 1.25f, accent);
                renderer.FillTriangle(at + new Vector2(-size * 0.4f, size * 0.6f), at + new Vector2(-size * 0.4f, -size * 0.6f), at + new Vector2(size * 0.65f, 0f), body);
                break;
            case HelperMark.Plus:
                renderer.FillRect(new Rect(at.X - (size * 0.3f), at.Y - size, size * 0.6f, size * 2f), accent);
                renderer.FillRect(new Rect(at.X - size, at.Y - (size * 0.3f), size * 2f, size * 0.6f), accent);
                break;
            case HelperMark.Coin:
                renderer.FillCircle(at, size * 1.2f, accent);
                renderer.StrokeRing(at, size * 0.7f, size * 0.85f, body);
                break;
        }
    }

    private void DrawBubble(IRenderer renderer, Vector2 at)
    {
        renderer.FillCircle(at, 0.7f, Color.White);
        renderer.FillTriangle(at + new Vector2(-0.25f, -0.5f), at + new Vector2(0.2f, -0.55f), at + new Vector2(-0.05f, -1.0f), Color.White);
        renderer.FillRoundedRect(new Rect(at.X - 0.09f, at.Y - 0.12f, 0.18f, 0.55f), 0.08f, eyes);
        renderer.FillCircle(at + new Vector2(0f, -0.35f), 0.1f, eyes);
    }
}
