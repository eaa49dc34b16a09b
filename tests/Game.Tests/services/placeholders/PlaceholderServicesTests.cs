/*
 * Exercises the placeholder game services and the attribution wrapper, and checks which of them
 * the meta scene binds. The upgrade, wallet and service manager tests build the mocks by hand and
 * read back their answers; the scene test launches a MetaScene and resolves from its container and
 * from boot. The attribution tests follow one path: a client that writes to the test world's log
 * is passed with the settings to Construct, Init runs, and the flags and log are checked
 * afterwards. Construct has to come before Init, which works from what Construct was handed.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.Services.Connectivity;
using _Wickerby.Scripts.Services.Placeholders;
using Engine.Diagnostics;
using Game.Tests.meta;
using Game.Tests.Support;

namespace Game.Tests.Services.Placeholders;

public sealed class PlaceholderServicesTests
{
    private static readonly CurrencyId Coins = new() { shortId = "coins", name = "coins" };

    /// <summary>
    /// Builds an order whose entries keep the argument order and are all priced in Coins; called
    /// with no arguments, as the service manager test does, it gives an empty upgrades array rather
    /// than null.
    /// </summary>
    private static PlayerUpgradeOrder Order(params (int cost, int level)[] entries) => new()
    {
        defaultCurrencyId = Coins,
        upgrades = entries.Select(e => new PlayerUpgradeOrder.PlayerUpgradeEntry { cost = e.cost, playerLevelRequired = e.level, currencyId = Coins }).ToArray(),
    };

    [Theory]
    [InlineData(0, 0, true, 0, 0, true)]
    [InlineData(2, 0, false, 100, 3, false)]
    [InlineData(2, 1, false, 250, 5, false)]
    [InlineData(2, 2, true, 0, 0, true)]
    public void The_mock_upgrade_service_reads_the_order_at_its_count_and_answers_nothing_past_it(int entries, int completed, bool full, int price, int level, bool warned)
    {
        var log = new Log();
        // Take cuts the two-entry list to the case's length, so with entries 0 a count of 0
        // already lies past the end, while with 2 entries a count of 1 reads the second one, price
        // 250 and level 5.
        var order = Order(new[] { (100, 3), (250, 5) }.Take(entries).ToArray());
        var service = new MockPlayerUpgradeService(order, log) { numberOfUpgradesCompleted = completed };

        Assert.Equal(full, service.IsFullyUpgraded());
        Assert.Equal(price, service.GetNextUpgradePrice().value);
        Assert.Equal(level, service.GetNextPlayerLevelRequirement());
        Assert.Equal(warned, log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text == MockPlayerUpgradeService.PastTheOrderWarning));
    }

    [Fact]
    public void The_meta_scene_binds_the_mock_upgrade_service_over_its_order_and_leaves_the_other_placeholders_unbound()
    {
        using var meta = new MetaScene();
        meta.Launch();
        var service = meta.Container.Resolve<IPlayerUpgradeService>();
        Assert.IsType<MockPlayerUpgradeService>(service);
        Assert.Same(meta.PlayerUpgrades().PlayerUpgradeOrder, meta.Container.Resolve<PlayerUpgradeOrder>());
        Assert.False(meta.Container.TryResolve<IServiceManager>() is not null);
        Assert.IsType<MockConnectivityService>(meta.Harness.Boot<IConnectivityService>());
        Assert.True(meta.Harness.Boot<IConnectivityService>().IsOnline());
    }

    [Fact]
    public void The_mock_wallet_adds_a_currency_it_is_asked_about_with_0_and_changes_nothing()
    {
        var wallet = new MockWallet();
        Assert.Equal(0, wallet.GetBalance("gems"));
        // Looks at the holdings themselves: the "gems" key is there because the GetBalance call
        // before it added it, so the two lines cannot be swapped.
        Assert.Equal(0, wallet.accountHoldings["gems"]);
        wallet.accountHoldings["coins"] = 30;
        // Affordability includes the exact balance: with 30 coins held a price of 30 passes and 31
        // does not.
        Assert.True(wallet.CanAfford(30, Coins));
        Assert.False(wallet.CanAfford(new CurrencyValue(31, Coins)));
        Assert.Throws<NotImplementedException>(() => wallet.Add(new CurrencyValue(1, Coins)));
        Assert.Throws<NotImplementedException>(() => wallet.GetSecondsUntilNextRegenTick(Coins));

        var manager = new MockServiceManager(wallet, new MockConnectivityService(), new MockPlayerUpgradeService(Order(), new Log()));
        Assert.Same(wallet, manager.WalletService);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("AbCdEfGhIjKlMnOpQrStUv", true)]
    public void Attribution_starts_only_with_a_developer_key_and_never_logs_it(string key, bool runs)
    {
        var world = new TestWorld();
        var client = new LocalAttributionClient(world.Runtime.Log);
        var manager = world.Runtime.CreateObject("Attribution").AddComponent<AttributionManager>();
        manager.Construct(new AttributionSettings { devKey = key, appId = "com.wickerby.ostrand" }, client);

        manager.Init();

        Assert.Equal((runs, runs, runs), (manager.IsRunning, client.IsInitialized, client.IsStarted));
        Assert.Equal(!runs, world.Runtime.Log.Contains(AttributionManager.OffLine));
        Assert.Equal(runs, world.Runtime.Log.Contains(AttributionManager.InitialisedLine));
        if (runs)
            Assert.Same(manager, client.Receiver);
        // Every string contains the empty string, so without the length check a case with an empty
        // key would fail on the first line logged.
        Assert.DoesNotContain(world.Runtime.Log.Lines, l => key.Length > 0 && l.Text.Contains(key, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"install_source\":\"organic\",\"first_launch\":true}", false)]
    [InlineData("not json", true)]
    public void Conversion_callbacks_only_log_and_a_payload_that_does_not_parse_logs_a_warning(string payload, bool warned)
    {
        var world = new TestWorld();
        var client = new LocalAttributionClient(world.Runtime.Log);
        var manager = world.Runtime.CreateObject("Attribution").AddComponent<AttributionManager>();
        manager.Construct(new AttributionSettings { devKey = "AbCdEfGhIjKlMnOpQrStUv", appId = "app" }, client);
        manager.Init();

        manager.OnConversionDataReceived(payload);
        manager.OnAppOpenAttributionReceived(payload);
        manager.OnConversionDataFailed("timeout");
        manager.OnAppOpenAttributionFailed("refused");

        var lines = world.Runtime.Log.Lines;
        // The two received callbacks each add one warning for a payload that does not parse, which
        // makes 2; the zero case shows that the two failure callbacks add no warning of their own.
        Assert.Equal(warned ? 2 : 0, lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Contains(lines, l => l.Text == LocalAttributionClient.LogPrefix + "OnConversionDataReceived: " + payload);
        Assert.Contains(lines, l => l.Text == LocalAttributionClient.LogPrefix + "OnAppOpenAttributionFailed: refused");
    }
}
