using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Draws the axe as a handle with a curved blade at its head, turned as its model spins, inside a faint glow.</summary>
public sealed class AxeView : Component, IWorldDrawable
{
    public Transform model = null!;
    public float radius = 0.6f;
    public Color handleColor = Color.FromHex("#8a5a2b");
    public Color bladeColor = Color.FromHex("#d8e2ea");
    public Color glowColor = Color.FromHex("#9ad1ff");

    public int DrawOrder => 255;

    public void Draw(IRenderer renderer)
    {
        var c = Transform.Position2D;
        var a = Vector3.Transform(Vector3.UnitX, model.Rotation);
        var dir = new Vector2(a.X, a.Y);
        dir = dir.LengthSquared() < 1e-6f ? Vector2.UnitX : Vector2.Normalize(dir);
        var side = new Vector2(-dir.Y, dir.X);
        var head = c + (dir * radius * 0.7f);
        var tail = c - (dir * radius);
        renderer.FillCircle(c, radius * 1.2f, glowColor with { a = 0.12f });
        renderer.Line(tail, head, radius * 0.3f, handleColor);
        // The blade: a wedge off one side of the head with a round cutting edge.
        var edge = head + (side * radius * 0.8f);
        renderer.FillTriangle(head + (dir * radius * 0.4f), head - (dir * radius * 0.45f), edge, bladeColor);
        renderer.FillCircle(edge, radius * 0.45f, bladeColor);
    }
}
