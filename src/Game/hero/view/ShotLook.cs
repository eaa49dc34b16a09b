using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// How the hero's shots read on screen (a weapon's "gfx.look"), in world units and seconds: the bullet's
/// core, glow and streak, the muzzle flash, and the impacts (a ring with a bright core and sparks thrown
/// back along the shot on a monster, a smaller ring on the level), and the colour of chained bullets. The
/// defaults are the plain look.
/// </summary>
public sealed class ShotLook
{
    public float bulletCoreRadius = 0.18f;
    public float bulletGlowRadius = 0.3f;
    public float tailLength = 1.2f;
    public float tailWidth = 0.22f;
    public float muzzleRadius = 0.35f;
    public float impactLifetime = 0.3f;
    public float impactRingRadius = 1.1f;
    public float impactRingWidth = 0.2f;
    public float impactCoreRadius = 0.35f;
    public float sparkLength = 1.2f;
    public float sparkWidth = 0.08f;
    public float levelRingRadius = 0.6f;

    /// <summary>The streak and glow of a bullet that a chain shot sent on from a monster it hit.</summary>
    [ColorText]
    public string chainColor = "#f2b13488";

    /// <summary>Every size and the lifetime must be above 0; <paramref name="path"/> is where the look sits in its file.</summary>
    public void Validate(ContentValidation validation, string path)
    {
        Positive(validation, path, nameof(bulletCoreRadius), bulletCoreRadius);
        Positive(validation, path, nameof(bulletGlowRadius), bulletGlowRadius);
        Positive(validation, path, nameof(tailLength), tailLength);
        Positive(validation, path, nameof(tailWidth), tailWidth);
        Positive(validation, path, nameof(muzzleRadius), muzzleRadius);
        Positive(validation, path, nameof(impactLifetime), impactLifetime);
        Positive(validation, path, nameof(impactRingRadius), impactRingRadius);
        Positive(validation, path, nameof(impactRingWidth), impactRingWidth);
        Positive(validation, path, nameof(impactCoreRadius), impactCoreRadius);
        Positive(validation, path, nameof(sparkLength), sparkLength);
        Positive(validation, path, nameof(sparkWidth), sparkWidth);
        Positive(validation, path, nameof(levelRingRadius), levelRingRadius);
    }

    private static void Positive(ContentValidation validation, string path, string field, float value)
    {
        if (!(value > 0f))
            validation.Error(path + "." + field, "must be above 0");
    }
}
