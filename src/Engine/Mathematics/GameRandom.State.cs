namespace Engine.Mathematics;

public sealed partial class GameRandom
{
    /// <summary>A snapshot of the generator: four words, stored as plain values so a save can hold it.</summary>
    public readonly record struct State(uint S0, uint S1, uint S2, uint S3)
    {
        internal bool IsZero => (S0 | S1 | S2 | S3) == 0;
    }
}
