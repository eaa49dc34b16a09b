namespace _Wickerby.Scripts.Core.Data.Difficulty.V2;

/// <summary>
/// The second difficulty format: a world's difficulty as plain records, one setting per span of rooms.
/// Declared for the tools that will write it; nothing in the game reads it yet.
/// </summary>
public sealed class WorldDifficultyDto
{
    public List<DifficultySettingDto> difficulties = new();
}
