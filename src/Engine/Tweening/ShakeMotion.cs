using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>
/// The path of a shake, as offsets from its start: it jumps between points, <c>vibrato</c> per second, each in
/// a direction turned from the last by 180 degrees give or take up to <see cref="Randomness"/> degrees (drawn
/// from the generator it is given, so a seeded run shakes the same way), scaled per axis by
/// <see cref="Strength"/> and, when it fades out, by the share of the shake still to come. Between points it
/// moves in a straight line; it ends exactly at its start. A value type, so a view that steps its own shake
/// (see <see cref="TransformShake"/>) allocates nothing per shake; <see cref="ShakeTween"/> runs one as a tween.
/// </summary>
public struct ShakeMotion
{
    private int segments;
    private int segment;
    private float angle;
    private Vector3 from;
    private Vector3 to;

    public ShakeMotion(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        if (vibrato < 1)
            throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A shake moves at least once a second.");
        if (!(randomness >= 0f && randomness <= 180f))
            throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "A shake's randomness is between 0 and 180 degrees.");
        Strength = strength;
        Vibrato = vibrato;
        Randomness = randomness;
        FadeOut = fadeOut;
        segments = Math.Max(1, (int)MathF.Round(vibrato * duration));
        segment = -1;
        angle = 0f;
        from = Vector3.Zero;
        to = Vector3.Zero;
    }

    public Vector3 Strength { get; }

    public int Vibrato { get; }

    public float Randomness { get; }

    public bool FadeOut { get; }

    /// <summary>Starts the path over: the first direction is drawn here.</summary>
    public void Begin(GameRandom random)
    {
        segment = -1;
        angle = random.Range(0f, 360f);
        to = Vector3.Zero;
    }

    /// <summary>The offset at <paramref name="progress"/> (0 to 1; from 1 on, none). Progress only moves forward.</summary>
    public Vector3 Offset(float progress, GameRandom random)
    {
        if (progress >= 1f)
            return Vector3.Zero;
        var t = Math.Clamp(progress, 0f, 1f) * segments;
        var k = Math.Min((int)t, segments - 1);
        while (segment < k)
            NextPoint(random);
        return Vector3.Lerp(from, to, t - k);
    }

    private void NextPoint(GameRandom random)
    {
        segment++;
        from = to;
        if (segment == segments - 1)
        {
            to = Vector3.Zero;
            return;
        }

        angle += 180f + random.Range(-Randomness, Randomness);
        var fade = FadeOut ? 1f - ((segment + 1f) / segments) : 1f;
        var (s, c) = MathF.SinCos(angle * (MathF.PI / 180f));
        var z = Strength.Z == 0f ? 0f : random.Range(-1f, 1f);
        to = new Vector3(c * Strength.X, s * Strength.Y, z * Strength.Z) * fade;
    }
}
