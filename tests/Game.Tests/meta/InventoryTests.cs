/*
 * Checks the item inventory and the equipped slots, above all that stored slot indexes keep
 * pointing at the right items. Slots are stored as positions in the stored item list, with -1 for
 * empty, so each removal has to move the later ones down. Stored items that cannot be loaded keep
 * their place in that list, which makes stored positions differ from loaded ones. Tests seed the
 * state with StartWith, act through the inventory and equip services, and often call Launch to
 * load the result again. The last tests cover the hints for filling empty slots.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Items;

namespace Game.Tests.meta;

public sealed class InventoryTests : IDisposable
{
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    /// <summary>
    /// Gives item id, rarity level and upgrade level, so that a whole stored list can be compared
    /// as text.
    /// </summary>
    private static string Stored(RawItem r) => $"{r.itemId}/{r.rarityLevel}/{r.upgradeLevel}";

    [Fact]
    public void Destroying_items_moves_every_later_slot_index_down_and_a_restart_finds_the_same_loadout()
    {
        meta.StartWith(s =>
        {
            // The indexes point at w1 (0), a2 (3), g1 (4) and t1 (5). The second gadget slot is
            // not set and is expected to be empty later.
            s.items.AddRange([new("w1", 0, 0), new("a1", 0, 0), new("w2", 1, 0), new("a2", 0, 3), new("g1", 0, 0), new("t1", 0, 0)]);
            (s.equippedWeaponIndex, s.equippedArmorIndex, s.equippedTrinket1Index, s.equippedTombstoneIndex) = (0, 3, 4, 5);
        });
        var items = meta.Inventory.GetEquipableInventoryItems();
        var (w1, a1, armor, gadget, tomb) = (items[0], items[1], items[3], items[4], items[5]);

        meta.Equip.UnequipItem(w1);
        meta.Inventory.DestroyItem(w1);
        meta.Inventory.DestroyItem(a1);

        var stored = meta.Stored;
        // Two items in front were removed, so 3, 4 and 5 become 1, 2 and 3. The empty weapon slot
        // stays at -1 and is not moved down with them.
        Assert.Equal((-1, 1, 2, 3), (stored.equippedWeaponIndex, stored.equippedArmorIndex, stored.equippedTrinket1Index, stored.equippedTombstoneIndex));
        Assert.Same(armor, meta.Equip.GetEquippedArmor());
        meta.Launch();
        Assert.Equal(["w2/1/0", "a2/0/3", "g1/0/0", "t1/0/0"], meta.Stored.items.Select(Stored));
        Assert.Null(meta.Equip.GetEquippedWeapon());
        // The reload is checked by id and level, not by reference as before it.
        Assert.Equal(("a2", 3), (meta.Equip.GetEquippedArmor()!.itemId.ShortId, meta.Equip.GetEquippedArmor()!.upgradeLevel));
        Assert.Equal("g1", meta.Equip.GetEquippedGadget1()!.itemId.ShortId);
        Assert.Equal("t1", meta.Equip.GetEquippedTombstone()!.itemId.ShortId);
        // The weapon slot is empty, yet a weapon id is still given, so the two getters do not
        // answer the same question.
        Assert.Same(meta.Asset<_Wickerby.Data.Id.WeaponId>("w2"), meta.Equip.GetEquippedWeaponId());
        Assert.Null(meta.Equip.GetRawEquippedGadget2());
        Assert.NotNull(meta.Equip.GetRawEquippedGadget1());
    }

    [Fact]
    public void A_stored_item_that_names_nothing_stays_stored_and_never_shifts_the_others()
    {
        meta.StartWith(s =>
        {
            // Index 1 has an unknown id and index 2 has rarity level 9, which matches no rarity.
            // Only indexes 0 and 3 load, and the tombstone slot points at one of the items that do
            // not.
            s.items.AddRange([new("w2", 1, 0), new("no-such-item", 0, 7), new("a1", 9, 0), new("a2", 0, 2)]);
            (s.equippedWeaponIndex, s.equippedArmorIndex, s.equippedTombstoneIndex) = (0, 3, 1);
        });
        var items = meta.Inventory.GetEquipableInventoryItems();
        Assert.NotNull(meta.Equip);
        Assert.True(meta.Logged("stored item 1 (\"no-such-item\""));
        Assert.True(meta.Logged("stored item 2 (\"a1\", rarity level 9)"));
        Assert.True(meta.Logged("stored tombstone index 1 names no loaded item"));
        Assert.Equal(["w2", "a2"], items.Select(i => i.itemId.ShortId));
        var vest = items[1];
        Assert.Same(vest, meta.Equip.GetEquippedArmor());
        Assert.Null(meta.Equip.GetEquippedTombstone());
        // The answer is the position in the stored list: the vest is second among the loaded items
        // but at index 3 in storage.
        Assert.Equal(3, meta.Inventory.FindItemIndex(vest));

        meta.Pay("coins", 1000);
        meta.Pay("upgrade-materials", 10);
        meta.Upgrades.PurchaseUpgradeItem(vest);
        // Goes to the end of the stored list, at index 4, behind the entries that did not load.
        var added = meta.Give(meta.NewItem("g1", "rare"))[0];
        meta.Equip.EquipItem(added, InventorySlot.Gadget1);
        meta.Equip.UnequipItem(items[0]);
        meta.Inventory.DestroyItem(items[0]);

        var stored = meta.Stored;
        Assert.Equal(["no-such-item/0/7", "a1/9/0", "a2/0/3", "g1/2/0"], stored.items.Select(Stored));
        // Removing w2 at index 0 moves the vest from 3 to 2 and the new gadget from 4 to 3.
        Assert.Equal((-1, 2, 3), (stored.equippedWeaponIndex, stored.equippedArmorIndex, stored.equippedTrinket1Index));
        meta.Launch();
        Assert.Equal(("a2", 3), (meta.Equip.GetEquippedArmor()!.itemId.ShortId, meta.Equip.GetEquippedArmor()!.upgradeLevel));
        Assert.Equal("g1", meta.Equip.GetEquippedGadget1()!.itemId.ShortId);
    }

    [Theory]
    [InlineData(InventorySlot.None)]
    [InlineData((InventorySlot)5)]
    [InlineData((InventorySlot)(-7))]
    public void Equipping_into_no_slot_throws_and_changes_nothing(InventorySlot slot)
    {
        // This weapon is already equipped, so a call that emptied its old slot before throwing
        // would be caught below.
        var carbine = meta.Inventory.GetEquipableInventoryItems()[0];
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => meta.Equip.EquipItem(carbine, slot));
        Assert.Equal("slot", e.ParamName);
        Assert.Equal(0, meta.PlayerData.GetEquippedWeaponIndex());
        Assert.Same(carbine, meta.Equip.GetEquippedWeapon());
    }

    /// <summary>
    /// The two gadget slots form one group: two gadgets with both slots empty count 1, and still 1
    /// when one is filled and a gadget is left. The spare a2 in the last row counts nothing,
    /// because the armor slot is taken.
    /// </summary>
    [Theory]
    // items as kind:rarity:level, the equipped slots, and the count of fillable empty slot groups
    [InlineData("g1:common:0 g2:common:0", "", 1)]
    [InlineData("g1:common:0 g2:common:0", "g1>Gadget1", 1)]
    [InlineData("g1:common:0", "g1>Gadget1", 0)]
    [InlineData("a1:common:0 t1:common:0 w1:common:0 g1:common:0", "", 4)]
    [InlineData("a1:common:0 t1:common:0 w1:common:0 g1:common:0", "a1>Armor", 3)]
    [InlineData("a1:common:0 a2:common:0", "a1>Armor", 0)]
    public void Empty_slot_groups_that_could_be_filled_are_counted(string items, string equipped, int count)
    {
        SetUp(items, equipped);
        Assert.Equal(count, meta.Equip.CountEmptySlotsThatHasAvailableItemsCount());
        Assert.Equal(count > 0, meta.Equip.HasItemForEmptySlot());
    }

    /// <summary>
    /// Rarity is compared first. At equal rarity a later item replaces the current best if it has a
    /// higher level or a higher priority. So w3 at level 5 loses to a later w1 at level 3, while w1
    /// at level 3 loses to a later w3 at level 5. On a full tie the earlier item stays.
    /// </summary>
    [Theory]
    // the best item for an empty slot depends on inventory order; w1 lists before w3, so its priority is higher
    [InlineData("w3:common:5 w1:common:3", "", "w1:common:3")]
    [InlineData("w1:common:3 w3:common:5", "", "w3:common:5")]
    [InlineData("w3:common:0 w1:epic:0", "", "w1:epic:0")]
    [InlineData("w1:epic:0 w3:legendary:0", "w1>Weapon", "")]
    [InlineData("w3:common:2 w3:common:2", "", "w3:common:2#0")]
    [InlineData("a1:legendary:9 g1:common:0", "a1>Armor", "g1:common:0")]
    public void The_best_item_for_an_empty_slot_follows_rarity_then_level_or_priority(string items, string equipped, string best)
    {
        var all = SetUp(items, equipped);
        var found = meta.Equip.FindBestForAnyEmptySlot();
        if (best == "")
        {
            Assert.Null(found);
            return;
        }

        // Two equal items have the same key and would make Single throw, so the #0 mark picks the
        // first by position.
        var expected = best.EndsWith("#0") ? all[0] : all.Single(i => Key(i) == best);
        Assert.Same(expected, found);
    }

    /// <summary>
    /// Uses the same form as the test rows, so that a found item can be matched with its text.
    /// </summary>
    private static string Key(Item i) => $"{i.itemId.ShortId}:{i.rarityId.ShortId}:{i.upgradeLevel}";

    // A store owning only these items (the first of each name equipped as told), with the carbine left out.
    private List<Item> SetUp(string items, string equipped)
    {
        // The position in this array becomes the stored rarity level, so the order must match the
        // game's own levels.
        var rarities = new[] { "common", "uncommon", "rare", "epic", "legendary" };
        meta.StartWith(s =>
        {
            foreach (var spec in items.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var p = spec.Split(':');
                s.items.Add(new RawItem(p[0], Array.IndexOf(rarities, p[1]), int.Parse(p[2])));
            }
        });
        var all = meta.Inventory.GetEquipableInventoryItems();
        foreach (var pair in equipped.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = pair.Split('>');
            // First picks the earliest item with that id, so a row cannot equip the second of two
            // items with the same name.
            meta.Equip.EquipItem(all.First(i => i.itemId.ShortId == p[0]), Enum.Parse<InventorySlot>(p[1]));
        }

        return all;
    }
}
