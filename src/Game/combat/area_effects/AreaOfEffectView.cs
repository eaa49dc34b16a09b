/*
 * Each draw works out the burst's whole look from the clock of the ParticleEffect fetched in
 * OnCreate, so no animation state is kept here, and nothing is drawn while that effect is absent
 * or not playing.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DeathAreaOfEffect;

/// <summary>Draws a burst from its particle timing: a ring that grows to the reach and fades, with sparks flying out.</summary>
public sealed class AreaOfEffectView : Component, IWorldDrawable
{
    public const int SparkCount = 10;

    public float radius = 5f;
    private ParticleEffect? particles;

    public int DrawOrder => 250;

    public override void OnCreate() => particles = SceneObject.GetComponent<ParticleEffect>();

    public void Draw(IRenderer renderer)
    {
        if (particles is not { IsPlaying: true } p)
            return;
        // The floor on the duration keeps a zero-length effect from dividing by zero.
        var t = Math.Clamp(p.Time / MathF.Max(p.Duration, 0.0001f), 0f, 1f);
        // Fast at first, slow near the end: at t = 0.5 this is 0.75, so a radius of 5 already
        // draws at 3.75.
        var grow = 1f - ((1f - t) * (1f - t));
        var centre = Transform.Position2D;
        var c = p.StartColor;
        var r = radius * grow;
        renderer.FillCircle(centre, r, c with { a = 0.18f * (1f - t) });
        renderer.StrokeRing(centre, MathF.Max(0f, r - 0.35f), r, c with { a = 0.9f * (1f - t) });
        for (var i = 0; i < SparkCount; i++)
        {
            var angle = i * (MathF.Tau / SparkCount);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            renderer.Line(centre + (dir * r * 0.6f), centre + (dir * r * 0.95f), 0.15f, c with { a = 1f - t });
        }
    }
}
