using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Data.Loot;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.LevelEditor;
using Engine.Content;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's world: difficulty, rooms, room sets, worlds, backgrounds and props, the run's data and revives,
/// loot (pickups, drop tables and currency looks), tombstones,
/// tiles and the room grid, and the launches. Once loaded, every room and tile shape is drawn on the one
/// room grid (<see cref="Link"/>).
/// </summary>
public static class RunContent
{
    public const string CameraFramingFile = "camera/framing.json";

    public static void Register(ContentLoader loader)
    {
        loader.Register<DifficultySetting>("difficulty");
        loader.Register<RoomTemplate>("rooms", required: true);
        loader.Register<RoomCollectionSettings>("room-sets", required: true);
        loader.Register<WorldSettingsProvider>("worlds", required: true);
        loader.Register<BackgroundTemplate>("backgrounds");
        loader.Register<ExitDoorTemplate>("props");
        loader.Register<CoreData>("core-data");
        loader.Register<ReviveSettings>("revive");
        loader.Register<LevelLootItemTemplate>("loot/pickups");
        loader.Register<LootData>("loot/data");
        loader.Register<MonsterLootDroptableSettings>("loot/drop-tables");
        loader.Register<MonsterDropTableCollection>("loot/drop-table-collections");
        loader.Register<TombstoneBehaviourSettings>("tombstones/behaviours");
        loader.Register<TombstoneGfxSettings>("tombstones/gfx");
        loader.Register<MonoTombstoneTemplate>("tombstones/stones");
        loader.Register<TombstoneConfiguration>("tombstones/configs");
        loader.RegisterSingle<TombstoneConfigurationCollection>("tombstones/tombstone-collection.json");
        loader.RegisterSingle<CameraFramingSettings>(CameraFramingFile);
        loader.Register<TileActorTemplate>("tile-actors/templates");
        loader.Register<TileActorData>("tile-actors/data");
        loader.Register<TileActorManifest>("tile-actors/manifests");
        HelperContent.Register(loader);
        loader.Register<TileShape>("tiles/shapes");
        loader.Register<OstrandRuleTile>("tiles/rules");
        loader.Register<CompoundTile>("tiles/compound");
        loader.RegisterSingle<CompoundTileHierachy>("tiles/hierarchy.json");
        loader.RegisterSingle<TileSet>("tiles/tile-set.json");
        loader.RegisterSingle<RoomGridSettings>("tiles/grid.json");
        loader.RegisterSingle<TestLevelProvider>("launch/room-test.json");
        loader.RegisterSingle<WorldSettingsProviderCollection>("launch/worlds.json");
    }

    /// <summary>
    /// Every tombstone item of the meta game has its configuration (by the same short id) in the collection,
    /// every hero the meta game lets a player pick has a view with a behaviour graph, and every room can be
    /// crossed (<see cref="RoomReachabilityCheck"/>).
    /// </summary>
    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        var collection = set.Single<TombstoneConfigurationCollection>();
        foreach (var item in set.All<_Wickerby.Scripts.Meta.Items.MetaInventoryItemConfig>())
        {
            if (item.itemId is TombstoneId id && collection.GetFromShortId(id.ShortId) is null)
                errors.Add(new ContentError($"items/{item.name}.json", nameof(item.itemId), $"the tombstone '{id.ShortId}' has no configuration in the tombstone collection", "tombstones/tombstone-collection.json: field 'items'"));
        }

        // A hero without a behaviour graph would neither aim nor fire.
        foreach (var meta in set.All<_Wickerby.Scripts.Meta.Characters.MetaPlayerCharacterConfig>())
        {
            var hero = set.All<_Wickerby.Scripts.Core.Player.PlayerCharacterConfiguration>().FirstOrDefault(h => h.name == meta.CoreCharacter);
            if (hero is not null && hero.coreSettings.playerViewPrefab.behaviourGraph is null)
                errors.Add(new ContentError($"core-heroes/{hero.name}.json", "coreSettings.playerViewPrefab.behaviourGraph", $"the meta game lets a player pick '{meta.name}', but this hero has no behaviour graph: it would neither aim nor fire", $"meta-heroes/{meta.name}.json: field 'coreCharacter'"));
        }

        RoomReachabilityCheck.Check(set, errors);
        if (errors.Count > 0)
            throw new ContentException(errors);
    }

    // Rooms are drawn on the one room grid.
    public static void Link(ContentSet set)
    {
        var grid = set.Single<RoomGridSettings>();
        foreach (var room in set.All<RoomTemplate>())
            room.Grid = grid;
        foreach (var shape in set.All<TileShape>())
            shape.CellSize = grid.cellSize;
    }
}
