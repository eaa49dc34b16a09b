using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace App.Demo;

/// <summary>A glowing orb that bobs up and down around where it started, moved every frame.</summary>
internal sealed class BobbingOrb : Component, IWorldDrawable
{
    /// <summary>Bob height in world units.</summary>
    private const float Amplitude = 0.6f;

    /// <summary>Radians per second.</summary>
    private const float Speed = 2.2f;

    private const float Radius = 0.38f;

    private Vector2 rest;

    public Color Color { get; init; } = Color.White;

    /// <summary>Where in the bob the orb starts, in radians.</summary>
    public float Phase { get; init; }

    public int DrawOrder => 10;

    public override void OnStart() => rest = Transform.Position2D;

    public override void OnUpdate() =>
        Transform.Position2D = rest + new Vector2(0f, Amplitude * MathF.Sin((Time.Time * Speed) + Phase));

    public void Draw(IRenderer renderer)
    {
        var p = Transform.Position2D;
        var pulse = 0.5f + (0.5f * MathF.Sin((Time.Time * Speed * 1.7f) + Phase));
        renderer.FillCircle(p, Radius * 2.6f, Color.WithAlpha(0.06f + (0.04f * pulse)));
        renderer.FillCircle(p, Radius * 1.7f, Color.WithAlpha(0.16f));
        renderer.FillCircle(p, Radius, Color);
        renderer.FillCircle(p + new Vector2(-0.11f, 0.12f), Radius * 0.35f, Color.Lerp(Color, Color.White, 0.7f));
    }
}
