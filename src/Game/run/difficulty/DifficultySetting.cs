using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>
/// The difficulty of every room of a room set (content/difficulty). The monster and tile-actor settings are
/// written inside the file rather than as assets of their own.
/// </summary>
public sealed class DifficultySetting : ContentAsset
{
    public MonsterDifficultySettings monsterSettings = new();
    public TileActorDifficultySettings tileActorDifficultySettings = new();
}
