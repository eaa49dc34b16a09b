using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Upgrades;

public sealed partial class UpgradeManager
{
    /// <summary>
    /// Three items of one kind and rarity become one of the next rarity: A survives with its level, B and C
    /// are destroyed and what was paid to upgrade them is refunded. Items of the highest rarity have no next
    /// rarity: such a fuse is refused before anything changes (it would destroy two items and leave A with no
    /// rarity), and such groups are not counted as available fuses.
    /// </summary>
    public sealed partial class FuseManager
    {
        private readonly SignalBus _signalbus;
        private readonly IWalletService _walletService;
        private readonly InventoryManager _inventoryManager;
        private readonly EquipItemManager _equipItemManager;
        private readonly UpgradeManager _upgradeManager;
        private readonly RarityConfigurationCollection _rarityConfigs;

        public FuseManager(
            SignalBus signalBus,
            IWalletService walletService,
            InventoryManager inventoryManager,
            EquipItemManager equipItemManager,
            UpgradeManager upgradeManager,
            RarityConfigurationCollection rarityConfigs)
        {
            _signalbus = signalBus;
            _walletService = walletService;
            _inventoryManager = inventoryManager;
            _equipItemManager = equipItemManager;
            _upgradeManager = upgradeManager;
            _rarityConfigs = rarityConfigs;
        }

        /// <summary>The slot of A when equipped, else of B, else of C, else None.</summary>
        public InventorySlot GetInventorySlot(Item a, Item b, Item c)
        {
            foreach (var item in (ReadOnlySpan<Item>)[a, b, c])
            {
                var slot = _equipItemManager.GetItemSlotContaining(item);
                if (slot != InventorySlot.None)
                    return slot;
            }

            return InventorySlot.None;
        }

        /// <summary>Whether the item's rarity has a next one to fuse into.</summary>
        public bool HasNextRarity(Item item) => _rarityConfigs.GetNextLevelRarirtyId(item.rarityId) is not null;

        /// <summary>
        /// Fuses three items the fuse page picked (able to fuse, A the highest level). Returns the report, or
        /// none, with nothing changed, when A's rarity is the highest.
        /// </summary>
        public FuseReport? FuseItems(Item itemA, Item itemB, Item itemC)
        {
            var nextRarity = _rarityConfigs.GetNextLevelRarirtyId(itemA.rarityId);
            if (nextRarity is null)
                return null;

            var report = new FuseReport();
            var oldItemA = Item.CreateCopy(itemA);
            var slot = GetInventorySlot(itemA, itemB, itemC);
            _equipItemManager.UnequipItem(itemA);
            _equipItemManager.UnequipItem(itemB);
            _equipItemManager.UnequipItem(itemC);
            _inventoryManager.DestroyItem(itemB);
            _signalbus.Fire(new ItemDestroyed(itemB));
            _inventoryManager.DestroyItem(itemC);
            _signalbus.Fire(new ItemDestroyed(itemC));

            itemA.rarityId = nextRarity;
            _inventoryManager.SaveItemChanges(itemA);

            var refund = CurrencyValue.Add(_upgradeManager.CalculateFuseRefund(itemB), _upgradeManager.CalculateFuseRefund(itemC));
            _walletService.AddMany(refund);
            foreach (var entry in refund)
                _upgradeManager.FireBalance(entry.currencyId);

            report.result = itemA;
            report.refunded = refund;
            report.oldItemA = oldItemA;
            report.oldItemB = itemB;
            report.oldItemC = itemC;

            if (slot != InventorySlot.None)
            {
                _equipItemManager.EquipItem(itemA, slot);
                _signalbus.Fire(new ItemEquipped(slot, itemA));
            }

            _signalbus.Fire(new ItemRarityUpgraded(itemA));
            return report;
        }

        /// <summary>Σ ⌊k / 3⌋ over the groups of equal kind and rarity, equipped items included; top-rarity groups left out.</summary>
        public int CountNumberOfFusesAvailable()
        {
            var groups = new List<(Item First, int Count)>();
            foreach (var item in _inventoryManager.GetEquipableInventoryItems())
            {
                if (!HasNextRarity(item))
                    continue;
                var i = groups.FindIndex(g => ReferenceEquals(g.First.itemId, item.itemId) && ReferenceEquals(g.First.rarityId, item.rarityId));
                if (i < 0)
                    groups.Add((item, 1));
                else
                    groups[i] = (groups[i].First, groups[i].Count + 1);
            }

            return groups.Sum(g => g.Count / 3);
        }

        public bool CanFuseItem() => CountNumberOfFusesAvailable() > 0;
    }
}
