using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// How the hero's shots read on screen (a weapon's "gfx.look"), in world units and seconds: the bullet's
/// core, glow and streak, the muzzle flash, and the impacts (a ring with a bright core and sparks thrown
/// back along the shot on a monster, a smaller ring on the level), and the colour of chained bullets. The
/// defaults are the plain look. Every size and the lifetime are above 0.
/// </summary>
public sealed class ShotLook
{
    [Positive]
    public float bulletCoreRadius = 0.18f;
    [Positive]
    public float bulletGlowRadius = 0.3f;
    [Positive]
    public float tailLength = 1.2f;
    [Positive]
    public float tailWidth = 0.22f;
    [Positive]
    public float muzzleRadius = 0.35f;
    [Positive]
    public float impactLifetime = 0.3f;
    [Positive]
    public float impactRingRadius = 1.1f;
    [Positive]
    public float impactRingWidth = 0.2f;
    [Positive]
    public float impactCoreRadius = 0.35f;
    [Positive]
    public float sparkLength = 1.2f;
    [Positive]
    public float sparkWidth = 0.08f;
    [Positive]
    public float levelRingRadius = 0.6f;

    /// <summary>The streak and glow of a bullet that a chain shot sent on from a monster it hit.</summary>
    [ColorText]
    public string chainColor = "#f2b13488";
}
