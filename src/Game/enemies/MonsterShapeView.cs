using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.UI.Core;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// Draws a monster from its record, centred on its object: a rounded body in its colours with eyes towards the hero's side, a
/// its health bar, the hit flash (at "hit_strength" 1 the body is white and swells a
/// little), the tint of a flash that colours its parts (white: none), and while a knockback throws it, fading
/// after-images along its flight. From its model's animator it shows what the graph asks: a "charge" swells a
/// ring for the charge's time (1 / "chargeMultiplier"), an "attack" flashes the body, a grunt's "angle" turns
/// its weapon, and the model's knockback tilt turns the body in the plane.
/// </summary>
public sealed class MonsterShapeView : Component, IWorldDrawable, ITintedRenderer
{
    /// <summary>How much bigger the body is drawn at full hit strength.</summary>
    public const float FlashSwell = 0.12f;

    /// <summary>After-images drawn behind a monster in a knockback flight.</summary>
    public const int FlightGhosts = 4;

    /// <summary>Seconds of flight between two after-images.</summary>
    public const float FlightGhostSpacing = 0.09f;

    /// <summary>Slower flights (world units per second) leave no after-images.</summary>
    public const float FlightGhostMinimumSpeed = 3f;

    public Vector2 size = new(2f, 2f);
    public Color body = Color.FromHex("#8c4a6a");
    public Color accent = Color.FromHex("#f0d6e0");
    public bool flying;
    public float roundness = 0.42f;
    public int eyes = 2;

    /// <summary>Off, a rig of its own draws the body (a humanoid); this view then draws only the charge ring and the health bar.</summary>
    public bool drawsBody = true;

    /// <summary>The monster's health bar, drawn above its body; none draws no bar.</summary>
    public UIHealthbar? healthbar;

    /// <summary>The model the wobble moves; the body is drawn where it is.</summary>
    public Transform? model;

    /// <summary>The monster, whose knockback flight and body velocity the after-images follow.</summary>
    public MonsterActorFacade? monster;

    /// <summary>Seconds an "attack" flash lasts.</summary>
    public const float AttackFlashTime = 0.15f;

    /// <summary>Below this tilt (degrees) the body is drawn upright, with its rounded corners.</summary>
    public const float MinimumDrawnTilt = 0.5f;

    /// <summary>The model's animator, whose parameters the view shows.</summary>
    public Engine.Animation.Animator? animator;

    private float chargeLeft;
    private float chargeTime;
    private float attackLeft;

    public int DrawOrder => 190;

    /// <summary>How far the charge ring has grown, 0 to 1 (0 when no charge shows).</summary>
    public float ChargeProgress => chargeTime > 0f && chargeLeft > 0f ? 1f - (chargeLeft / chargeTime) : 0f;

    /// <summary>Whether a charge ring shows now.</summary>
    public bool IsCharging => chargeLeft > 0f;

    /// <summary>Whether an "attack" flash shows now.</summary>
    public bool IsAttackFlashing => attackLeft > 0f;

    /// <summary>The body's tilt in the plane, in degrees: the model's rotation about the depth axis.</summary>
    public float Tilt => model is { } m ? 2f * MathF.Atan2(m.LocalRotation.Z, m.LocalRotation.W) * (180f / MathF.PI) : 0f;

    /// <summary>Takes the triggers the graph fired since the last frame and runs their timers down.</summary>
    public override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        chargeLeft = MathF.Max(0f, chargeLeft - dt);
        attackLeft = MathF.Max(0f, attackLeft - dt);
        if (animator?.parameters is not { } p)
            return;
        if (p.ConsumeTrigger(MonsterAnimationManager.AnimationId.Charge))
        {
            var multiplier = p.GetFloat(MonsterAnimationManager.AnimationId.ChargeMultiplier);
            chargeTime = multiplier > 0f ? 1f / multiplier : 1f;
            chargeLeft = chargeTime;
        }

