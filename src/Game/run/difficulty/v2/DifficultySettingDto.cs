namespace _Wickerby.Scripts.Core.Data.Difficulty.V2;

/// <summary>The difficulty of the rooms from <see cref="roomIndexStart"/> to <see cref="roomIndexEnd"/> (room indices of a run).</summary>
public sealed class DifficultySettingDto
{
    public int roomIndexStart;
    public int roomIndexEnd = 29;
    public MonstersDifficulty monstersDifficulty = new();
    public List<MonsterDifficultyDto> monsterDifficultySettings = new();
    public TileActorDifficultyDto tileActorDifficultySettings = new();
}
