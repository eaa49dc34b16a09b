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
/// after-images along its flight.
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

    /// <summary>The monster's health bar, drawn above its body; none draws no bar.</summary>
    public UIHealthbar? healthbar;

    /// <summary>The model the wobble moves; the body is drawn where it is.</summary>
    public Transform? model;

    /// <summary>The monster, whose knockback flight and body velocity the after-images follow.</summary>
    public MonsterActorFacade? monster;

    public int DrawOrder => 190;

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
        var fill = Tinted(strength > 0f ? Color.Lerp(body, Color.White, strength) : body);
        var accent = Tinted(this.accent);
        var round = MathF.Min(size.X, size.Y) * roundness;
        DrawFlightGhosts(renderer, rect, round);
        renderer.FillRoundedRect(new Rect(rect.X + 0.1f, rect.Y - 0.12f, rect.Width, rect.Height), round, Color.Black.WithAlpha(0.25f));
        renderer.FillRoundedRect(rect, round, fill);
        renderer.StrokeRoundedRect(rect, round, 0.08f, accent.WithAlpha(0.35f));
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

        if (healthbar is null)
            return;
        var width = size.X * 1.1f;
        var bar = new Rect(p.X - (width * 0.5f), p.Y + size.Y + 0.35f, width, 0.22f);
        renderer.FillRoundedRect(bar, 0.11f, Color.Black.WithAlpha(0.5f));
        renderer.FillRoundedRect(bar with { Width = width * healthbar.AnimatedFill }, 0.11f, Color.White.WithAlpha(0.7f));
        renderer.FillRoundedRect(bar with { Width = width * healthbar.InstantFill }, 0.11f, healthbar.BarColor);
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
