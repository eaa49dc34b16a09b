using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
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
/// The meta services over one stored state, composed by hand from the game's content (or from small assets a
/// test passes in), with every fired meta signal collected in order.
/// </summary>
internal sealed class MetaFixture
{
    public static readonly GameContent Content = LoadShared();

    public readonly ManualClock Clock = new(new DateTime(2026, 3, 14, 9, 30, 0));
    public readonly Log Log = new();
    public readonly List<object> Fired = new();

    public MetaFixture(IPreferenceStore? store = null)
    {
        Store = store ?? new CountingPreferenceStore();
        Start();
    }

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
        Bus = new SignalBus();
        Declare<CurrencyChanged>();
        Declare<CurrencyRecharge>();
        Declare<PlayerLevelUp>();
        Declare<PlayerUpgraded>();
        Declare<CampaignProgress>();
        Declare<RewardClaimed>();
        Declare<NewItemAddedToInventory>();
        Declare<PlayerCharacterUnlocked>();
        Declare<MilestoneAcquired>();
        PlayerData = new LocalPlayerData(Store, Clock, Log);
        Wallet = new WalletManager(Bus, PlayerData, Content.Currencies, Clock);
        var meta = Content.MetaScene;
        Inventory = new InventoryManager(
            PlayerData,
            meta.rarityConfigCollection,
            meta.metaWeaponCollection,
            new InventoryManager.RawItemToEquipableInventoryItemConverter(PlayerData, meta.metaInventoryItems, meta.rarityConfigCollection),
            Log);
        Characters = new CharacterManager(
            Bus,
            PlayerData,
            meta.metaPlayerCharacterCollection,
            new CharacterManager.RawCharacterConverter(PlayerData, meta.metaPlayerCharacterCollection),
            meta.characterPriceCollection,
            Log);
        Milestones = new MetaMilestoneManager(Bus, PlayerData);
        Rewards = new RewardManager(Bus, PlayerData, Wallet, Inventory, Characters, Milestones);
        return this;
    }

    public int Balance(CurrencyId currency) => Wallet.GetCurrencyBalance(currency);

    public void SetBalance(CurrencyId currency, int value) => Wallet.SetCurrencyValue(currency, value);

    public IEnumerable<T> FiredOf<T>() => Fired.OfType<T>();

    public InventoryManager Inventory { get; private set; } = null!;

    public CharacterManager Characters { get; private set; } = null!;

    public MetaMilestoneManager Milestones { get; private set; } = null!;

    public RewardManager Rewards { get; private set; } = null!;

    public CampaignManager Campaigns(CampaignCollection? campaigns = null) =>
        new(PlayerData, campaigns ?? Content.MetaEconomy.Campaigns, Rewards, Content.MetaEconomy.CampaignRoomRewards, Content.MetaEconomy.PlayerXp, Log);

    public ClaimCoreRewardsManager ClaimCoreRewards(CampaignManager campaigns) =>
        new(Bus, PlayerData, campaigns, Inventory, Wallet, Content.Currencies);

    public PlayerLevelManager PlayerLevel(PlayerXpInstaller.PlayerXpSettings? settings = null) =>
        new(Bus, settings ?? Content.MetaEconomy.PlayerXp, Wallet, Bindings, Log);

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
        var content = Game.Tests.Support.FixtureContent.Load();
        _ = (content.Currencies, content.CurrencyBindings, content.MetaScene);
        var economy = content.MetaEconomy;
        _ = (economy.Campaigns, economy.PlayerXp, economy.UnlockLoadout, economy.PlayerUpgrades);
        _ = content.Set.All<Reward>();
        var goals = content.MetaGoals;
        _ = (goals.DailyQuests, goals.Achievements, goals.LoginGifts, goals.Day2Gift, goals.Tutorials, content.WatchAdForEnergy);
        return content;
    }

    private void Declare<T>()
        where T : notnull
    {
        Bus.DeclareSignal<T>();
        Bus.Subscribe<T>(s => Fired.Add(s));
    }
}
