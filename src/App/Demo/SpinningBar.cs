/*
 * Advances an angle each update and writes it to the transform as a rotation about Z. Draw takes
 * the bar's direction back from the transform, while the ring's arc uses the angle itself. Later
 * shapes cover earlier ones, so the hub discs come last.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace App.Demo;

/// <summary>A two-tone bar turning about its hub, its rotation advanced every frame.</summary>
internal sealed class SpinningBar : Component, IWorldDrawable
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    private const float DegreesPerSecond = 70f;

    private const float HalfLength = 3.2f;
    private const float HalfThickness = 0.22f;

    private readonly Vertex[] bar = new Vertex[6];
    private float angle;

    public int DrawOrder => 10;

    public override void OnUpdate()
    {
        // The remainder keeps the angle under one turn, so float precision holds over long runs:
        // 359.5 plus 1.4 becomes 0.9.
        angle = (angle + (DegreesPerSecond * Time.DeltaTime)) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    public void Draw(IRenderer renderer)
    {
        var hub = Transform.Position2D;
        var right = Transform.Right;
        var along = new Vector2(right.X, right.Y) * HalfLength;
        // Right turned a quarter counter-clockwise: (1, 0) gives (0, 0.22).
        var across = new Vector2(-right.Y, right.X) * HalfThickness;
        var (a, b) = (DemoPalette.Amber, DemoPalette.Rose);
        // Two triangles share the diagonal from bar[0] to bar[2].
        bar[0] = new Vertex(hub - along - across, a);
        bar[1] = new Vertex(hub + along - across, b);
        bar[2] = new Vertex(hub + along + across, b);
        bar[3] = new Vertex(hub - along - across, a);
        bar[4] = new Vertex(hub + along + across, b);
        bar[5] = new Vertex(hub - along + across, a);
        renderer.FillTriangles(bar);
        // A radius of half the thickness rounds each end flush with the bar's sides.
        renderer.FillCircle(hub + along, HalfThickness, b);
        renderer.FillCircle(hub - along, HalfThickness, a);

        renderer.StrokeRing(hub, 0.8f, 0.95f, DemoPalette.Title.WithAlpha(0.35f), angle, angle + 270f);
        renderer.FillCircle(hub, 0.55f, DemoPalette.TileShade);
        renderer.FillCircle(hub, 0.3f, DemoPalette.Title);
    }
}
