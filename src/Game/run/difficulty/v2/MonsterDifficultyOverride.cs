namespace _Wickerby.Scripts.Core.Data.Difficulty.V2;

/// <summary>The values of the monsters of one spawn type.</summary>
public sealed class MonsterDifficultyOverride
{
    public MonsterSpawnType? monsterSpawnType;
    public MonsterDifficultyDto monsterDifficultyDto = new();
}
