using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Content;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The room test (content/launch/room-test.json): a whole world built of one room template, with its core
/// data, revive rules, monster, block and helper manifests and drop tables.
/// </summary>
public sealed class TestLevelProvider : ContentAsset, IContentValidator
{
    public RoomTemplate levelController = null!;
    public BackgroundTemplate? background;
    public TestDifficultyMode testDifficultyMode;
    public DifficultySetting[] difficultySettings = [];
    public PlayerCharacterConfiguration playerCharacterConfiguration = null!;
    public WeaponConfiguration weaponConfiguration = null!;
    public PerkId[] extraStartingPerks = [];
    public ExitDoorTemplate? exitTemplate;
    public _Wickerby.Scripts.Core.Enemy.MonsterManifest monsterManifest = null!;
    public _Wickerby.Scripts.Core.Level.TileActorManifest? tileActorManifest;
    public _Wickerby.Scripts.Core.Level.HelperManifest? helperManifest;
    public _Wickerby.Scripts.Core.Data.Loot.MonsterDropTableCollection monsterDroptableCollection = null!;

    /// <summary>The test world's per-world data and revive rules.</summary>
    public CoreData coreData = null!;
    public ReviveSettings reviveSettings = null!;

    public void Validate(ContentValidation validation)
    {
        if (levelController is null)
            validation.Error(nameof(levelController), "the room test needs the room to test");
        if (difficultySettings.Length == 0)
            validation.Error(nameof(difficultySettings), "the room test needs at least one difficulty setting");
        if (exitTemplate is null)
            validation.Error(nameof(exitTemplate), "the room test needs an exit door");
        ValidateExtraStartingPerks(validation);
        Enemy.MonsterRosterCheck.Check(validation, "", [levelController], monsterManifest, coreData.monsterData);
        LevelLoot.LootContentCheck.Check(validation, "", monsterDroptableCollection, coreData.lootData);
        Level.TileActorRosterCheck.Check(validation, "", [levelController], tileActorManifest, coreData.tileActorData);
        Level.HelperRosterCheck.Check(validation, "", [levelController], helperManifest, coreData.helperData);
    }

    // The run finds a starting perk through its core data's perk table; one missing there would be dropped with only a log line.
    private void ValidateExtraStartingPerks(ContentValidation validation)
    {
        var table = coreData.perkData.perkTable;
        for (int i = 0; i < extraStartingPerks.Length; i++)
        {
            if (extraStartingPerks[i] is { } perk && table.GetPerkById(perk) is null)
                validation.Error($"extraStartingPerks[{i}]", $"\"{perk.name}\" is not in the core data's perk table \"{table.name}\"");
        }
    }
}
