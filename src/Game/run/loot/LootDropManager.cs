using _Wickerby.Scripts.Core.Data.Loot;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>
/// The run's loot. A kill that may drop scatters <see cref="CoinsPerKill"/> coin pickups and draws once from
/// each of the world's drop tables: coins go straight to the room's pending currencies (times the coin
/// bonus), upgrade currencies and items are shown as pickups and pending. Items drop from player level index
/// 1, upgrade currencies from 2 (fixed at composition); a drawn entry that is not allowed is still consumed.
/// Leaving a room commits it: rooms + 1, its milestones, its experience, then the pending currencies and
/// items, each written through to the stored run record. A room left by defeat is never committed.
/// </summary>
public sealed class LootDropManager
{
    public const int CoinsPerKill = 5;

    private static readonly int[] PerkRooms = [2, 4, 7, 9, 11, 14, 18, 20, 23, 27];

    private readonly IPlayerDataService _playerDataService;
    private readonly PerkManager _perkManager;
    private readonly LevelLootItemInstaller.LootHelper _lootHelper;
    private readonly LevelLootItemManager _levelLootItemManager;
    private readonly MonsterDropTable[] _monsterDropTables;
    private readonly GameRandom _random;
    private readonly List<CurrencyValue> activeCurrencyDrops = new();
    private readonly List<Item> activeItemDrops = new();
    private readonly bool isItemDropsAllowed;
    private readonly bool isUpgradeItemDropsAllowed;
    private readonly List<LevelController> committedRooms = new();

    public LootDropManager(
        IPlayerDataService playerDataService,
        PerkManager perkManager,
        LevelLootItemInstaller.LootHelper lootHelper,
        LevelLootItemManager levelLootItemManager,
        MonsterDropTableCollection monsterDropTableCollection,
        CurrencyHelper currencyHelper,
        GameRandom random)
    {
        _playerDataService = playerDataService;
        _perkManager = perkManager;
        _lootHelper = lootHelper;
        _levelLootItemManager = levelLootItemManager;
        _random = random;
        var tables = monsterDropTableCollection.droptables;
        _monsterDropTables = new MonsterDropTable[tables.Length];
        for (var i = 0; i < tables.Length; i++)
            _monsterDropTables[i] = new MonsterDropTable(tables[i], random);
        var level = currencyHelper.PlayerLevelIndex;
        isItemDropsAllowed = level > 0;
        isUpgradeItemDropsAllowed = level > 1;
    }

    /// <summary>The rooms whose completion was committed, in order.</summary>
    public IReadOnlyList<LevelController> CommittedRooms => committedRooms;

    /// <summary>Kills that may drop loot (summoned monsters drop none).</summary>
    public int LootingKills { get; private set; }

    public IReadOnlyList<CurrencyValue> ActiveCurrencyDrops => activeCurrencyDrops;

    public IReadOnlyList<Item> ActiveItemDrops => activeItemDrops;

    public bool IsItemDropsAllowed => isItemDropsAllowed;

    public bool IsUpgradeItemDropsAllowed => isUpgradeItemDropsAllowed;

    public bool HasItemsToPickUp => _levelLootItemManager.HasItemsToPickUp;

    public static bool DoesRoomNumberGivePerkAfterLastMonsterIsSlain(int roomNumber) => Array.IndexOf(PerkRooms, roomNumber) >= 0;

    public int GetCurrentRoomNumber() => _playerDataService.GetRoomsClearedInCore() + 1;

    public bool DoesCurrentLevelGivePerkInTheEnd() => DoesRoomNumberGivePerkAfterLastMonsterIsSlain(GetCurrentRoomNumber());

    public void OnMonsterKilled(MonsterActorFacade monster)
    {
        if (!monster.CanDropItems())
            return;
        LootingKills++;
        var p = monster.targetPosition;
        _levelLootItemManager.SpawnCoins(CoinsPerKill, p);
        foreach (var table in _monsterDropTables)
        {
            var entry = table.Take();
            if (entry is null || entry.DropType == MonsterDropType.None)
                continue;
            if (entry.IsCurrencyValue())
            {
                var value = entry.GetCurrencyValue(_random);
                if (_lootHelper.IsCoins(value.currencyId))
                {
                    activeCurrencyDrops.Add(new CurrencyValue(value.value * _perkManager.CalculateCoinBonus(), value.currencyId));
                }
                else if (isUpgradeItemDropsAllowed)
                {
                    _levelLootItemManager.SpawnStackableItem(value, p);
                    activeCurrencyDrops.Add(value);
                }
            }
            else if (entry.IsItem() && isItemDropsAllowed && entry.Item is { } item)
            {
                activeItemDrops.Add(item);
                _levelLootItemManager.SpawnItem(item, p);
            }
        }
    }

    /// <summary>Only called when pickups lie in the room.</summary>
    public void PickupAllItemsInLevel() => _levelLootItemManager.PickupAllItemsInLevel();

    public void OnLevelComplete(LevelController levelController)
    {
        committedRooms.Add(levelController);
        _playerDataService.IncrementCoreRoomsCompleted();
        foreach (var milestone in levelController.MilestonesAwardedOnCompletion ?? [])
        {
            if (milestone is not null)
                _playerDataService.AwardMilestone(milestone.ShortId);
        }

        var xp = _perkManager.CalculateRoomXpReward();
        if (xp > 0)
            activeCurrencyDrops.Add(new CurrencyValue(xp, _lootHelper.CurrencyBindings.playerXp));
        foreach (var value in activeCurrencyDrops)
            _playerDataService.CollectCoreCurrencyValue(value.ToRawWalletEntry());
        activeCurrencyDrops.Clear();
        foreach (var item in activeItemDrops)
            _playerDataService.CollectCoreItem(_lootHelper.Convert(item));
        activeItemDrops.Clear();
    }
}