        if (p.ConsumeTrigger(MonsterAnimationManager.AnimationId.Attack))
            attackLeft = AttackFlashTime;
    }

    /// <summary>Monsters look left, towards where the hero enters, until they can move.</summary>
    public float Facing { get; set; } = -1f;

    /// <summary>The hit effect's "hit_strength", 0 to 1, set every frame by the monster's hit effect.</summary>
    public float HitStrength { get; set; }

    /// <summary>Multiplies the body's, outline's and eyes' colours; set by a tinting hit flash.</summary>
    public Color Tint { get; set; } = Color.White;

    public void Draw(IRenderer renderer)
    {
        var centre = (model ?? Transform).Position2D;
        var strength = Math.Clamp(HitStrength, 0f, 1f);
        var p = centre - new Vector2(0f, size.Y * 0.5f);
        var swell = size * (FlashSwell * strength);
        var rect = new Rect(p.X - (size.X * 0.5f) - (swell.X * 0.5f), p.Y - (swell.Y * 0.5f), size.X + swell.X, size.Y + swell.Y);
        var flash = MathF.Max(strength, IsAttackFlashing ? 0.6f : 0f);
        var fill = Tinted(flash > 0f ? Color.Lerp(body, Color.White, flash) : body);
        var accent = Tinted(this.accent);
        var round = MathF.Min(size.X, size.Y) * roundness;
        if (!drawsBody)
        {
            DrawCharge(renderer, centre, accent);
            DrawHealthbar(renderer, p);
            return;
        }

        DrawFlightGhosts(renderer, rect, round);
        DrawCharge(renderer, centre, accent);
        var tilt = Tilt;
        if (MathF.Abs(tilt) < MinimumDrawnTilt)
        {
            renderer.FillRoundedRect(new Rect(rect.X + 0.1f, rect.Y - 0.12f, rect.Width, rect.Height), round, Color.Black.WithAlpha(0.25f));
            renderer.FillRoundedRect(rect, round, fill);
            renderer.StrokeRoundedRect(rect, round, 0.08f, accent.WithAlpha(0.35f));
        }
        else
        {
            DrawTilted(renderer, centre, new Vector2(rect.Width, rect.Height), tilt, fill);
        }

        DrawWeapon(renderer, centre, accent);
        if (flying)
        {
            renderer.FillCircle(p + new Vector2(-size.X * 0.55f, size.Y * 0.7f), size.X * 0.22f, accent.WithAlpha(0.5f));
            renderer.FillCircle(p + new Vector2(size.X * 0.55f, size.Y * 0.7f), size.X * 0.22f, accent.WithAlpha(0.5f));
        }

        var eyeY = p.Y + (size.Y * 0.65f);
        var eyeX = p.X + (Facing * size.X * 0.18f);
        var eyeSize = eyes == 1 ? size.X * 0.14f : size.X * 0.09f;
        for (int i = 0; i < eyes; i++)
        {
            var offset = (i - ((eyes - 1) * 0.5f)) * size.X * 0.26f;
            renderer.FillCircle(new Vector2(eyeX + offset, eyeY), eyeSize, accent);
        }

        DrawHealthbar(renderer, p);
    }

    private void DrawHealthbar(IRenderer renderer, Vector2 p)
    {
        if (healthbar is null)
            return;
        var width = size.X * 1.1f;
        var bar = new Rect(p.X - (width * 0.5f), p.Y + size.Y + 0.35f, width, 0.22f);
        renderer.FillRoundedRect(bar, 0.11f, Color.Black.WithAlpha(0.5f));
        renderer.FillRoundedRect(bar with { Width = width * healthbar.AnimatedFill }, 0.11f, Color.White.WithAlpha(0.7f));
        renderer.FillRoundedRect(bar with { Width = width * healthbar.InstantFill }, 0.11f, healthbar.BarColor);
    }

    /// <summary>A charge: a ring that closes in on the body as the charge runs out, brighter towards its end.</summary>
    private void DrawCharge(IRenderer renderer, Vector2 centre, Color accent)
    {
        if (!IsCharging)
            return;
        var t = ChargeProgress;
        var reach = MathF.Max(size.X, size.Y) * (1.3f - (0.5f * t));
        renderer.StrokeRing(centre, reach - 0.12f, reach, accent.WithAlpha(0.35f + (0.55f * t)));
    }

    /// <summary>A tilted body: the rectangle turned about its centre (without its rounding).</summary>
    private static void DrawTilted(IRenderer renderer, Vector2 centre, Vector2 extent, float degrees, Color fill)
    {
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        Vector2 Corner(float x, float y) => centre + new Vector2((x * c) - (y * s), (x * s) + (y * c));
        var (hx, hy) = (extent.X * 0.5f, extent.Y * 0.5f);
        var (a, b, d, e) = (Corner(-hx, -hy), Corner(hx, -hy), Corner(hx, hy), Corner(-hx, hy));
        renderer.FillTriangle(a, b, d, fill);
        renderer.FillTriangle(a, d, e, fill);
    }

    /// <summary>A grunt's weapon: a short barrel from the body along its facing, turned up by its "angle".</summary>
    private void DrawWeapon(IRenderer renderer, Vector2 centre, Color accent)
    {
        if (animator?.parameters is not { } p || !p.Has(GruntAnimationManager.Angle))
            return;
        var r = p.GetFloat(GruntAnimationManager.Angle) * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(r) * MathF.Sign(Facing), MathF.Sin(r));
        renderer.Line(centre + (dir * size.X * 0.3f), centre + (dir * size.X * 0.85f), 0.22f, accent);
    }

    private Color Tinted(Color color)
    {
        var tint = Tint;
        return tint == Color.White ? color : new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a);
    }

    private void DrawFlightGhosts(IRenderer renderer, Rect rect, float round)
    {
        if (monster is not { KnockbackType: not MonsterKnockbackType.None, body2D: { } physics })
            return;
        var velocity = physics.Velocity;
        if (velocity.LengthSquared() < FlightGhostMinimumSpeed * FlightGhostMinimumSpeed)
            return;
        for (int i = FlightGhosts; i >= 1; i--)
        {
            var back = velocity * (-FlightGhostSpacing * i);
            var ghost = new Rect(rect.X + back.X, rect.Y + back.Y, rect.Width, rect.Height);
            renderer.FillRoundedRect(ghost, round, accent.WithAlpha(0.45f * (1f - ((i - 1f) / FlightGhosts))));
        }
    }
}
