using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// Switches cells of a pattern off. A simulated decision reseeds the game-wide generator from the attack's
/// start and the cell, asks <see cref="IsMasked"/>, and puts the generator's state back, so mask decisions
/// never change the game's other draws.
/// </summary>
public abstract class BaseTileMask
{
    public TileRangeProvider.TileRangeData tileRangeData;

    public abstract bool IsMasked(Vector3Int cell, GameRandom random);

    /// <summary>floor(s) + the cell's hash, in wrapping 32-bit arithmetic.</summary>
    public virtual int GetSimulatedSeed(Vector3Int cell, double simulationStartTime) =>
        unchecked(FloorToInt(simulationStartTime) + Hash(cell));

    public virtual void OnTileRangeChanged(TileRangeProvider.TileRangeData data) => tileRangeData = data;

    public bool IsMaskedSimulated(Vector3Int cell, double simulationStartTime, GameRandom random)
    {
        var saved = random.CurrentState;
        random.InitState(GetSimulatedSeed(cell, simulationStartTime));
        bool masked = IsMasked(cell, random);
        random.CurrentState = saved;
        return masked;
    }

    /// <summary>x ^ y&lt;&lt;4 ^ y&gt;&gt;28 ^ z&gt;&gt;4 ^ z&lt;&lt;28, arithmetic shifts.</summary>
    public static int Hash(Vector3Int cell) => cell.X ^ (cell.Y << 4) ^ (cell.Y >> 28) ^ (cell.Z >> 4) ^ (cell.Z << 28);

    /// <summary>The floor as a 32-bit integer, wrapping past its range (the clock keeps counting).</summary>
    protected static int FloorToInt(double value) => unchecked((int)(long)Math.Floor(value));
}
