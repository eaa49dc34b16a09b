/*
 * Carries the tile actor hit point multiplier, as authored or as scaled by RuntimeDifficulty.
 */
using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.Difficulty;

public sealed class TileActorDifficultyModifiers
{
    [Positive]
    [Finite]
    public float hp = 1f;
}
