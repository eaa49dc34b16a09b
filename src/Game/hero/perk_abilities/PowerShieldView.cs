/*
 * Draws the shield from the game clock and the exit start time that PowerShield publishes, keeping
 * no animation state of its own.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Draws the shield while its object is up: a breathing ring with a faint fill around the hero, fading out during the exit animation.</summary>
public sealed class PowerShieldView : Component, IWorldDrawable
{
    public PowerShield shield = null!;
    public float radius = 1.9f;
    public Color color = Color.FromHex("#8fd3ff");

    public int DrawOrder => 265;

    public void Draw(IRenderer renderer)
    {
        float fade = 1f;
        // NaN means no exit is running, so the fade stays at 1; otherwise it falls linearly to 0
        // over ExitDuration.
        if (!float.IsNaN(shield.ExitStartTime))
            fade = Math.Clamp(1f - ((Time.Time - shield.ExitStartTime) / PowerShield.ExitDuration), 0f, 1f);
        float breath = 1f + (0.04f * MathF.Sin(Time.Time * 6f));
        // Fading also shrinks the ring to 85 percent: a radius of 1.9 ends near 1.615, before the
        // breath's 4 percent swing either way.
        float r = radius * breath * (0.85f + (0.15f * fade));
        var c = Transform.Position2D;
        renderer.FillCircle(c, r, color with { a = 0.16f * fade });
        renderer.StrokeRing(c, r - 0.28f, r, color with { a = 0.9f * fade });
        renderer.StrokeRing(c, r - 0.6f, r - 0.48f, color with { a = 0.35f * fade });
        float spin = Time.Time * 90f;
        renderer.StrokeRing(c, r + 0.05f, r + 0.18f, color with { a = 0.6f * fade }, spin, spin + 70f);
        renderer.StrokeRing(c, r + 0.05f, r + 0.18f, color with { a = 0.6f * fade }, spin + 180f, spin + 250f);
    }
}
