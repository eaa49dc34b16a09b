using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Rendering;
using Engine.Runtime;
using Game.UI;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The hero's model, drawn as a rounded body with eyes that look where it faces, two feet that run (the
/// looping "run" clip), a stretch at a jump ("jump"), a squash at a landing ("land"), a lean against a
/// wall it slides down, lying flat with crossed eyes when knocked out, blinking in ghost mode and
/// flashing white when hit. Everything it shows comes from the animator's parameters, its clips and the
/// hero's effects; it changes nothing.
/// </summary>
public sealed class HeroCharacterView : Component, IWorldDrawable
{
    public const float BodyWidth = 1.7f;
    public const float BodyHeight = 2.5f;

    private static readonly int JumpHash = AnimatorParameters.StringToHash(HeroCharacterAnimationController.Jump);
    private static readonly int LandHash = AnimatorParameters.StringToHash(HeroCharacterAnimationController.Land);

    public Animator animator = null!;
    public Transform gunContainer = null!;
    public HeroCharacterAnimationController animationController = null!;
    public HeroCharacterVfxController vfxController = null!;
    public CharacterAudio characterAudio = null!;
    public HeroCharacterHitEffectController hitEffectController = null!;

    /// <summary>Two steps a cycle.</summary>
    public ProceduralClip run = new("run", 0.45f, loop: true);
    public ProceduralClip jump = new("jump", 0.25f);
    public ProceduralClip land = new("land", 0.2f);
    public Palette palette = new();

    /// <summary>The hero's own colours over the palette's.</summary>
    public HeroLook look;
    public PlayerMovementController? pmc;

    public int DrawOrder => 50;

    public Animator Animator => animator;

    public Transform GunContainer => gunContainer;

    public HeroCharacterAnimationController AnimationController => animationController;

    public HeroCharacterVfxController VfxController => vfxController;

    public CharacterAudio CharacterAudio => characterAudio;

    public HeroCharacterHitEffectController HitEffectController => hitEffectController;

    public override void OnLateUpdate()
    {
        var p = animator.parameters;
        if (p.ConsumeTrigger(JumpHash))
            jump.Play();
        if (p.ConsumeTrigger(LandHash))
            land.Play();
        var moving = MathF.Abs(p.GetFloat(HeroCharacterAnimationController.HorizontalMoveDirection)) > 0.1f;
        if (moving && p.GetBool(HeroCharacterAnimationController.IsGrounded))
        {
            if (!run.IsPlaying)
                run.Play();
        }
        else
        {
            run.Stop();
        }

        var dt = Time.DeltaTime;
        run.Advance(dt);
        jump.Advance(dt);
        land.Advance(dt);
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
        var flash = hitEffectController.hitEffectStrength;
        var body = Color.Lerp(look.Body ?? palette.Hero, Color.White, flash * 0.8f).WithAlpha(alpha);
        var shade = (look.Shade ?? palette.HeroShade).WithAlpha(alpha);
        var eye = (look.Eye ?? palette.HeroEye).WithAlpha(alpha);

        vfxController.Draw(renderer, feet, palette);
        if (knockedOut)
        {
            DrawKnockedOut(renderer, feet, body, shade, eye);
            return;
        }

        // A jump stretches the body, a landing squashes it, rising and falling lean it a little.
        var stretch = grounded ? 1f : 1f + (0.08f * vertical);
        if (jump.IsPlaying)
            stretch += 0.18f * (1f - jump.NormalizedTime);
        if (land.IsPlaying)
            stretch -= 0.22f * MathF.Sin(land.NormalizedTime * MathF.PI);
        var w = BodyWidth / MathF.Sqrt(stretch);
        var h = BodyHeight * stretch;
        var stride = run.IsPlaying ? run.NormalizedTime * 2f : 0f;
        var lift = grounded ? MathF.Abs(MathF.Sin(stride * MathF.PI)) * 0.14f : 0.15f;

        // Sliding down a wall: the eyes look away from it and dust rises where the body rubs.
        var wall = WallSide(grounded, vertical);
        if (wall != 0f)
            facing = -wall;

        DrawFeet(renderer, feet, facing, grounded, stride, shade);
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
        var aimX = wall != 0f ? facing : p.GetFloat(HeroCharacterAnimationController.HorizontalAim);
        var gun = new Vector2(feet.X + (facing * w * 0.45f), rect.Y + (rect.Height * 0.4f));
        renderer.Line(gun, gun + new Vector2(aimX * 0.55f, 0f), 0.22f, shade);
        if (wall != 0f)
        {
            var rub = new Vector2(feet.X + (wall * w * 0.55f), rect.Y + (rect.Height * 0.8f));
            var puff = (Time.Time * 4f) % 1f;
            renderer.FillCircle(rub + new Vector2(0f, puff * 0.8f), 0.18f * (1f - puff), palette.MutedText.WithAlpha(0.6f * (1f - puff)));
        }
    }

    // +1 or -1 for the side of a wall the airborne, falling hero touches; 0 for none.
    private float WallSide(bool grounded, float vertical)
    {
        if (grounded || vertical > -0.2f || pmc is null)
            return 0f;
        if (pmc.IsTouchingWallFront)
            return 1f;
        return pmc.IsTouchingWallBack ? -1f : 0f;
    }

    private static void DrawFeet(IRenderer renderer, Vector2 feet, float facing, bool grounded, float stride, Color shade)
    {
        var swing = grounded ? MathF.Sin(stride * MathF.PI) * 0.32f : -0.15f * facing;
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
