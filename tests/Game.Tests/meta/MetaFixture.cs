using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Milestones;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Storage;
using Game.Tests.foundation;
using Signal;

namespace Game.Tests.meta;

/// <summary>
/// The meta services over one stored state, composed by the game's own installers from the game's content: the
/// program's services (the stored state on this fixture's store and clock), then the meta signals, settings,
/// milestones, experience and rewards. The services a test makes itself (campaigns, claims, the player level)
/// are made by the same container, from the game's content or from small assets the test passes in. The
/// meta signals the recorder lists are collected in <see cref="Fired"/> in order as they fire, ahead of every
/// other subscriber.
/// </summary>
internal sealed class MetaFixture
{
    public static readonly GameContent Content = LoadShared();

    public readonly ManualClock Clock = new(new DateTime(2026, 3, 14, 9, 30, 0));
    public readonly List<object> Fired = new();

    private readonly Runtime runtime;
    private ProgramContext? program;
    private DiContainer meta = null!;

    public MetaFixture(IPreferenceStore? store = null)
    {
        Store = store ?? new CountingPreferenceStore();
        runtime = new Runtime(Clock) { Preferences = Store };
        Start();
    }

    public Log Log => runtime.Log;

    public IPreferenceStore Store { get; }

    public SignalBus Bus { get; private set; } = null!;

    public LocalPlayerData PlayerData { get; private set; } = null!;

    public WalletManager Wallet { get; private set; } = null!;

    public CurrencyBindings Bindings => Content.CurrencyBindings;

    public CurrencyId Coins => Bindings.Coins;

    public CurrencyId Gems => Content.Set.Get<CurrencyId>("gems");

    public CurrencyId Xp => Bindings.PlayerXp;

    public CurrencyId Level => Bindings.PlayerLevel;

    /// <summary>A new meta scene on the same store: everything is read from what was stored.</summary>
    public MetaFixture Start()
    {
        meta?.Dispose();
        program?.Dispose();
        program = new ProgramContext(runtime, new RuntimeServicesInstaller(runtime, Content, new GameOptions()), new ProjectInstaller());
        meta = ContextBuilder.Build(
            new DiContainer(runtime, program.Container),
            new MetaSignalsInstaller(),
            new RecorderInstaller(Fired),
            new MetaSettingsInstaller(Content.MetaScene),
            new MetaMilestoneInstaller(new MetaMilestoneInstaller.Settings()),
            new PlayerXpInstaller(Content.MetaEconomy.PlayerXp),
            new MetaRewardsInstaller());
        Bus = meta.Resolve<SignalBus>();
        PlayerData = meta.Resolve<LocalPlayerData>();
        Wallet = meta.Resolve<TickableWalletManager>();
        Inventory = meta.Resolve<InventoryManager>();
        Characters = meta.Resolve<CharacterManager>();
        Milestones = meta.Resolve<MetaMilestoneManager>();
        Rewards = meta.Resolve<RewardManager>();
        return this;
    }

    public int Balance(CurrencyId currency) => Wallet.GetCurrencyBalance(currency);

    public void SetBalance(CurrencyId currency, int value) => Wallet.SetCurrencyValue(currency, value);

    public IEnumerable<T> FiredOf<T>() => Fired.OfType<T>();

    public InventoryManager Inventory { get; private set; } = null!;

    public CharacterManager Characters { get; private set; } = null!;

    public MetaMilestoneManager Milestones { get; private set; } = null!;

    public RewardManager Rewards { get; private set; } = null!;

    /// <summary>A new service of the meta scene's kind, made by this fixture's container; the given assets are used first.</summary>
    public T Make<T>(params object[] assets)
        where T : class => meta.Instantiate<T>(assets);

    public CampaignManager Campaigns(CampaignCollection? campaigns = null) =>
        Make<CampaignManager>(campaigns ?? Content.MetaEconomy.Campaigns, Content.MetaEconomy.CampaignRoomRewards);

    public ClaimCoreRewardsManager ClaimCoreRewards(CampaignManager campaigns) =>
        Make<ClaimCoreRewardsManager>(campaigns, Content.Currencies);

    public PlayerLevelManager PlayerLevel(PlayerXpInstaller.PlayerXpSettings? settings = null) =>
        Make<PlayerLevelManager>(settings ?? Content.MetaEconomy.PlayerXp, Bindings);

    public static PlayerXpInstaller.PlayerXpSettings XpSettings(params int[] table) => new()
    {
        coreRoomXpRewardBase = Content.MetaEconomy.PlayerXp.coreRoomXpRewardBase,
        levelTable = new PlayerLevelTable { totalXpRequired = table },
        playerLevelRewardCollection = new PlayerLevelRewardsCollection(),
    };

    // The content set fills a look-up cache on first use of each kind; tests run in parallel, so every kind
    // these tests read is looked up once here, before any test shares the set.
    private static GameContent LoadShared()
    {
        var content = Game.Harness.FixtureContent.Load();
        _ = (content.Currencies, content.CurrencyBindings, content.MetaScene);
        var economy = content.MetaEconomy;
        _ = (economy.Campaigns, economy.PlayerXp, economy.UnlockLoadout, economy.PlayerUpgrades);
        _ = content.Set.All<Reward>();
        var goals = content.MetaGoals;
        _ = (goals.DailyQuests, goals.Achievements, goals.LoginGifts, goals.Day2Gift, goals.Tutorials, content.WatchAdForEnergy);
        return content;
    }

    // Made before any service (it is the one eager binding), so it is the first subscriber of each signal.
    private sealed class RecorderInstaller(List<object> fired) : Engine.Injection.Installer
    {
        protected override void InstallBindings() =>
            Container.Bind<Recorder>().FromMethod(c => new Recorder(c.Resolve<SignalBus>(), fired)).AsSingle().NonLazy();
    }

    private sealed class Recorder
    {
        public Recorder(SignalBus bus, List<object> fired)
        {
            Record<CurrencyChanged>();
            Record<CurrencyRecharge>();
            Record<PlayerLevelUp>();
            Record<PlayerUpgraded>();
            Record<CampaignProgress>();
            Record<RewardClaimed>();
            Record<NewItemAddedToInventory>();
            Record<PlayerCharacterUnlocked>();
            Record<MilestoneAcquired>();

            void Record<T>()
                where T : notnull => bus.Subscribe<T>(s => fired.Add(s));
        }
    }
}
