/*
 * Checks when an item can be upgraded, what a purchase changes, what a fuse gives back and how
 * upgradable items are counted. The tests put items and currency into a launched MetaScene, call
 * its UpgradeManager, then look at item levels, prices and the signals fired. An upgrade has to
 * pass three limits: the rarity's cap, the length of the price table and the wallet. Each test
 * keeps two of them out of the way to examine the third.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Injection;

namespace Game.Tests.meta;

public sealed class UpgradeTests : IDisposable
{
    private readonly MetaScene meta = new();

    public UpgradeTests()
    {
        // Riches for every test, so that a refused upgrade comes from the cap or the price table
        // unless the test itself lowers the wallet.
        meta.Pay("coins", 1_000_000);
        meta.Pay("upgrade-materials", 10_000);
    }

    public void Dispose() => meta.Dispose();

    [Theory]
    // caps: common 5, uncommon 10, rare 15, epic 20, legendary 25; every price table has 26 steps
    [InlineData("common", 4, true)]
    [InlineData("common", 5, false)]
    [InlineData("uncommon", 5, true)]
    [InlineData("uncommon", 10, false)]
    [InlineData("rare", 14, true)]
    [InlineData("epic", 20, false)]
    [InlineData("legendary", 24, true)]
    [InlineData("legendary", 25, false)]
    public void An_item_upgrades_until_its_rarity_caps_it(string rarity, int level, bool upgradable)
    {
        var vest = meta.Give(meta.NewItem("a1", rarity, level))[0];
        Assert.Equal(upgradable, meta.Upgrades.CanUpgrade(vest));
        // Signals fired while the vest was given are taken away here, so the count below covers
        // the purchase alone: two when it succeeds, none when it is refused.
        meta.TakeSignals();
        meta.Upgrades.PurchaseUpgradeItem(vest);
        Assert.Equal(upgradable ? level + 1 : level, vest.upgradeLevel);
        Assert.Equal(upgradable ? 2 : 0, meta.TakeSignals().Count);
    }

    [Theory]
    // a table of 4 steps allows levels 0 to 3: its last step (3) is never bought, whatever the cap
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void The_last_price_step_is_never_bought(int level, bool upgradable)
    {
        var vest = meta.Give(meta.NewItem("a1", "legendary", level))[0];
        var shortTable = new ItemUpgradePriceCollection { key = vest.typeId };
        // Four steps on a legendary vest: the cap of 25 is far off, so only the table can refuse.
        // At level 2 the next level is 3 and 3 < 4 holds; at level 3 the next is 4 and the upgrade
        // is refused.
        for (var i = 0; i < 4; i++)
            shortTable.prices.Add(new ItemUpgradePrice { currencyPrices = [new(10, meta.Currency("coins")), new(1, meta.Currency("upgrade-materials"))] });
        var upgrades = UpgradeManagerWith(new ItemUpgradePrices { prices = [shortTable] });

        Assert.Equal(upgradable, upgrades.CanUpgrade(vest));
        Assert.Equal(level + 1 < 4, upgrades.HasUpgradeForNextLevel(vest));
    }

    [Fact]
    public void Affordability_checks_each_price_and_a_short_wallet_buys_nothing()
    {
        // One coin short of the first step's 45, with materials in plenty, so the coins alone
        // decide. Paying a single coin further down makes the same vest upgradable.
        meta.Wallet.SetCurrencyValue(meta.Currency("coins"), 44);
        var vest = meta.Give(meta.NewItem("a1", "common"))[0];
        meta.TakeSignals();

        meta.Upgrades.PurchaseUpgradeItem(vest);

        Assert.Equal(0, vest.upgradeLevel);
        Assert.Empty(meta.TakeSignals());
        Assert.Equal((45, 1), (meta.Upgrades.GetItemPrimaryUpgradePrice(vest).value, meta.Upgrades.GetItemSecondaryUpgradePrice(vest).value));
        meta.Pay("coins", 1);
        Assert.True(meta.Upgrades.CanUpgrade(vest));
    }

    [Fact]
    public void A_fuse_refund_holds_every_price_of_the_steps_taken_unmerged()
    {
        var vest = meta.NewItem("a1", "rare", 3);
        // Level 3 means steps 0, 1 and 2 were bought, and each gives its coins and then its
        // materials: 45 and 1, 76 and 1, 113 and 2. The six entries stay separate instead of being
        // summed by currency.
        Assert.Equal([45, 1, 76, 1, 113, 2], meta.Upgrades.CalculateFuseRefund(vest).Select(p => p.value));
        Assert.Empty(meta.Upgrades.CalculateFuseRefund(meta.NewItem("a1", "rare", 0)));
    }

    [Fact]
    public void Upgradable_counts_leave_the_tombstone_out_of_the_equipped_count_only()
    {
        var tomb = meta.Give(meta.NewItem("t1", "common"))[0];
        meta.Equip.EquipItem(tomb, InventorySlot.Tombstone);
        var capped = meta.Give(meta.NewItem("a1", "common", 5))[0];
        meta.Equip.EquipItem(capped, InventorySlot.Armor);
        var spare = meta.Give(meta.NewItem("g1", "common", 2), meta.NewItem("g2", "common", 1));

        // The tombstone is left out and the armor is at its cap of 5, so the one counted is an
        // item the scene had already equipped. The total of 4 adds the tombstone and the two
        // spares to it.
        Assert.Equal(1, meta.Upgrades.CountNumberOfEquippedItemsCanBeUpgraded());
        Assert.True(meta.Upgrades.CanUpgradeEquippedTombstone());
        Assert.Equal(4, meta.Upgrades.CountTotalUpgradableItems());
        // The spare at level 1 wins over the one at level 2; the tombstone is lower still but is
        // passed over because it is equipped.
        Assert.Same(spare[1], meta.Upgrades.FindLowestLevelUpgradableUnEquippedItem());
    }

    /// <summary>
    /// Only the price table differs from the scene's own manager. Inventory, wallet and equipment
    /// are shared, so items given through the scene are known to this manager too.
    /// </summary>
    private UpgradeManager UpgradeManagerWith(ItemUpgradePrices prices)
    {
        var c = meta.Container;
        return new UpgradeManager(
            c.Resolve<SignalBus>(), meta.Inventory, meta.Wallet, prices,
            c.Resolve<RarityConfigurationCollection>(), c.Resolve<_Wickerby.Scripts.Meta.Perks.MetaPerkUpgradeTableCollection>(),
            meta.Heroes, c.Resolve<_Wickerby.Scripts.Meta.Characters.CharacterItemTypeProvider>(), meta.Equip);
    }
}
