/*
 * Checks fusing, where three items of one kind and rarity become a single item of the next rarity.
 * The tests give items to a MetaScene, fuse them, and compare the report, the signals, the
 * inventory, the equipped slots and the stored state. TakeSignals is called just before the step
 * under test, so that the signals read afterwards belong to that step alone. The scene starts with
 * one weapon, w2, which therefore shows up in item counts and stored indexes.
 */
using _Wickerby.Scripts.Meta.Items;

namespace Game.Tests.meta;

public sealed class FuseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no items or signals pass from
    /// one case to the next; Dispose then closes the scene.
    /// </summary>
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    [Theory]
    [InlineData("common", "uncommon")]
    [InlineData("rare", "epic")]
    [InlineData("epic", "legendary")]
    public void Three_equal_items_become_one_of_the_next_rarity_at_the_first_ones_level(string rarity, string next)
    {
        // Only the first item has levels. The two that are used up are at level 0, so there is
        // nothing to refund.
        var gadgets = meta.Give(meta.NewItem("g1", rarity, 4), meta.NewItem("g1", rarity, 0), meta.NewItem("g1", rarity, 0));
        meta.TakeSignals();

        var report = meta.Fuse.FuseItems(gadgets[0], gadgets[1], gadgets[2])!;

        Assert.Equal((next, 4), (report.result.rarityId.ShortId, report.result.upgradeLevel));
        Assert.Empty(report.refunded);
        // The order is part of the check: both used items go first, then the daily quest counter
        // moves, then the upgrade is announced.
        Assert.Equal(["ItemDestroyed g1 r" + rarity + " +0", "ItemDestroyed g1 r" + rarity + " +0", "CurrencyChanged dq_items_fused 1", "ItemRarityUpgraded g1 r" + next + " +4"], meta.TakeSignals());
        Assert.Equal(["w2", "g1"], meta.Inventory.GetEquipableInventoryItems().Select(i => i.itemId.ShortId));
        // Rarity is stored as a number, the position in Rarities: a rare item that becomes epic is
        // stored as g1/3/4.
        Assert.Equal(new[] { "w2/1/0", $"g1/{Array.IndexOf(Rarities, next)}/4" }, meta.Stored.items.Select(r => $"{r.itemId}/{r.rarityLevel}/{r.upgradeLevel}"));
    }

    [Fact]
    public void Fusing_three_items_of_the_highest_rarity_is_refused_and_changes_nothing()
    {
        // Levels 3 and 2 have been bought here, so a fuse that went part of the way could show up
        // as a refund or a lost item.
        var top = meta.Give(meta.NewItem("g1", "legendary", 3), meta.NewItem("g1", "legendary", 2), meta.NewItem("g1", "legendary"));
        meta.Equip.EquipItem(top[1], InventorySlot.Gadget1);
        // Taken after equipping, so the later comparison covers the slot as well as the items.
        var before = _Wickerby.Scripts.Meta.Data.RawGameState.Serialize(meta.Stored);
        meta.TakeSignals();

        Assert.Null(meta.Fuse.FuseItems(top[0], top[1], top[2]));

        Assert.Empty(meta.TakeSignals());
        // The three gadgets plus the weapon the scene starts with.
        Assert.Equal(4, meta.Inventory.GetEquipableInventoryItems().Count);
        Assert.Same(top[1], meta.Equip.GetEquippedGadget1());
        Assert.Equal(before, _Wickerby.Scripts.Meta.Data.RawGameState.Serialize(meta.Stored));
        Assert.Equal(0, meta.Fuse.CountNumberOfFusesAvailable());
        Assert.False(meta.Fuse.CanFuseItem());
    }

    /// <summary>
    /// Groups need the same kind and the same rarity, and leftovers do not count: seven equal items
    /// make two fuses with one to spare. In the last row the three legendary items are at the top,
    /// so only the epic ones count.
    /// </summary>
    [Theory]
    [InlineData("g1:common g1:common g1:common g1:common g1:common g1:common g1:common", 2)]
    [InlineData("g1:common g1:uncommon g1:rare", 0)]
    [InlineData("g1:common g1:common g2:common", 0)]
    [InlineData("g1:legendary g1:legendary g1:legendary a1:epic a1:epic a1:epic", 1)]
    public void Available_fuses_count_each_group_of_three_below_the_highest_rarity(string items, int fuses)
    {
        meta.Give([.. items.Split(' ').Select(s => s.Split(':')).Select(p => meta.NewItem(p[0], p[1]))]);
        Assert.Equal(fuses, meta.Fuse.CountNumberOfFusesAvailable());
    }

    [Fact]
    public void The_result_takes_the_slot_of_whichever_item_was_equipped_and_the_refund_merges_per_currency()
    {
        meta.Pay("coins", 10_000);
        meta.Pay("upgrade-materials", 100);
        var gadgets = meta.Give(meta.NewItem("g2", "common"), meta.NewItem("g2", "common"), meta.NewItem("g2", "common"));
        // The second gadget ends at level 2 and the third at level 1; the first stays at 0 and has
        // no cost to give back.
        meta.Upgrades.PurchaseUpgradeItem(gadgets[1]);
        meta.Upgrades.PurchaseUpgradeItem(gadgets[1]);
        meta.Upgrades.PurchaseUpgradeItem(gadgets[2]);
        meta.Equip.EquipItem(gadgets[2], InventorySlot.Gadget2);
        // Read after the upgrades are paid for, so only the refund can change it.
        var coins = meta.Balance("coins");
        meta.TakeSignals();

        // The first argument survives and keeps its level 2, so its own cost is not refunded. Only
        // the third gadget's single step comes back.
        var report = meta.Fuse.FuseItems(gadgets[1], gadgets[0], gadgets[2])!;

        // gadget prices: step 0 = 40 coins and 1 material, step 1 = 67 coins and 1 material
        Assert.Equal([40, 1], report.refunded.Select(r => r.value));
        Assert.Equal(coins + 40, meta.Balance("coins"));
        // The surviving item was not equipped itself; it takes over Gadget2 from the third gadget,
        // which was used up.
        Assert.Same(gadgets[1], meta.Equip.GetEquippedGadget2());
        // With the other two gadgets gone, the stored list is w2 at 0 and the result at 1.
        Assert.Equal(1, meta.PlayerData.GetEquippedTrinket2Index());
        Assert.Contains("ItemEquipped Gadget2 g2 runcommon +2", meta.TakeSignals());
    }

    /// <summary>
    /// Kept in rising order, because a position in this array is compared with the stored rarity
    /// level.
    /// </summary>
    private static readonly string[] Rarities = ["common", "uncommon", "rare", "epic", "legendary"];
}
