using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// How far a held ground jump carries a hero, in whole cells: <see cref="Up"/> cells up at most, and at each
/// height h (1 to Up) <see cref="Across"/>[h − 1] cells to the side. The rise follows the jump force on the
/// hero's gravity (world gravity × gravity scale), the way down the same gravity × the fall multiplier; the
/// air speed carries the hero sideways the whole time. The low-jump multiplier only shortens a released jump,
/// so the held jump is the reach. Air and wall jumps are perks a hero may lack and never count.
/// </summary>
public sealed class JumpReach
{
    /// <summary>The physics world's gravity, units per second squared.</summary>
    public const float WorldGravity = 9.81f;

    /// <summary>A body falls one step a frame before the jump's top, so it peaks a little short of v²/2g.</summary>
    public const float ApexShortfall = 0.93f;

    public JumpReach(int up, int[] across)
    {
        Up = up;
        Across = across;
    }

    public int Up { get; }

    public int[] Across { get; }

    public static JumpReach Of(PlayerCharacterMovementSettings m, float cellSize)
    {
        var rise = WorldGravity * m.gravityScale;
        if (rise <= 0f || m.jumpForce <= 0f)
            return new JumpReach(0, []);
        var apex = m.jumpForce * m.jumpForce / (2f * rise) * ApexShortfall;
        var up = (int)MathF.Floor(apex / cellSize);
        var across = new int[up];
        var fall = rise * Math.Max(m.fallMultiplier, 1e-3f);
        var timeUp = m.jumpForce / rise;
        for (var h = 1; h <= up; h++)
        {
            var timeDown = MathF.Sqrt(2f * MathF.Max(0f, apex - (h * cellSize)) / fall);
            across[h - 1] = (int)MathF.Floor(m.inAirHorizontalMovementSpeed * (timeUp + timeDown) / cellSize);
        }

        return new JumpReach(up, across);
    }

    /// <summary>What every one of the heroes can do.</summary>
    public static JumpReach Smallest(IEnumerable<JumpReach> reaches)
    {
        JumpReach? least = null;
        foreach (var r in reaches)
        {
            if (least is null)
            {
                least = r;
                continue;
            }

            var up = Math.Min(least.Up, r.Up);
            var across = new int[up];
            for (var h = 0; h < up; h++)
                across[h] = Math.Min(least.Across[h], r.Across[h]);
            least = new JumpReach(up, across);
        }

        return least ?? new JumpReach(0, []);
    }

    public override string ToString() => $"up {Up}, across {string.Join('/', Across)}";
}
