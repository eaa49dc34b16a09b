using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.DamageOverTime;
using _Wickerby.Scripts.Core.DamageText;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Id;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.LevelEditor;
using _Wickerby.Scripts.Physics;
using _Wickerby.Scripts.KillSwitch.Data;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Core.Tutorial;
using _Wickerby.Scripts.Meta;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.TermsOfUse;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Content;
using Brindlecove.UI;
using Brindlecove.UI.Testing;
using Game.UI;

namespace _Wickerby.Scripts.Content;

/// <summary>
/// Every configuration asset of the game, loaded and validated once at start from the content folder.
/// Each kind has its folder; the few one-of-a-kind assets are single files.
/// </summary>
public sealed class GameContent
{
    private GameContent(ContentSet set) => Set = set;

    public ContentSet Set { get; }

    public CurrencyConfigCollection Currencies => Set.Single<CurrencyConfigCollection>();

    public CurrencyBindings CurrencyBindings => Set.Single<CurrencyBindings>();

    public GlobalAudioMuteStates AudioMuteStates => Set.Single<GlobalAudioMuteStates>();

    public WebPageSettings WebPages => Set.Single<WebPageSettings>();

    public AttributionSettings Attribution => Set.Single<AttributionSettings>();

    public FtueCoreSettings FtueCore => Set.Single<FtueCoreSettings>();

    public WatchAdForEnergyConfig WatchAdForEnergy => Set.Single<WatchAdForEnergyConfig>();

    public Palette Palette => Set.Single<Palette>();

    public TermsOfUseTexts TermsOfUseTexts => Set.Single<TermsOfUseTexts>();

    /// <summary>Every item at once ("Transition Settings Default").</summary>
    public UITransitionSettings TransitionSettingsDefault => Set.Get<UITransitionSettings>("Transition Settings Default");

    /// <summary>Items one after another ("Transition Settings Delayed").</summary>
    public UITransitionSettingsDelayed TransitionSettingsDelayed => Set.Get<UITransitionSettingsDelayed>("Transition Settings Delayed");

    /// <summary>The random UI test ("UI Test Random").</summary>
    public UITestTypeRandom UITestRandom => Set.Get<UITestTypeRandom>("UI Test Random");
    public MetaSceneInstaller.Settings MetaScene => Set.Single<MetaSceneInstaller.Settings>();

    // Campaigns, rewards, the player level and player upgrades (registered by MetaEconomyContent).
    public MetaEconomyContent MetaEconomy => new(Set);

    // Daily quests, gifts, achievements and meta tutorials (registered by MetaGoalsContent).
    public MetaGoalsContent MetaGoals => new(Set);

    /// <summary>Loads the folder; a bad file stops the load with every error, naming files and fields.</summary>
    public static GameContent Load(string root)
    {
        var loader = new ContentLoader(root);
        loader.Register<CurrencyId>("ids/currencies", required: true);
        loader.Register<CampaignId>("ids/campaigns");
        loader.Register<DungeonMilestoneId>("ids/milestones");
        loader.Register<PerkId>("ids/perks");
        loader.Register<CurrencyConfig>("currencies", required: true);
        loader.RegisterSingle<CurrencyConfigCollection>("currency-collection.json");
        loader.RegisterSingle<CurrencyBindings>("currency-bindings.json");
        loader.RegisterSingle<WatchAdForEnergyConfig>("watch-ad-for-energy.json");
        loader.RegisterSingle<GlobalAudioMuteStates>("audio/global-audio-mute-states.json");
        loader.RegisterSingle<WebPageSettings>("settings/web-pages.json");
        loader.RegisterSingle<AttributionSettings>("settings/attribution.json");
        loader.RegisterSingle<FtueCoreSettings>("tutorial/ftue-core.json");
        loader.RegisterSingle<Palette>("palette.json");
        loader.RegisterSingle<TermsOfUseTexts>("screens/terms-of-use.json");
        loader.Register<KillSwitchConfigProvider>("killswitch");
        loader.Register<UITransitionSettings>("ui/transitions/default", required: true);
        loader.Register<UITransitionSettingsDelayed>("ui/transitions/delayed", required: true);
        loader.Register<UITestTypeRandom>("ui/testing");
        RegisterMeta(loader);
        RegisterRun(loader);
        MetaEconomyContent.Register(loader);
        MetaGoalsContent.Register(loader);

        var set = loader.Load();
        MetaEconomyContent.Check(set);
        MetaGoalsContent.Check(set);
        var content = new GameContent(set);
        content.LinkRun();
        return content;
    }

