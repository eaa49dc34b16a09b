using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;
using Game.UI;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's model, drawn as a rounded body with eyes that look where it faces, two feet that run, a
/// stretch when it rises and a squash when it falls, lying flat with crossed eyes when knocked out and
/// blinking while in ghost mode. Everything it shows comes from the animator's parameters and the hero's
/// effects; it changes nothing.
/// </summary>
public sealed class HeroCharacterView : Component, IWorldDrawable
{
    public const float BodyWidth = 1.7f;
    public const float BodyHeight = 2.5f;

    /// <summary>Steps a second at full run.</summary>
    public const float StrideRate = 9f;

    public Animator animator = null!;
    public Transform gunContainer = null!;
    public HeroCharacterAnimationController animationController = null!;
    public HeroCharacterVfxController vfxController = null!;
    public CharacterAudio characterAudio = null!;
    public Palette palette = new();
    public PlayerMovementController? pmc;

    private float _stride;

    public int DrawOrder => 50;

    public Animator Animator => animator;

    public Transform GunContainer => gunContainer;

    public HeroCharacterAnimationController AnimationController => animationController;

    public HeroCharacterVfxController VfxController => vfxController;

    public CharacterAudio CharacterAudio => characterAudio;

    public override void OnUpdate()
    {
        var p = animator.parameters;
        var moving = MathF.Abs(p.GetFloat(HeroCharacterAnimationController.HorizontalMoveDirection));
        _stride += Time.DeltaTime * StrideRate * moving;
    }

    public void Draw(IRenderer renderer)
    {
        var p = animator.parameters;
        var feet = Transform.Position2D;
        var facing = p.GetFloat(HeroCharacterAnimationController.NonZeroHorizontalInput);
        var knockedOut = p.GetBool(HeroCharacterAnimationController.KnockedOut);
        var grounded = p.GetBool(HeroCharacterAnimationController.IsGrounded);
        var vertical = p.GetFloat(HeroCharacterAnimationController.VerticalMoveDirection);
        var ghost = pmc is { IsInGhostMode: true } && !knockedOut;
        var alpha = ghost && ((int)(Time.Time * 12f) & 1) == 0 ? 0.35f : 1f;
        var body = palette.Hero.WithAlpha(alpha);
        var shade = palette.HeroShade.WithAlpha(alpha);
        var eye = palette.HeroEye.WithAlpha(alpha);

        vfxController.Draw(renderer, feet, palette);
        if (knockedOut)
        {
            DrawKnockedOut(renderer, feet, body, shade, eye);
            return;
        }

        // Rising stretches the body, falling squashes it a little.
        var stretch = grounded ? 1f : 1f + (0.12f * vertical);
        var w = BodyWidth / MathF.Sqrt(stretch);
        var h = BodyHeight * stretch;
        var lift = grounded ? MathF.Abs(MathF.Sin(_stride * MathF.PI)) * 0.12f : 0.15f;

        DrawFeet(renderer, feet, facing, grounded, shade);
        var rect = new Rect(feet.X - (w / 2f), feet.Y + 0.25f + lift, w, h - 0.25f);
        renderer.FillRoundedRect(rect, w * 0.42f, shade);
        renderer.FillRoundedRect(new Rect(rect.X + 0.08f, rect.Y + 0.1f, rect.Width - 0.16f, rect.Height - 0.14f), w * 0.38f, body);

        // Eyes sit towards the facing side; a small gun stub marks the aim.
        var eyeY = rect.Y + (rect.Height * 0.68f);
        var eyeX = feet.X + (facing * w * 0.16f);
        renderer.FillCircle(new Vector2(eyeX - 0.2f, eyeY), 0.17f, Color.White.WithAlpha(alpha));
        renderer.FillCircle(new Vector2(eyeX + 0.2f, eyeY), 0.17f, Color.White.WithAlpha(alpha));
        renderer.FillCircle(new Vector2(eyeX - 0.2f + (facing * 0.06f), eyeY), 0.09f, eye);
        renderer.FillCircle(new Vector2(eyeX + 0.2f + (facing * 0.06f), eyeY), 0.09f, eye);
        var aimX = p.GetFloat(HeroCharacterAnimationController.HorizontalAim);
        var gun = new Vector2(feet.X + (facing * w * 0.45f), rect.Y + (rect.Height * 0.4f));
        renderer.Line(gun, gun + new Vector2(aimX * 0.55f, 0f), 0.22f, shade);
    }

    private void DrawFeet(IRenderer renderer, Vector2 feet, float facing, bool grounded, Color shade)
    {
        var swing = grounded ? MathF.Sin(_stride * MathF.PI) * 0.32f : -0.15f * facing;
        renderer.FillRoundedRect(new Rect(feet.X - 0.55f + swing, feet.Y, 0.5f, 0.32f), 0.14f, shade);
        renderer.FillRoundedRect(new Rect(feet.X + 0.05f - swing, feet.Y, 0.5f, 0.32f), 0.14f, shade);
    }

    private static void DrawKnockedOut(IRenderer renderer, Vector2 feet, Color body, Color shade, Color eye)
    {
        var rect = new Rect(feet.X - (BodyHeight / 2f), feet.Y, BodyHeight, BodyWidth * 0.8f);
        renderer.FillRoundedRect(rect, 0.5f, shade);
        renderer.FillRoundedRect(new Rect(rect.X + 0.08f, rect.Y + 0.08f, rect.Width - 0.16f, rect.Height - 0.16f), 0.45f, body);
        var c = new Vector2(rect.X + (rect.Width * 0.75f), rect.Y + (rect.Height * 0.55f));
        CrossedEye(renderer, c - new Vector2(0.22f, 0f), eye);
        CrossedEye(renderer, c + new Vector2(0.22f, 0f), eye);
    }

    private static void CrossedEye(IRenderer renderer, Vector2 e, Color eye)
    {
        renderer.Line(e + new Vector2(-0.1f, -0.1f), e + new Vector2(0.1f, 0.1f), 0.07f, eye);
        renderer.Line(e + new Vector2(-0.1f, 0.1f), e + new Vector2(0.1f, -0.1f), 0.07f, eye);
    }
}
