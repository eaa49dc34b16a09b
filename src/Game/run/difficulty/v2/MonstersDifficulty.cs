namespace _Wickerby.Scripts.Core.Data.Difficulty.V2;

/// <summary>The values every monster of the span gets, unless an override names its spawn type.</summary>
public sealed class MonstersDifficulty
{
    public MonsterDifficultyDto defaultDifficulty = new();
    public List<MonsterDifficultyOverride> overrides = new();
}
