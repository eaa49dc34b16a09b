/*
 * Turns a test level provider into the configuration the run scene reads. Construct passes the
 * shared configuration to Fill, which writes the launch mode, world, hero, weapon and perks into
 * it, so this must happen before OnStart loads the run scene. BuildCollections makes the world's
 * room sets, all from the provider's one room, and differs by test mode only in how difficulty is
 * spread over them.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The room-test scene's launcher: fills the loaded run configuration with a world made of the test room
/// when it is injected, and loads the run scene directly (no loading scene) when its scene starts.
/// </summary>
public sealed class NullCoreLauncher : Component
{
    /// <summary>Rooms the test world gives at least.</summary>
    public const int TestRoomCount = 29;

    public const string NoDifficultyMessage = "The room test has no difficulty settings; add one to its test level provider.";

    public const string SceneName = "Room Test";

    public TestLevelProvider testLevelProvider = null!;
    /// <summary>
    /// When set, replaces the provider's core data in the test world.
    /// </summary>
    public CoreData? coreData;

    /// <summary>False where the start-up's routing loads the run scene instead ("test-level-pre-launch").</summary>
    public bool loadCoreOnStart = true;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => Fill(coreLaunchConfig, testLevelProvider, coreData);

    public override void OnStart()
    {
        if (loadCoreOnStart)
            SceneHelper.LoadCoreScene();
    }

    /// <summary>Refuses a provider without difficulty settings: both modes need at least one.</summary>
    public static void Fill(CoreLaunchConfig config, TestLevelProvider provider, CoreData? coreData)
    {
        // Checked before the first write, so a refused provider leaves the configuration
        // untouched. BuildCollections relies on it too: it reads the first setting or divides by
        // their count.
        if (provider.difficultySettings.Length == 0)
            throw new InvalidOperationException(NoDifficultyMessage);
        // In this mode CoreSceneLoader skips the run request, so it does not overwrite the values
        // set below.
        config.LaunchMode = CoreLaunchMode.LevelEditor;
        var world = new WorldSettings
        {
            difficultyMultiplier = 1f,
            exitTemplate = provider.exitTemplate,
            coreData = coreData ?? provider.coreData,
            monsterManifest = provider.monsterManifest,
            tileActorManifest = provider.tileActorManifest,
            helperManifest = provider.helperManifest,
            reviveSettings = provider.reviveSettings,
            monsterDropTableCollection = provider.monsterDroptableCollection,
            roomCollections = BuildCollections(provider),
        };
        config.worldSettings = world;
        config.weaponConfiguration = provider.weaponConfiguration;
        config.playerCharacterConfiguration = provider.playerCharacterConfiguration;
        config.perkIds = provider.extraStartingPerks;
        // Starting perks are taken from these serial numbers, so they must be filled along with
        // the ids.
        config.perkSerialNumbers = provider.extraStartingPerks.Select(p => p.SerialNumber).ToList();
    }

    private static RoomCollectionSettings[] BuildCollections(TestLevelProvider provider)
    {
        var settings = provider.difficultySettings;
        if (provider.testDifficultyMode == TestDifficultyMode.Single)
            return [Collection(provider, TestRoomCount, settings[0])];

        var n = settings.Length;
        // With more settings than 29 the world grows to one room per setting, which also keeps the
        // step at 1 or more.
        var count = Math.Max(TestRoomCount, n);
        var step = count / n;
        var collections = new RoomCollectionSettings[count];
        for (var i = 0; i < count; i++)
            collections[i] = Collection(provider, 1, settings[Math.Min(i / step, n - 1)]);
        return collections;
    }

    /// <summary>
    /// The single level entry is not consumable, so one room can fill every place the set asks for,
    /// 29 in Single mode. A provider without a background gives an empty background list.
    /// </summary>
    private static RoomCollectionSettings Collection(TestLevelProvider provider, int take, DifficultySetting difficulty) => new()
    {
        name = provider.name,
        numberOfLevelsToTake = take,
        difficultySetting = difficulty,
        levels = [new LevelEntry { item = provider.levelController, weight = 1f, consumable = false }],
        scenerySettings = new LevelScenerySettings
        {
            backgroundElements = provider.background is null ? [] : [new BackgroundEntry { item = provider.background, weight = 1f, consumable = true }],
        },
    };
}
