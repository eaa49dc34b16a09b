namespace Engine.Mathematics;

/// <summary>
/// Smooth 2D gradient noise in [0, 1]. The lattice is fixed, so the same point gives the same value on every
/// run and machine; whole-number points give 0.5 and the pattern repeats every 256 units.
/// </summary>
public static class PerlinNoise
{
    // A fixed shuffle of 0..255, doubled so corner look-ups never wrap. Read-only after start-up.
    private static readonly byte[] Lattice = BuildLattice();

    public static float Noise(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var cx = (int)fx & 255;
        var cy = (int)fy & 255;
        var dx = x - fx;
        var dy = y - fy;

        var a = Lattice[cx];
        var b = Lattice[cx + 1];
        var bottom = GameMath.LerpUnclamped(Corner(Lattice[a + cy], dx, dy), Corner(Lattice[b + cy], dx - 1f, dy), Fade(dx));
        var top = GameMath.LerpUnclamped(Corner(Lattice[a + cy + 1], dx, dy - 1f), Corner(Lattice[b + cy + 1], dx - 1f, dy - 1f), Fade(dx));
        var n = GameMath.LerpUnclamped(bottom, top, Fade(dy));
        return GameMath.Clamp01(0.5f + (0.5f * n));
    }

    // 6t^5 - 15t^4 + 10t^3: flat first and second derivatives at the lattice, so no creases show.
    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    // The dot product of one of eight corner gradients with the offset from that corner.
    private static float Corner(int hash, float dx, float dy) => (hash & 7) switch
    {
        0 => dx + dy,
        1 => -dx + dy,
        2 => dx - dy,
        3 => -dx - dy,
        4 => dx,
        5 => -dx,
        6 => dy,
        _ => -dy,
    };

    private static byte[] BuildLattice()
    {
        var order = new byte[256];
        for (var i = 0; i < 256; i++)
            order[i] = (byte)i;
        // A fixed-seed shuffle with its own tiny generator, so the pattern never depends on game randomness.
        var state = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var j = (int)(state % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }

        var lattice = new byte[512];
        for (var i = 0; i < 512; i++)
            lattice[i] = order[i & 255];
        return lattice;
    }
}
