namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>The monster half of a difficulty setting: the modifiers a room passes on to its monsters.</summary>
public sealed class MonsterDifficultySettings
{
    public MonsterDifficultyModifier modifiers = new();
}
