using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// The meta game's analytics: four meta signals become events as they fire (subscribed when the meta scene
/// makes it, unsubscribed by <see cref="Dispose"/> when the scene ends), and the meta screens report hero and
/// player upgrades, tutorial steps and screens through it. An item's rarity is its rarity's position in the
/// rarity configuration (-1 when not configured), 0 without an item.
/// </summary>
public sealed class MetaAnalyticsHelper : IDisposable
{
    private readonly AnalyticsManager _analyticsManager;
    private readonly RarityConfigurationCollection _rarityConfigurationCollection;
    private readonly IPlayerDataService _playerDataService;
    private readonly SignalBus _signalBus;

    public MetaAnalyticsHelper(AnalyticsManager analyticsManager, RarityConfigurationCollection rarityConfigurationCollection, IPlayerDataService playerDataService, SignalBus signalBus)
    {
        _analyticsManager = analyticsManager;
        _rarityConfigurationCollection = rarityConfigurationCollection;
        _playerDataService = playerDataService;
        _signalBus = signalBus;
        _signalBus.Subscribe<ItemRarityUpgraded>(OnItemFused);
        _signalBus.Subscribe<ItemUpgraded>(OnItemUpgraded);
        _signalBus.Subscribe<ItemEquipped>(OnItemEquipped);
        _signalBus.Subscribe<PlayerCharacterUnlocked>(OnCharacterAcquired);
    }

    public bool IsDisposed { get; private set; }

    public int GlobalRunCount => _playerDataService.GetGlobalRunCount();

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _signalBus.Unsubscribe<ItemRarityUpgraded>(OnItemFused);
        _signalBus.Unsubscribe<ItemUpgraded>(OnItemUpgraded);
        _signalBus.Unsubscribe<ItemEquipped>(OnItemEquipped);
        _signalBus.Unsubscribe<PlayerCharacterUnlocked>(OnCharacterAcquired);
    }

    public void OnItemFused(ItemRarityUpgraded signal) =>
        _analyticsManager.LogItemFused(signal.item, GetRarityLevel(signal.item), GlobalRunCount);

    public void OnItemUpgraded(ItemUpgraded signal) =>
        _analyticsManager.LogItemUpgraded(signal.item, GetRarityLevel(signal.item), GlobalRunCount);

    public void OnItemEquipped(ItemEquipped signal) =>
        _analyticsManager.LogItemEquipped(signal.slot, signal.item, GetRarityLevel(signal.item), GlobalRunCount);

    public void OnCharacterAcquired(PlayerCharacterUnlocked signal) =>
        _analyticsManager.CharacterAcquired(signal.UnlockedPlayerCharacterId);

    /// <summary>The hero page calls it after a level purchase, with the level read after it.</summary>
    public void OnCharacterUpgraded(PlayerCharacterId playerCharacterId, int level) =>
        _analyticsManager.CharacterLevelUp(playerCharacterId, level);

    /// <summary>The power page calls it after a purchase, with the number of upgrades bought.</summary>
    public void OnPlayerUpgrade(int upgradeCount) => _analyticsManager.OnPlayerUpgrade(upgradeCount);

    public void OnMetaTutorialStepCompleted(string stepName) => _analyticsManager.OnMetaTutorialStepComplete(stepName);

    public void LogScreen(string screenName) => _analyticsManager.LogMetaScreen(screenName);

    public int GetRarityLevel(Item? item) => item is null ? 0 : _rarityConfigurationCollection.GetRarityLevel(item.rarityId);
}
