using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Character;

/// <summary>
/// Draws a humanoid rig from its view: a rounded body turned with the animated object and flipped with
/// the view's facing, a head, and two arms as lines from the shoulders to the hands, the gun held at the
/// hands. Aiming, the hands reach towards the aiming limbs' handle; at rest they hang by the body. The body
/// takes the hit flash's tint and, on a monster, whitens with the monster's hit strength.
/// </summary>
public sealed class LegacyCharacterShapeView : Component, IWorldDrawable, ITintedRenderer
{
    public const float ArmLength = 1.1f;

    public LegacyCharacterView view = null!;
    public Transform animated = null!;
    public Vector2 size = new(1.4f, 2.2f);
    public Color body = Color.FromHex("#4f6d7a");
    public Color accent = Color.FromHex("#e8d5b7");
    public Color gunColor = Color.FromHex("#2b2d42");

    /// <summary>The monster's own shape, whose hit strength whitens the body; none for a rig that is no monster.</summary>
    public Enemy.MonsterShapeView? monsterShape;

    public int DrawOrder => 195;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Where the hands are now: towards the aim handle while aiming, by the body at rest.</summary>
    public Vector2 Hands
    {
        get
        {
            var shoulder = Shoulder;
            var facing = view.GetFacingModifier();
            var limbs = view.ikAim._activeAimingLimbs;
            if (view.IsIkAimEnabled() && limbs.Length > 0 && limbs[0].solverTarget is { } handle)
            {
                var d = handle.Position2D - shoulder;
                if (d.LengthSquared() > 1e-6f)
                    return shoulder + (Vector2.Normalize(d) * ArmLength);
            }

            return shoulder + new Vector2(facing * 0.35f, -ArmLength * 0.8f);
        }
    }

    /// <summary>Where the arms start.</summary>
    public Vector2 Shoulder => animated.Position2D + new Vector2(0f, size.Y * 0.25f);

    public void Draw(IRenderer renderer)
    {
        var centre = animated.Position2D;
        var tint = Tint;
        var fill = new Color(body.r * tint.r, body.g * tint.g, body.b * tint.b, body.a);
        if (monsterShape is { HitStrength: > 0f } shape)
            fill = Color.Lerp(fill, Color.White, Math.Clamp(shape.HitStrength, 0f, 1f));
        var rect = new Rect(centre.X - (size.X * 0.5f), centre.Y - (size.Y * 0.5f), size.X, size.Y);
        renderer.FillRoundedRect(rect, size.X * 0.35f, fill);
        var facing = view.GetFacingModifier();
        var head = centre + new Vector2(facing * 0.1f, (size.Y * 0.5f) + 0.35f);
        renderer.FillCircle(head, 0.45f, accent);
        renderer.FillCircle(head + new Vector2(facing * 0.2f, 0.05f), 0.08f, gunColor);
        var shoulder = Shoulder;
        var hands = Hands;
        renderer.Line(shoulder + new Vector2(-facing * 0.3f, 0f), hands, 0.16f, accent);
        renderer.Line(shoulder + new Vector2(facing * 0.3f, 0f), hands, 0.16f, accent);
        var along = hands - shoulder;
        var dir = along.LengthSquared() > 1e-6f ? Vector2.Normalize(along) : new Vector2(facing, 0f);
        renderer.Line(hands - (dir * 0.2f), hands + (dir * 0.8f), 0.26f, gunColor);
    }
}