    /// <summary>The meta economy's kinds: ids, items, rarities, prices, heroes, weapons, perks and their tables.</summary>
    private static void RegisterMeta(ContentLoader loader)
    {
        PerkProviderTypes.Register(loader.TypeKeys);
        loader.TypeKeys.Register<AbstractUpgradeTable, MetaPerkUpgradeTable>();
        loader.TypeKeys.Register<AbstractUpgradeTable, SparseUpgradeTable>();
        loader.TypeKeys.Register<AbstractUpgradeTable, MetaCharacterUpgradeTable>();
        loader.Register<PlayerCharacterId>("ids/heroes", required: true);
        loader.Register<WeaponId>("ids/weapons", required: true);
        loader.Register<ArmorId>("ids/armors");
        loader.Register<TrinketId>("ids/trinkets");
        loader.Register<TombstoneId>("ids/tombstones");
        loader.Register<ItemTypeId>("ids/item-types", required: true);
        loader.Register<RarityId>("ids/rarities", required: true);
        Engine.Behaviour.BehaviourNodeTypes.Register(loader.TypeKeys);
        Engine.Behaviour.BehaviourNodeTypes.RegisterAll(loader.TypeKeys, typeof(GameContent).Assembly);
        loader.Register<Engine.Behaviour.BehaviourGraph>("behaviours");
        loader.RegisterBase<AbstractPerkProvider>("perks");
        loader.Register<PerkProviderTable>("perk-tables", required: true);
        loader.Register<MetaPerkSettings>("perk-settings");
        loader.RegisterBase<AbstractUpgradeTable>("perk-upgrade-tables");
        loader.Register<MetaItemRarityPerkTable>("rarity-perk-tables");
        loader.Register<PlayerCharacterAttributes>("hero-attributes");
        loader.Register<RarityConfiguration>("rarities", required: true);
        loader.Register<ItemTypeConfiguration>("item-types", required: true);
        loader.Register<MetaInventoryItemConfig>("items", required: true);
        loader.Register<ItemUpgradePriceCollection>("prices", required: true);
        loader.Register<MetaWeapon>("meta-weapons", required: true);
        loader.Register<MetaPlayerCharacterConfig>("meta-heroes", required: true);
        loader.RegisterSingle<RarityConfigurationCollection>("meta/rarity-collection.json");
        loader.RegisterSingle<ItemTypeCollection>("meta/item-type-collection.json");
        loader.RegisterSingle<ItemTypeToSlotConfiguration>("meta/item-slots.json");
        loader.RegisterSingle<MetaInventoryItemCollection>("meta/item-collection.json");
        loader.RegisterSingle<ItemUpgradePrices>("meta/upgrade-prices.json");
        loader.RegisterSingle<MetaWeaponCollection>("meta/weapon-collection.json");
        loader.RegisterSingle<DefaultWeaponProvider>("meta/default-weapon.json");
        loader.RegisterSingle<MetaPlayerCharacterCollection>("meta/hero-collection.json");
        loader.RegisterSingle<MetaPriceCollection>("meta/hero-prices.json");
        loader.RegisterSingle<MetaPerkUpgradeTableCollection>("meta/perk-upgrade-collection.json");
        loader.RegisterSingle<MetaItemRarityPerkTableCollection>("meta/rarity-perk-collection.json");
        loader.RegisterSingle<MetaPerkSettingsCollection>("meta/perk-settings-collection.json");
        loader.RegisterSingle<MetaSceneInstaller.Settings>("meta/meta-scene.json");
    }

    public RoomGridSettings RoomGrid => Set.Single<RoomGridSettings>();

    public PhysicsLayerSettings PhysicsLayers => Set.Single<PhysicsLayerSettings>();

    public TestLevelProvider RoomTest => Set.Single<TestLevelProvider>();

