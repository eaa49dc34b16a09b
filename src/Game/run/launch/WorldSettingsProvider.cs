using _Wickerby.Scripts.Core.Level;
using Engine.Content;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// A world as a content asset (content/worlds): the one <see cref="WorldSettings"/> a campaign or a tutorial
/// launch names. Checked at load: its sets give <see cref="RoomsPerRun"/> rooms, none can run out, and every
/// monster its rooms place exists (<see cref="Enemy.MonsterRosterCheck"/>).
/// </summary>
public sealed class WorldSettingsProvider : ContentAsset, IContentValidator
{
    /// <summary>Rooms in every world's run.</summary>
    public const int RoomsPerRun = 30;

    public WorldSettings worldSettings = new();

    public void Validate(ContentValidation validation)
    {
        var collections = worldSettings.roomCollections;
        for (var i = 0; i < collections.Length; i++)
        {
            if (collections[i] is null)
                validation.Error($"worldSettings.roomCollections[{i}]", "names no room set");
        }

        if (collections.Any(c => c is null))
            return;
        var rooms = collections.Sum(c => c.RoomsGiven);
        if (rooms != RoomsPerRun)
        {
            validation.Error("worldSettings.roomCollections", $"the room sets give {rooms} rooms; a world gives {RoomsPerRun}");

            // The count that is wrong may be any set's own, so each set hears what it gives.
            for (var i = 0; i < collections.Length; i++)
                validation.ErrorAt(collections[i], nameof(RoomCollectionSettings.numberOfLevelsToTake), $"worldSettings.roomCollections[{i}]", $"gives {collections[i].RoomsGiven} of the {rooms} rooms its world's sets give; a world gives {RoomsPerRun}");
        }
        foreach (var problem in RoomSupplyCheck.FindSetsThatCanRunOut(collections))
        {
            // A set that lists no rooms at all is its own file's fault; one that runs short is the world's order's.
            var field = $"worldSettings.roomCollections[{problem.Index}]";
            var set = collections[problem.Index];
            if (set.levels.Length == 0)
                validation.ErrorAt(set, "levels", field, problem.Message);
            else
                validation.Error(field, problem.Message);
        }
        if (worldSettings.exitTemplate is null)
            validation.Error("worldSettings.exitTemplate", "every world needs its exit door");
        var templates = collections.SelectMany(c => c.levels).Select(l => l?.item);
        Enemy.MonsterRosterCheck.Check(validation, "worldSettings.", templates, worldSettings.monsterManifest, worldSettings.coreData.monsterData);
        LevelLoot.LootContentCheck.Check(validation, "worldSettings.", worldSettings.monsterDropTableCollection, worldSettings.coreData.lootData);
        TileActorRosterCheck.Check(validation, "worldSettings.", templates, worldSettings.tileActorManifest, worldSettings.coreData.tileActorData);
        HelperRosterCheck.Check(validation, "worldSettings.", templates, worldSettings.helperManifest, worldSettings.coreData.helperData);
    }
}
