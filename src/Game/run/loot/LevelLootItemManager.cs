using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using Engine.Diagnostics;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// The room's pickups: scattered at kills, lying until the room is cleared, then flown to the hero; the last
/// one touched raises the hero's loot-pickup completion. Pickups come from two pools (coins; items and
/// currency stacks).
/// </summary>
public sealed partial class LevelLootItemManager
{
    public const string AllItemsPickedUpMessage = "All items picked up!";

    /// <summary>Each axis of a pickup's start is the kill point moved by up to this much.</summary>
    public const float SpawnSpread = 0.25f;
    public const float CoinSideSpeed = 12f;
    public const float CoinUpSpeed = 35f;
    public const float ItemSideSpeed = 7f;
    public const float ItemUpSpeed = 25f;
    public const float ItemGravityFactorMin = 0.65f;

    private readonly LevelLootItem.Factory _coinFactory;
    private readonly LootRegistry _lootRegistry;
    private readonly LevelLootItem.GenericItemFactory _itemFactory;
    private readonly IPlayerView _playerView;
    private readonly LevelLootItemInstaller.LootHelper _lootHelper;
    private readonly GameRandom _random;
    private readonly Log _log;

    public LevelLootItemManager(LevelLootItem.Factory coinFactory, LootRegistry lootRegistry, LevelLootItem.GenericItemFactory itemFactory, IPlayerView playerView, LevelLootItemInstaller.LootHelper lootHelper, GameRandom random, Log log)
    {
        _coinFactory = coinFactory;
        _lootRegistry = lootRegistry;
        _itemFactory = itemFactory;
        _playerView = playerView;
        _lootHelper = lootHelper;
        _random = random;
        _log = log;
    }

    public bool HasItemsToPickUp => !_lootRegistry.IsEmpty;

    public void SpawnCoins(int count, Vector3 position)
    {
        for (var i = 0; i < count; i++)
            SpawnCoin(position);
    }

    public void SpawnCoin(Vector3 position)
    {
        var coin = _coinFactory.Create();
        coin.SetManager(this);
        var at = position + Spread();
        coin.Launch(at, new Vector2(_random.Range(-CoinSideSpeed, CoinSideSpeed), _random.Range(0.5f, 1f) * CoinUpSpeed));
    }

    /// <summary>A stack of a currency other than coins (coins show only as coin pickups).</summary>
    public void SpawnStackableItem(CurrencyValue currencyValue, Vector3 position)
    {
        if (_lootHelper.IsCoins(currencyValue.currencyId))
            return;
        CreateGenericItem(position).Equipable?.InitFromCurrencyValue(currencyValue, _lootHelper);
    }

    public void SpawnItem(Item item, Vector3 position) =>
        CreateGenericItem(position).Equipable?.InitFromItem(item, _lootHelper);

    /// <summary>The gravity scale is the template's times a fresh factor, so reuse never compounds it.</summary>
    public LevelLootItem CreateGenericItem(Vector3 position)
    {
        var item = _itemFactory.Create();
        item.SetManager(this);
        var at = position + Spread();
        var gravityFactor = _random.Range(ItemGravityFactorMin, 1f);
        item.Launch(at, new Vector2(_random.Range(-ItemSideSpeed, ItemSideSpeed), _random.Range(0.5f, 1f) * ItemUpSpeed), gravityFactor);
        return item;
    }

    /// <summary>The room is clear: every pickup flies to the hero. Walks a snapshot by index, newest last.</summary>
    public void PickupAllItemsInLevel()
    {
        HeroController()?.OnStartPickupEndOfLevelLoot();
        var items = _lootRegistry.Items;
        for (var i = 0; i < items.Count; i++)
            items[i].SetPickupable(true);
    }

    public void OnPlayerCollidesWithPickupItem(IPlayerView playerView, LevelLootItem lootItem)
    {
        lootItem.Dispose();
        if (!_lootRegistry.IsEmpty)
            return;
        HeroController()?.OnCompletePickupEndOfLevelLoot();
        _log.Info(AllItemsPickedUpMessage);
    }

    private PlayerMovementController? HeroController() => _playerView.PlayerMovementController as PlayerMovementController;

    private Vector3 Spread() => new(
        _random.Range(-SpawnSpread, SpawnSpread),
        _random.Range(-SpawnSpread, SpawnSpread),
        _random.Range(-SpawnSpread, SpawnSpread));
}
