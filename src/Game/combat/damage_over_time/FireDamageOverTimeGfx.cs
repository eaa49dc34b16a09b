/*
 * Draws a burn as three flame tongues, each an outer triangle with a smaller inner one, around the
 * transform's position. Init attaches the effect to the actor and starts the particles if there
 * are any. Draw then works out the shape from the clock alone, so no animation state is kept
 * between frames.
 */
using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using Engine.Effects;
using Engine.Rendering;

namespace _Wickerby.Scripts.Core.DamageOverTime;

/// <summary>
/// A burn: flickering tongues of flame on the burning actor. It becomes the actor's child at its target
/// point, so it follows the actor until the element ends and it returns to its pool.
/// </summary>
public sealed class FireDamageOverTimeGfx : DamageOverTimeGfxBehaviour, IWorldDrawable
{
    public Color outer = Color.FromHex("#e0574f");
    public Color inner = Color.FromHex("#f2b134");
    public float size = 1.2f;
    public ParticleEffect? idleParticles;

    public int DrawOrder => 300;

    public override void Init(GameActor gameActor, DamageOverTimeSettings? dotSettings)
    {
        base.Init(gameActor, dotSettings);
        Transform.SetParent(gameActor.Transform, false);
        Transform.Position = gameActor.targetPosition;
        idleParticles?.Play();
    }

    public override void Renew()
    {
    }

    public override void OnDotDamage(float damage)
    {
    }

    public void Draw(IRenderer renderer)
    {
        // With no particles assigned the pattern does not match and the flames still draw; only an
        // assigned effect that is not playing hides them.
        if (idleParticles is { IsPlaying: false })
            return;
        var centre = Transform.Position2D;
        var t = Time.Time * 9f;
        for (var i = 0; i < 3; i++)
        {
            // The offset of 2.1 radians per tongue keeps the three from swaying in step.
            var phase = t + (i * 2.1f);
            var x = (i - 1) * size * 0.35f;
            // At size 1.2 the height swings between 0.78 and 1.38; the base sits 0.36 below the
            // centre, so the tip moves between 0.42 and 1.02 above it.
            var height = size * (0.9f + (0.25f * MathF.Sin(phase)));
            var half = size * 0.22f;
            var baseLeft = centre + new Vector2(x - half, -size * 0.3f);
            var baseRight = centre + new Vector2(x + half, -size * 0.3f);
            var tip = centre + new Vector2(x + (0.12f * size * MathF.Sin(phase * 1.3f)), height - (size * 0.3f));
            renderer.FillTriangle(baseLeft, baseRight, tip, outer);
            renderer.FillTriangle(
                Vector2.Lerp(baseLeft, baseRight, 0.25f),
                Vector2.Lerp(baseLeft, baseRight, 0.75f),
                Vector2.Lerp((baseLeft + baseRight) * 0.5f, tip, 0.65f),
                inner);
        }
    }
}
