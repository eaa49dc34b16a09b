using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Content;
using Engine.Injection;
using Engine.Storage;
using Game.Tests.Support;
using Signal;

namespace Game.Tests.meta;

/// <summary>
/// The game launched straight into "New Meta" on a store that outlives launches, with every meta signal
/// recorded in firing order and short names for the services and content the tests use.
/// </summary>
internal sealed class MetaScene : IDisposable
{
    private readonly GameHarness harness;

    /// <param name="store">The stored state's store; an in-memory one when none is given.</param>
    /// <param name="dev">Whether the launches build the developer screens (<c>--dev</c>).</param>
    public MetaScene(IPreferenceStore? store = null, bool dev = false)
    {
        harness = new GameHarness(store) { Dev = dev };
        Launch();
    }

    public GameHarness Harness => harness;

    /// <summary>The signals fired, described when fired ("CurrencyChanged coins 140").</summary>
    public List<string> Signals { get; } = new();

    public DiContainer Container => (DiContainer)harness.Runtime.Scenes.ActiveScene!.Context!;

    public ContentSet Content => harness.Game.Content.Set;

    public SignalBus Bus => Container.Resolve<SignalBus>();

    public InventoryManager Inventory => Container.Resolve<InventoryManager>();

    public EquipItemManager Equip => Container.Resolve<EquipItemManager>();

    public UpgradeManager Upgrades => Container.Resolve<UpgradeManager>();

    public UpgradeManager.FuseManager Fuse => Container.Resolve<UpgradeManager.FuseManager>();

    public CharacterManager Heroes => Container.Resolve<CharacterManager>();

    public IWalletService Wallet => Container.Resolve<IWalletService>();

    public IPlayerDataService PlayerData => harness.Boot<IPlayerDataService>();

    public PerksFromEquippedItemsProvider ItemPerks => Container.Resolve<PerksFromEquippedItemsProvider>();

    public CharacterPerkHelper HeroPerks => Container.Resolve<CharacterPerkHelper>();

    /// <summary>A new launch of the program on the same store and data folder, into the meta scene.</summary>
    public void Launch()
    {
        harness.Launch(startScene: SceneNames.Meta);
        RecordSignals();
    }

    /// <summary>A launch as a returning player's: the boot scene, which routes to the meta game (terms accepted, tutorial done).</summary>
    public void LaunchThroughBoot()
    {
        var state = RawGameState.Load(harness.Store);
        state.hasAcceptedTermsOfUse = true;
        if (!state.claimedMilestoneIds.Contains("milestone_tutorial_complete"))
            state.claimedMilestoneIds.Add("milestone_tutorial_complete");
        RawGameState.Save(harness.Store, state);
        harness.Launch();
        harness.RunUntil("the boot routes a returning player to the meta game", () => harness.InScene(SceneNames.Meta));
        RecordSignals();
    }

    private void RecordSignals()
    {
        Signals.Clear();
        Record<CurrencyChanged>();
        Record<CurrencyRecharge>();
        Record<ItemEquipped>();
        Record<ItemUpgraded>();
        Record<ItemDestroyed>();
        Record<ItemRarityUpgraded>();
        Record<NewItemAddedToInventory>();
        Record<CharacterUpgraded>();
        Record<PlayerCharacterUnlocked>();
        Record<PlayerLevelUp>();
        Record<MilestoneAcquired>();
    }

    /// <summary>Stores a state owning Gus, changed by the test, and launches on it.</summary>
    public void StartWith(Action<RawGameState> edit)
    {
        var state = new RawGameState { selectedCharacterId = "Gus" };
        state.characters.Add(new RawCharacter("Gus", 0));
        edit(state);
        RawGameState.Save(harness.Store, state);
        Launch();
    }

    public RawGameState Stored => RawGameState.Load(harness.Store);

    /// <summary>Whether a warning containing the text was logged.</summary>
    public bool Logged(string text) => harness.Runtime.Log.Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal));

    public T Asset<T>(string name)
        where T : ContentAsset => Content.Get<T>(name);

    public CurrencyId Currency(string name) => Asset<CurrencyId>(name);

    public RarityId Rarity(string name) => Asset<RarityId>(name);

    public PlayerCharacterId Hero(string name) => Asset<PlayerCharacterId>(name);

    public PerkId Perk(string name) => Asset<PerkId>(name);

    /// <summary>A new item of the configured kind (by content name) at a rarity and level, not yet owned.</summary>
    public Item NewItem(string kind, string rarity, int level = 0)
    {
        var config = Asset<MetaInventoryItemConfig>(kind);
        return new Item { itemId = config.itemId, typeId = config.itemType, rarityId = Rarity(rarity), upgradeLevel = level };
    }

    /// <summary>Adds the items as a reward would: the whole list, then one signal per item.</summary>
    public List<Item> Give(params Item[] items)
    {
        Inventory.AddMany([.. items]);
        foreach (var item in items)
            Bus.Fire(new NewItemAddedToInventory(item));
        return [.. items];
    }

    public void Pay(string currency, int amount) => Wallet.Add(new CurrencyValue(amount, Currency(currency)));

    public int Balance(string currency) => Wallet.GetCurrencyBalance(Currency(currency));

    /// <summary>The signals fired since the last call.</summary>
    public List<string> TakeSignals()
    {
        var texts = new List<string>(Signals);
        Signals.Clear();
        return texts;
    }

    public void Dispose() => harness.Dispose();

    private void Record<T>()
        where T : notnull => Bus.Subscribe<T>(s => Signals.Add(Describe(s)));

    private static string Describe(object signal) => signal switch
    {
        CurrencyChanged c => $"CurrencyChanged {c.CurrencyId.ShortId} {c.newValue.value}",
        CurrencyRecharge r => $"CurrencyRecharge {r.RechargeValue.currencyId.ShortId} {r.RechargeValue.value}",
        ItemEquipped e => $"ItemEquipped {e.slot} {e.item}",
        ItemUpgraded u => $"ItemUpgraded {u.item}",
        ItemDestroyed d => $"ItemDestroyed {d.item}",
        ItemRarityUpgraded r => $"ItemRarityUpgraded {r.item}",
        NewItemAddedToInventory n => $"NewItemAddedToInventory {n.item}",
        CharacterUpgraded c => $"CharacterUpgraded {c.playerCharacterId.ShortId} {c.newLevel}",
        PlayerCharacterUnlocked p => $"PlayerCharacterUnlocked {p.UnlockedPlayerCharacterId.ShortId}",
        PlayerLevelUp l => $"PlayerLevelUp {l.newLevelIndex}",
        MilestoneAcquired m => $"MilestoneAcquired {m.milestoneId.ShortId}",
        _ => signal.GetType().Name,
    };
}
