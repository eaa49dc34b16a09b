using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.UI.Core;
using Game.UI.Run;
using Engine.Injection;
using _Wickerby.Scripts.Installer;
using Engine.Runtime;
using Engine.Runtime.Scenes;
using Engine.Tiles;
using Game.Tests.Support.Combat;

namespace Game.Tests.Support;

/// <summary>
/// Rooms built in code on the combat rig: a scene context with the monsters (a "blob" for the melee type,
/// a "bat" for the flying one, nothing for the "missing" type), the shared sequences, the exit door's
/// pool, no backdrops, loot on a memory store, the rooms' signals with the HUD stand-ins that follow them
/// and a scripted hero. Rooms are made without a world manager, so their completion step is left out (the
/// world tests cover it) and the rig fires the room-start signal itself.
/// </summary>
internal sealed class RoomRig
{
    /// <param name="arm">Adds monster records, bullet kinds and manifest entries (payloads, shockwave elements too) before the scene is built.</param>
    public RoomRig(Action<RoomRig>? arm = null)
    {
        Combat = new CombatRig();
        Combat.Runtime.Audio = Audio;
        Melee = new MonsterSpawnType { name = "melee" };
        Flying = new MonsterSpawnType { name = "flying" };
        Missing = new MonsterSpawnType { name = "missing" };
        Blob = new MonsterId { name = "blob" };
        Bat = new MonsterId { name = "bat" };
        Manifest = new MonsterManifest { name = "test" };
        Manifest.Add(Melee, Blob);
        Manifest.Add(Flying, Bat);
        MonsterData = new MonsterData
        {
            name = "test",
            monsterList = new MonsterList
            {
                name = "test",
                monsters =
                [
                    new MonsterTemplate { name = "blob", monsterId = Blob },
                    new MonsterTemplate { name = "bat", monsterId = Bat, flying = true, snapMode = MonsterActorFacade.SpawnPointSnapMode.Position },
                    new MonsterTemplate { name = "unlisted", monsterId = new MonsterId { name = "unlisted" } },
                ],
            },
        };
        Timelines = CoreTimelineManager.Create(Runtime);
        Camera = Runtime.CreateObject("Level Camera").AddComponent<LevelCameraController>();
        Hero = ScriptedRoomHero.Create(Runtime);
        Radial = Runtime.CreateObject("Reload Circle").AddComponent<UIRadialProgress>();
        Hero.Transform.Position = new Vector3(-50f, 0f, 0f);
        Scene = Combat.Runtime.Scenes.ActiveScene!;
        arm?.Invoke(this);
        Combat.Context.BuildBoot();
        Container = Combat.Context.BuildScene(Scene, new Installer(this));
        Data = Container.Resolve<LocalPlayerData>();
        Loot = Container.Resolve<LootDropManager>();
        Pause = Runtime.CreateObject("Pause").AddComponent<UIFormPause>();
        Pause.Construct(null!, Container.Resolve<SignalBus>());
        RoomNumbers = Container.Resolve<UIRoomNumber>();
        Registry = Container.Resolve<MonsterRegistry>();
        Spawner = Container.Resolve<MonsterSpawner>();
    }

    public CombatRig Combat { get; }

    public Engine.Audio.RecordingAudio Audio { get; } = new();

    public Runtime Runtime => Combat.Runtime;

    public Simulation Sim => Combat.World.Sim;

    public LocalPlayerData Data { get; }

    public MonsterSpawnType Melee { get; }

    public MonsterSpawnType Flying { get; }

    public MonsterSpawnType Missing { get; }

    public MonsterId Blob { get; }

    public MonsterId Bat { get; }

    public MonsterManifest Manifest { get; }

    public MonsterData MonsterData { get; }

    public CoreTimelineManager Timelines { get; }

    public LevelCameraController Camera { get; }

    public ScriptedRoomHero Hero { get; }

    public Scene Scene { get; }

    public DiContainer Container { get; }

    public LootDropManager Loot { get; }

    public MonsterRegistry Registry { get; }

    public MonsterSpawner Spawner { get; }

    /// <summary>What the rooms' helper spawn points spawn from; a test sets its spawner.</summary>
    public HelperSpawnerSlot Helpers { get; } = new();

    public UIFormPause Pause { get; }

    public UIRoomNumber RoomNumbers { get; }

    public UIRadialProgress Radial { get; }

    public DifficultySetting Difficulty { get; } = new() { name = "rig" };

    /// <summary>
    /// A room 30 by 12 cells with a floor, the hero start at cell 2, the exit at cell 26, and the given
    /// waves: each a list of spawn types, its points along the floor from cell 8. <paramref name="arrange"/>
    /// edits the waves before the room starts (blocking lists, delays).
    /// </summary>
    public LevelController NewRoom(MonsterSpawnType?[][] waves, int helperGroups = 0, Action<LevelController>? arrange = null, bool start = true, float x = 0f)
    {
        var template = new Template("Rig Room", root => Build(root, waves, helperGroups));
        var room = Container.InstantiateTemplate<LevelController>(template);
        room.Transform.Position = new Vector3(x, 0f, 0f);
        room.RoomNumber = 2;
        room.SetDifficultySetting(new RuntimeDifficulty(Difficulty, 1f));
        arrange?.Invoke(room);
        if (start)
        {
            // As the world manager starts its rooms.
            room.StartLevel();
            Container.Resolve<SignalBus>().Fire(new CoreSignals.Level.OnLevelStarted(room));
        }

        return room;
    }

