namespace _Wickerby.Scripts.Core.Data.Difficulty;

public sealed class TileActorDifficultyModifiers
{
    public float hp = 1f;
}
