namespace _Wickerby.Scripts.Core.Data.Difficulty.V2;

/// <summary>A tile actor's hit points.</summary>
public sealed class TileActorDifficultyDto
{
    public float hp = 100f;
}