    public List<MonsterActorFacade> Live() => Registry.Items.OfType<MonsterActorFacade>().ToList();

    /// <summary>Kills every live monster whose entry is complete, as a lethal bullet would.</summary>
    public int KillAll()
    {
        var live = Live().Where(m => m.isEntryComplete).ToList();
        foreach (var m in live)
            Shoot(m);
        return live.Count;
    }

    public static void Shoot(MonsterActorFacade monster) => MonsterShots.Shoot(monster);

    /// <summary>Walks the hero into the room's open door.</summary>
    public void EnterDoor(LevelController room) => Hero.MoveTo(room.ExitDoor!.Transform.Position + new Vector3(1.5f, 1f, 0f));

    public int StepUntil(string what, Func<bool> condition, int maxFrames = 2000) => Sim.RunUntil(what, condition, maxFrames);

    private static void Build(SceneObject root, MonsterSpawnType?[][] waves, int helperGroups)
    {
        var room = root.AddComponent<LevelController>();
        room.levelName = "rig-room";
        room.Size = new Vector2(90f, 36f);
        var gridObject = root.Runtime.CreateObject("Grid", root.Transform);
        var grid = gridObject.AddComponent<Grid>();
        grid.CellSize = new Vector2(3f, 3f);
        var map = root.Runtime.CreateObject("Tilemap", gridObject.Transform).AddComponent<TileMap>();
        map.Grid = grid;
        var tiles = gridObject.AddComponent<TileManager>();
        tiles.grid = grid;
        tiles.tileMap = map;
        room.tileManager = tiles;
        room._playerSpawn = Marker(root, "Player Spawn", 6f).AddComponent<PlayerSpawnPoint>();
        room._exitSpawnPoint = Marker(root, "Exit Spawn", 78f).AddComponent<ExitSpawnPoint>();
        var made = new List<WaveController>();
        for (var i = 0; i < waves.Length; i++)
        {
            var wave = root.Runtime.CreateObject("Wave " + i, root.Transform).AddComponent<WaveController>();
            for (var j = 0; j < waves[i].Length; j++)
            {
                var point = Marker(wave.SceneObject, $"Spawn {i}.{j}", 25.5f + (9f * j) + (3f * i)).AddComponent<MonsterSpawnPoint>();
                point.MonsterType = waves[i][j];
                wave._spawnPoints.Add(point);
            }

            room._waveControllers.Add(wave);
        }

        for (var i = 0; i < helperGroups; i++)
            room._helperControllers.Add(root.Runtime.CreateObject("Helpers " + i, root.Transform).AddComponent<HelperController>());
    }

    private static SceneObject Marker(SceneObject parent, string name, float x)
    {
        var o = parent.Runtime.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, 3f, 0f);
        return o;
    }

    internal sealed class HelperSpawnerSlot : IHelperSpawner
    {
        public IHelperSpawner? Spawner { get; set; }

        public IRoomHelper? Spawn(_Wickerby.Data.Id.HelperSpawnType? spawnType) => Spawner?.Spawn(spawnType);
    }

    /// <summary>Coins only: no drop tables, so a kill scatters its five coin pickups and nothing else.</summary>
    private static LevelLootItemManager.Settings LootSettings()
    {
        var id = (string name) => new _Wickerby.Data.Id.CurrencyId { name = name, shortId = name };
        return new LevelLootItemManager.Settings
        {
            coinTemplate = new LevelLootItemTemplate { name = "rig-coin" },
            genericItem = new LevelLootItemTemplate { name = "rig-item", hasFace = true },
            rarityConfigurations = new _Wickerby.Scripts.Meta.Items.RarityConfigurationCollection { name = "rig" },
            metaItems = new _Wickerby.Scripts.Meta.Items.MetaInventoryItemCollection { name = "rig" },
            uiCurrencyConfigCollection = new _Wickerby.Scripts.Meta.Data.Currency.UICurrencyDataCollection { name = "rig" },
            currencyBindings = new _Wickerby.Scripts.Meta.Data.Currency.CurrencyBindings { name = "rig", coins = id("coins"), playerXp = id("player-xp"), playerLevel = id("player-level") },
        };
    }

    private sealed class Installer(RoomRig rig) : Engine.Injection.Installer
    {
        protected override void InstallBindings()
        {
            Container.Install(new PlayerDataInstaller());
            Container.Install(new RoomServicesInstaller(rig.Camera, rig.Timelines, new ExitDoorTemplate { name = "rig-door" }));
            Container.Install(new LevelLootItemInstaller(LootSettings(), new _Wickerby.Scripts.Core.Data.Loot.MonsterDropTableCollection { name = "rig" }));
            Container.BindInstance<IRoomHero>(rig.Hero);
            Container.Install(new SignalBusInstaller());
            Container.Install(new RoomSignalsInstaller());
            Container.BindInstance(new LevelBackgroundFactory([], []));
            Container.BindInterfacesAndSelfTo<UIRoomNumber>().AsSingle().NonLazy();
            Container.BindInstance(rig.Radial);
            Container.BindInstance<IHelperSpawner>(rig.Helpers);
            Container.Install(new EnemyInstaller(rig.Manifest, rig.MonsterData));
            Container.Install(new SceneObjectsInstaller(rig.Scene));
        }
    }
}
