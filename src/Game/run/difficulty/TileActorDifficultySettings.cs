/*
 * Holds a DifficultySetting's authored tile actor modifiers, which RuntimeDifficulty scales into
 * its own instance.
 */
namespace _Wickerby.Scripts.Core.Data.Difficulty;

public sealed class TileActorDifficultySettings
{
    public TileActorDifficultyModifiers tileActorDifficultyModifiers = new();
}
