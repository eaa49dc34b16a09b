using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Installer;
using Engine.Runtime.Scenes;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Developer scenes that show the monster brains: "Brains KIND" plays the room test on the kind's test room
/// with every spawn type giving that kind and the hero holding his fire, and "Brains Busy" the mixed hall,
/// where world one's manifest puts the whole roster side by side. "Arsenal KIND" does the same for each armed
/// kind (for the arsenal screenshots). Each shows the monster names overlay.
/// </summary>
internal static class MonsterBrainsScenes
{
    public const string ScenePrefix = "Brains ";
    public const string ArsenalPrefix = "Arsenal ";
    public const string BusySceneName = "Brains Busy";
    public const string BusyRoom = "test/mixed-hall";

    /// <summary>Each kind of the roster: the record that plays it and the test room it is shown in.</summary>
    public static readonly (string Kind, string Record, string Room)[] Kinds =
    [
        ("patroller", "blob", "test/hole-and-step"),
        ("chaser", "chaser", "test/wall"),
        ("pouncer", "pouncer", "test/flat-floor"),
        ("climber", "climber", "test/walls-1-2-4"),
        ("hopper", "hopper", "test/flat-floor"),
        ("phaser", "phaser", "test/wall"),
        ("drifter", "wisp", "test/flyer-hall"),
        ("hunter", "bat", "test/flyer-hall"),
        ("sentinel", "sentinel", "test/flyer-hall"),
        ("berserker", "brute", "test/flat-floor"),
    ];

    /// <summary>Each armed kind: the record that plays it and the test room it attacks in.</summary>
    public static readonly (string Kind, string Record, string Room)[] ArmedKinds =
    [
        ("gunner", "spitter", "test/flat-floor"),
        ("sniper", "sniper", "test/flat-floor"),
        ("turret", "turret", "test/flat-floor"),
        ("summoner", "shaman", "test/flyer-hall"),
        ("slammer", "slammer", "test/slam-steps"),
        ("dropper", "dropper", "test/flyer-hall"),
        ("bomber", "bomber", "test/flat-floor"),
        ("boss", "boss", "test/flyer-hall"),
        ("lunger", "lunger", "test/flat-floor"),
        ("rifleman", "rifleman", "test/flat-floor"),
    ];

    // What the summoning kinds call keeps its own monster, or summons would summon in turn; they stand on a
    // room whose marker is of another spawn type.
    private const string SummonedSpawnType = "ground-melee";

    private static readonly Func<Engine.Injection.Installer> MakeOverlay = () => new MonsterNamesOverlayInstaller();
    private static readonly Func<Engine.Injection.Installer> MakeHeldFire = () => new HeroHoldsFireInstaller();

    public static void Register(OstrandGame game)
    {
        var scenes = game.Runtime.Scenes;
        foreach (var (kind, record, room) in Kinds)
            scenes.Register(ScenePrefix + kind, scene => Build(game, scene, room, record));
        foreach (var (kind, record, room) in ArmedKinds)
            scenes.Register(ArsenalPrefix + kind, scene => Build(game, scene, room, record, kind is "summoner" or "boss" ? SummonedSpawnType : null));
        scenes.Register(BusySceneName, scene => Build(game, scene, BusyRoom, record: null));
    }

    // The room test's world on another room; with a record, every spawn type of world one's manifest gives it.
    private static void Build(OstrandGame game, Scene scene, string room, string? record, string? keptSpawnType = null)
    {
        if (!game.RunSceneExtraInstallers.Contains(MakeOverlay))
            game.RunSceneExtraInstallers.Add(MakeOverlay);
        if (record is not null && !game.RunSceneExtraInstallers.Contains(MakeHeldFire))
            game.RunSceneExtraInstallers.Add(MakeHeldFire);
        var set = game.Content.Set;
        var test = game.Content.RoomTest;
        var manifest = test.monsterManifest;
        if (record is not null)
        {
            var id = set.Get<MonsterTemplate>(record).monsterId;
            manifest = new MonsterManifest
            {
                name = ScenePrefix + record,
                entries = manifest.entries.Select(e => new MonsterManifestEntry
                {
                    spawnType = e.spawnType,
                    monsterId = keptSpawnType is not null && e.spawnType?.name == keptSpawnType ? e.monsterId : id,
                }).ToList(),
            };
        }

        var provider = new TestLevelProvider
        {
            name = ScenePrefix + room,
            levelController = set.Get<RoomTemplate>(room),
            background = test.background,
            testDifficultyMode = TestDifficultyMode.Single,
            difficultySettings = test.difficultySettings,
            playerCharacterConfiguration = test.playerCharacterConfiguration,
            weaponConfiguration = test.weaponConfiguration,
            exitTemplate = test.exitTemplate,
            monsterManifest = manifest,
            coreData = test.coreData,
            reviveSettings = test.reviveSettings,
        };
        game.EnsureBoot();
        game.Runtime.CreateObject("Null Core Launcher").AddComponent(new NullCoreLauncher
        {
            testLevelProvider = provider,
            coreData = provider.coreData,
        });
        game.BuildScene(scene, new SceneObjectsInstaller(scene));
    }
}