    // The run's world: worlds, room sets, rooms, tiles, physics layers, difficulty, launches, hero and weapon.
    private static void RegisterRun(ContentLoader loader)
    {
        loader.Register<WorldId>("ids/worlds");
        loader.Register<DifficultySetting>("difficulty");
        loader.Register<RoomTemplate>("rooms", required: true);
        loader.Register<RoomCollectionSettings>("room-sets", required: true);
        loader.Register<WorldSettingsProvider>("worlds", required: true);
        loader.Register<BackgroundTemplate>("backgrounds");
        loader.Register<ExitDoorTemplate>("props");
        RegisterCombat(loader);
        RegisterMonsters(loader);
        loader.Register<BulletId>("ids/bullets");
        loader.RegisterBase<SpecialBulletTemplate>("special-bullets");
        loader.TypeKeys.Register<SpecialBulletTemplate, GrenadeTemplate>();
        loader.Register<CoreData>("core-data");
        loader.Register<PlayerCharacterMovementSettings>("hero-movement");
        loader.Register<ReviveSettings>("revive");
        loader.Register<PlayerCharacterConfiguration>("core-heroes");
        loader.Register<WeaponConfiguration>("weapons");
        loader.Register<WeaponBehaviourSettings>("weapon-behaviours");
        loader.TypeKeys.RegisterAllOf<BulletHitFxProvider>(typeof(BulletHitFxProvider).Assembly);
        loader.Register<BulletHitEffectData>("bullet-hit-effects");
        loader.Register<TileShape>("tiles/shapes");
        loader.Register<OstrandRuleTile>("tiles/rules");
        loader.Register<CompoundTile>("tiles/compound");
        loader.RegisterSingle<CompoundTileHierachy>("tiles/hierarchy.json");
        loader.RegisterSingle<TileSet>("tiles/tile-set.json");
        loader.RegisterSingle<RoomGridSettings>("tiles/grid.json");
        loader.RegisterSingle<PhysicsLayerSettings>("physics/collision-matrix.json");
        loader.RegisterSingle<TestLevelProvider>("launch/room-test.json");
        loader.RegisterSingle<WorldSettingsProviderCollection>("launch/worlds.json");
    }

    // Hits: kinds of damage over time and their visuals, area effects, damage texts, room rules, perk data.
    private static void RegisterCombat(ContentLoader loader)
    {
        loader.Register<DamageOverTimeId>("ids/damage-over-time");
        loader.Register<DamageOverTimeSettings>("damage-over-time/settings");
        loader.Register<DamageOverTimeSettingsList>("damage-over-time/lists");
        loader.Register<DamageOverTimeGfxTemplate>("damage-over-time/visuals");
        loader.Register<DamageOverTimeGfxSettings>("damage-over-time/gfx");
        loader.Register<global::DamageOverTimeData>("damage-over-time/data");
        loader.Register<AreaOfEffectTemplate>("area-effects");
        loader.Register<DamageTextTemplate>("damage-text");
        loader.Register<DamageTextData>("damage-text-data");
        loader.Register<PlayerRuleOverride>("player-rules");
        loader.Register<PerkData>("perk-data");
    }

    // Monsters: their ids, the spawn types rooms ask for, their records, the worlds' manifests and rosters.
    private static void RegisterMonsters(ContentLoader loader)
    {
        loader.Register<MonsterId>("ids/monsters");
        loader.Register<MonsterSpawnType>("ids/monster-spawn-types");
        loader.Register<PayloadId>("ids/payloads");
        loader.Register<MonsterTemplate>("monsters");
        loader.Register<MonsterManifest>("monster-manifests");
        loader.Register<MonsterData>("monster-data");
    }

    // Rooms are drawn on the one room grid.
    private void LinkRun()
    {
        foreach (var room in Set.All<RoomTemplate>())
            room.Grid = RoomGrid;
        foreach (var shape in Set.All<TileShape>())
            shape.CellSize = RoomGrid.cellSize;
    }

    /// <summary>The content folder beside the program, or the nearest one above it (running from a checkout).</summary>
    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "currency-collection.json")))
                return candidate;
        }

        throw new DirectoryNotFoundException($"No content folder found at or above {AppContext.BaseDirectory}.");
    }
}
