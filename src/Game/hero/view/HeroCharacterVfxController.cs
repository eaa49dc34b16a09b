using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;
using Game.UI;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's dust and jump effects: the jump effect for a ground jump, the air-jump effect for the
/// others, the land effect on landing, and run dust whenever the hero stands on the ground awake. They
/// are drawn as expanding rings and puffs at the hero's feet.
/// </summary>
public sealed class HeroCharacterVfxController : Component
{
    public ParticleEffect run = null!;
    public ParticleEffect jump = null!;
    public ParticleEffect airJump = null!;
    public ParticleEffect land = null!;
    public PlayerMovementController pmc = null!;

    public override void OnCreate()
    {
        pmc.onJumpStart += OnJumpStart;
        pmc.onLanded += OnLanded;
    }

    public override void OnDestroy()
    {
        pmc.onJumpStart -= OnJumpStart;
        pmc.onLanded -= OnLanded;
    }

    public override void OnUpdate()
    {
        if (pmc.IsGrounded && !pmc.IsKnockedOut)
        {
            if (!run.IsPlaying)
                run.Play(withChildren: false);
        }
        else if (run.IsPlaying)
        {
            run.Stop(withChildren: false);
        }
    }

    // The effects have no child effects; playing without them allocates nothing.
    private void OnJumpStart(int count) => (count == 0 ? jump : airJump).Play(withChildren: false);

    private void OnLanded() => land.Play(withChildren: false);

    public void Draw(IRenderer renderer, Vector2 feet, Palette palette)
    {
        Ring(renderer, jump, feet, palette.Hero, 2.2f);
        Ring(renderer, airJump, feet, palette.Accent, 1.8f);
        Ring(renderer, land, feet, palette.MutedText, 2.6f);
        if (run.IsPlaying && MathF.Abs(pmc.rb2d.Velocity.X) > 0.5f)
        {
            var phase = (run.Time * 3f) % 1f;
            var back = feet - new Vector2(MathF.Sign(pmc.rb2d.Velocity.X) * (0.6f + phase), -0.15f - (phase * 0.4f));
            renderer.FillCircle(back, 0.22f * (1f - phase), palette.MutedText.WithAlpha(0.5f * (1f - phase)));
        }
    }

    private static void Ring(IRenderer renderer, ParticleEffect effect, Vector2 at, Color color, float size)
    {
        if (!effect.IsPlaying || effect.Duration <= 0f)
            return;
        var t = Math.Clamp(effect.Time / effect.Duration, 0f, 1f);
        var r = 0.3f + (size * t);
        renderer.StrokeRing(at + new Vector2(0f, 0.1f), r, r + 0.12f, color.WithAlpha(1f - t));
    }
}
