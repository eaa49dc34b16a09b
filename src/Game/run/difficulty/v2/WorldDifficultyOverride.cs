namespace _Wickerby.Scripts.Core.Data.Difficulty.V2;

/// <summary>A placeholder of the second format; it holds nothing yet.</summary>
public sealed class WorldDifficultyOverride
{
}
