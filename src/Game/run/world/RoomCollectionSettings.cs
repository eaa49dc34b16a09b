using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.LevelLoot;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// One room set (content/room-sets): how many rooms it gives, drawn by weight from its rooms, with its
/// difficulty, backgrounds, music and the milestones its last room awards. The asset's name is the set's name.
/// </summary>
public sealed class RoomCollectionSettings : ContentAsset, IContentValidator
{
    public DifficultySetting difficultySetting = null!;
    [NonNegative]
    public int numberOfLevelsToTake = 5;
    public LevelEntry[] levels = [];
    public LevelScenerySettings scenerySettings = new();
    public DungeonMilestoneId[] milestones = [];
    public MusicSettings musicSettings = new();

    /// <summary>The set's label in lists: its name, then how many rooms it takes of how many it lists.</summary>
    public string Name => name + ",  Levels: " + numberOfLevelsToTake + "/" + levels.Length;

    /// <summary>Rooms the set gives in a run: a set that takes none still gives one (it leaves after a draw).</summary>
    public int RoomsGiven => Math.Max(1, numberOfLevelsToTake);

    public void Validate(ContentValidation validation)
    {
        if (difficultySetting is null)
            validation.Error(nameof(difficultySetting), "every room set needs its difficulty");
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i]?.item is null)
                validation.Error($"levels[{i}].item", "names no room");
        }

        var backgrounds = scenerySettings?.backgroundElements ?? [];
        for (var i = 0; i < backgrounds.Length; i++)
        {
            if (backgrounds[i]?.item is null)
                validation.Error($"scenerySettings.backgroundElements[{i}].item", "names no background");
        }
    }
}
