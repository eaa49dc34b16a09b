using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>
/// The difficulty of every room of a room set (content/difficulty). The monster and tile-actor settings are
/// written inside the file rather than as assets of their own.
/// </summary>
public sealed class DifficultySetting : ContentAsset, IContentValidator
{
    public MonsterDifficultySettings monsterSettings = new();
    public TileActorDifficultySettings tileActorDifficultySettings = new();

    /// <summary>An asset still in the absolute form is ported as it loads.</summary>
    public void Validate(ContentValidation validation) => monsterSettings.Port(name, null);
}
