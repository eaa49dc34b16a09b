/*
 * Turns the model's rotation into a 2D direction and lays the band and fuse out by it, so the spin
 * shows on an otherwise plain circle.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Draws the grenade as a small body with a band and a fuse, turned as its model turns, so its spin reads.</summary>
public sealed class GrenadeView : Component, IWorldDrawable
{
    public Transform model = null!;
    public float radius = 0.35f;
    public Color bodyColor = Color.FromHex("#5c7a3a");
    public Color bandColor = Color.FromHex("#c9d87a");
    public Color fuseColor = Color.FromHex("#ffd166");

    public int DrawOrder => 255;

    public void Draw(IRenderer renderer)
    {
        var c = Transform.Position2D;
        var a = Vector3.Transform(Vector3.UnitX, model.Rotation);
        var dir = new Vector2(a.X, a.Y);
        // With the model's X axis pointing along Z, almost no 2D length is left and Normalize
        // would divide by about zero.
        if (dir.LengthSquared() < 1e-6f)
            dir = Vector2.UnitX;
        dir = Vector2.Normalize(dir);
        // A quarter turn from dir, (1, 0) becoming (0, 1), so the band crosses the fuse's axis.
        var side = new Vector2(-dir.Y, dir.X);
        renderer.FillCircle(c, radius * 1.9f, fuseColor with { a = 0.16f });
        renderer.FillCircle(c, radius, bodyColor);
        renderer.Line(c - (side * radius * 0.95f), c + (side * radius * 0.95f), radius * 0.35f, bandColor);
        renderer.Line(c + (dir * radius * 0.8f), c + (dir * radius * 1.45f), radius * 0.22f, bandColor);
        renderer.FillCircle(c + (dir * radius * 1.5f), radius * 0.2f, fuseColor);
    }
}
