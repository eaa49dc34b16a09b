/*
 * Checks how player upgrades are allowed, priced, paid for, stored and turned into run perks. Most
 * tests build a manager over a small hand-made order, set the level and coin balances on the
 * fixture, then buy until the case under test is reached. The Manager, Order and Data helpers
 * supply that setup, so the expected numbers follow from the deltas passed in, a price that rises
 * by 10 per entry, and perk serials from 101 for A and 201 for B. The last test reads the game's
 * real content instead.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using Game.Tests.foundation;
using Signal;

namespace Game.Tests.meta;

public class PlayerUpgradeTests
{
    /// <summary>
    /// Shared instances, because the order entries and the upgrade data must refer to the same type
    /// object. The names also turn up in the log lines that the perk test looks for.
    /// </summary>
    private static readonly PlayerUpgradeType A = new() { name = "Vigour", shortId = "a" };
    private static readonly PlayerUpgradeType B = new() { name = "Edge", shortId = "b" };

    /// <summary>
    /// Running sums of the deltas 2, 1, 0, 3 give 2, 3, 3, 6 for level indexes 0 to 3. Indexes 4
    /// and 40 lie past the table and stay at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 6)]
    [InlineData(4, 6)]
    [InlineData(40, 6)]
    public void The_level_allows_the_sum_of_its_deltas_and_levels_past_the_table_unlock_nothing_more(int levelIndex, int allowed)
    {
        var f = new MetaFixture();
        // Eight entries against at most six allowed, and far more coins than they cost, so only
        // the level can end the loop.
        var upgrades = Manager(f, [2, 1, 0, 3], Order(A, A, B, A, B, A, B, A));
        f.SetBalance(f.Level, levelIndex);
        f.SetBalance(f.Coins, 1_000_000);

        var bought = 0;
        while (upgrades.CanUpgrade())
        {
            upgrades.PurchaseUpgrade();
            bought++;
        }

        Assert.Equal(allowed, bought);
        Assert.Equal(allowed, f.PlayerData.GetPlayerUpgradeCount());
        Assert.False(upgrades.HasHighEnoughPlayerLevelForNextUpgrade());
        Assert.Equal(0, upgrades.CountNumberOfUpgradesPlayerCanAfford());
    }

    [Fact]
    public void A_purchase_pays_and_stores_the_count_in_one_write_and_fires_the_new_balance_before_the_new_count()
    {
        var f = new MetaFixture();
        // A costs 10 and B 20, so 25 coins leave 15 after the first purchase and the next price is
        // 20.
        var upgrades = Manager(f, [5], Order(A, B));
        f.SetBalance(f.Coins, 25);
        // A second fixture on the same store shows what was written, not just what the first one
        // holds in memory.
        var stored = new MetaFixture(f.Store);
        var store = (CountingPreferenceStore)f.Store;
        store.ResetCounts();

        upgrades.PurchaseUpgrade();

        Assert.Equal(1, store.SetCount);

        Assert.Equal(15, f.Balance(f.Coins));
        Assert.Equal(1, stored.Start().PlayerData.GetPlayerUpgradeCount());
        Assert.Equal(15, stored.Balance(f.Coins));
        Assert.Collection(
            f.Fired,
            s => Assert.Equal(15, Assert.IsType<CurrencyChanged>(s).newValue.value),
            s => Assert.Equal(1, Assert.IsType<PlayerUpgraded>(s).upgradeCount));
        Assert.Same(A, upgrades.GetNewestUpgradeEntry().upgradeType);
        Assert.Equal(20, upgrades.GetUpgradePrice().value);
    }

    /// <summary>
    /// Each failing row breaks one condition: 19 coins is one short of the second price of 20, and
    /// a delta of 0 leaves the level's allowance at the one upgrade already bought.
    /// </summary>
    [Theory]
    [InlineData(19, 5, false)]
    [InlineData(20, 0, false)]
    [InlineData(20, 5, true)]
    public void Can_upgrade_needs_a_next_entry_a_high_enough_level_and_the_price(int coins, int delta, bool can)
    {
        var f = new MetaFixture();
        var upgrades = Manager(f, [1, delta], Order(A, B, A));
        f.SetBalance(f.Coins, 100);
        upgrades.PurchaseUpgrade();
        f.SetBalance(f.Level, 1);
        f.SetBalance(f.Coins, coins);
        // Drops the signals of the setup purchase, so a refused purchase must show 0 and a
        // successful one its 2: balance, then count.
        f.Fired.Clear();

        Assert.Equal(can, upgrades.CanUpgrade());
        upgrades.PurchaseUpgrade();
        Assert.Equal(can ? 2 : 1, upgrades.UpgradeCount);
        Assert.Equal(can ? 2 : 0, f.Fired.Count);
    }

    [Fact]
    public void Every_entry_bought_leaves_nothing_to_buy()
    {
        var f = new MetaFixture();
        // The level allows nine but the order holds two, so it is the end of the order that stops
        // buying.
        var upgrades = Manager(f, [9], Order(A, B));
        f.SetBalance(f.Coins, 1000);
        upgrades.PurchaseUpgrade();
        upgrades.PurchaseUpgrade();

        Assert.False(upgrades.HasMoreUpgrades);
        Assert.False(upgrades.CanUpgrade());
        Assert.Equal(0, upgrades.CountNumberOfUpgradesPlayerCanAfford());
        upgrades.PurchaseUpgrade();
        Assert.Equal(2, upgrades.UpgradeCount);
    }

    [Fact]
    public void Run_perks_follow_the_order_types_were_first_bought_each_with_its_first_n_perks()
    {
        var f = new MetaFixture();
        var upgrades = Manager(f, [9], Order(B, A, A, B, A));
        f.SetBalance(f.Coins, 1000);
        // Buys B, A, A, B and leaves the fifth entry. B came first and has two levels, giving 201
        // and 202, then A's two give 101 and 102.
        for (var i = 0; i < 4; i++)
            upgrades.PurchaseUpgrade();

        Assert.Equal([201, 202, 101, 102], upgrades.GetPerkSerialNumbersFromPlayerUpgrades());
        Assert.Equal(2, upgrades.CountUpgradeLevelsForUpgradeType(A));
        Assert.True(f.Log.Contains(PlayerUpgradeManager.CheckingLine + "Edge"));
        Assert.True(f.Log.Contains(PlayerUpgradeManager.CheckingLine + "Vigour"));
    }

    [Fact]
    public void The_game_allows_an_upgrade_at_every_reachable_level_index()
    {
        var settings = MetaFixture.Content.MetaEconomy.PlayerUpgrades;
        var levels = MetaFixture.Content.MetaEconomy.PlayerXp.levelTable.GetLevelCount();

        Assert.InRange(settings.playerUpgradeOrder.upgrades.Length, 30, 60);
        Assert.True(settings.playerUpgradesAvailableAtPlayerLevel.playerUpgradeCountAvailableDeltas.Length > levels);
        // At the top of the level table the allowance must equal the length of the order, or some
        // upgrades could never be bought or some allowance would have nothing to buy.
        Assert.Equal(
            settings.playerUpgradeOrder.upgrades.Length,
            settings.playerUpgradesAvailableAtPlayerLevel.GetMaxUpgradesAvailableAtLevel(levels + 1));
    }

    private static PlayerUpgradeManager Manager(MetaFixture f, int[] deltas, PlayerUpgradeOrder order) =>
        new(f.Bus, new PlayerUpgradeSettings
        {
            playerUpgradesDataCollection = new PlayerUpgradeDataCollection { playerUpgradeDatas = [Data(A, 101), Data(B, 201)] },
            playerUpgradeOrder = order,
            playerUpgradesAvailableAtPlayerLevel = new PlayerUpgradesAvailableAtLevel { currencyId = f.Level, playerUpgradeCountAvailableDeltas = deltas },
        }, f.PlayerData, f.Wallet, f.Log);

    // Each purchase costs 10 more coins than the one before, from 10.
    private static PlayerUpgradeOrder Order(params PlayerUpgradeType[] types) => new()
    {
        upgrades = types.Select((t, i) => new PlayerUpgradeOrder.PlayerUpgradeEntry
        {
            name = "Upgrade #" + (i + 1),
            upgradeType = t,
            currencyId = MetaFixture.Content.CurrencyBindings.Coins,
            cost = 10 * (i + 1),
        }).ToArray(),
    };

    /// <summary>
    /// Five perks per type with consecutive serials, so a type bought n times is expected to grant
    /// firstSerial up to firstSerial + n - 1.
    /// </summary>
    private static PlayerUpgradeData Data(PlayerUpgradeType type, int firstSerial) => new()
    {
        _playerUpgradeType = type,
        perkProviders = Enumerable.Range(firstSerial, 5)
            .Select(s => (AbstractPerkProvider)new MaxHpBasePerkProvider { perk = { _perkId = new PerkId { serialNumber = s } } })
            .ToArray(),
    };
}
