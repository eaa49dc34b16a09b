/*
 * Checks wallet balances, sums of currency values, rate conversion and the mapping of stored
 * entries to configured currencies. The wallet tests take their objects from WalletFixture and
 * compare what the wallet reports with what the player data or the store holds. The remaining
 * tests call the value and configuration types directly, without a wallet.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;

namespace Game.Tests.foundation;

public class WalletManagerTests
{
    [Fact]
    public void A_new_wallet_holds_the_start_values_in_configuration_order_without_writing()
    {
        var fixture = new WalletFixture();
        var (wallet, playerData) = fixture.Create();

        Assert.Equal([new CurrencyValue(20, fixture.Energy), new CurrencyValue(100, fixture.Coins)], wallet.GetAllCurrencyHoldings());
        // Reading the holdings must not save the start values; they are reported although the
        // store has no entry for them.
        Assert.Equal(0, fixture.Store.SetCount);
        Assert.Equal(WalletFixture.Start, playerData.GetLastCurrencyRegenTime(fixture.Energy));
    }

    [Fact]
    public void Balances_change_without_bounds_and_are_stored_at_once()
    {
        var fixture = new WalletFixture().WithEnergy(20, TimeSpan.Zero);
        var (wallet, playerData) = fixture.Create();

        // Subtract has no floor: 100 - 130 leaves -30, and then not even 1 coin can be afforded.
        wallet.Subtract(new CurrencyValue(130, fixture.Coins));
        Assert.Equal(-30, playerData.GetAccountBalance("coins"));
        Assert.False(wallet.CanAfford(new CurrencyValue(1, fixture.Coins)));

        // Coins go from -30 to 20, and energy from 20 to 27, above its refill cap; the next call
        // then replaces the 27 with 3 rather than adding to it.
        wallet.AddMany([new CurrencyValue(50, fixture.Coins), new CurrencyValue(7, fixture.Energy)]);
        wallet.SetCurrencyValue(fixture.Energy, 3);

        Assert.Equal(20, playerData.GetAccountBalance("coins"));
        Assert.True(wallet.CanAfford(20, fixture.Coins));
        Assert.Equal(new CurrencyValue(3, fixture.Energy), wallet.GetCurrencyValue(fixture.Energy));
        Assert.Equal(3, playerData.GetAccountBalance("energy"));
        // The fixture's clock has not moved, so a refill time restarted by the drop below the cap
        // equals the stored one, and Start is right either way.
        Assert.Equal(WalletFixture.Start, playerData.GetLastCurrencyRegenTime(fixture.Energy));
    }

    [Fact]
    public void A_currency_without_configuration_has_nothing_and_is_never_changed()
    {
        var gems = new CurrencyId { shortId = "gems" };
        var fixture = new WalletFixture();
        var (wallet, _) = fixture.Create();

        wallet.Add(new CurrencyValue(5, gems));
        wallet.Subtract(new CurrencyValue(5, gems));
        wallet.SetCurrencyValue(gems, 5);

        Assert.Equal(new CurrencyValue(0, gems), wallet.GetCurrencyValue(gems));
        Assert.Equal(0, wallet.GetCurrencyBalance(gems));
        // An unknown currency counts as a balance of 0, so a price of 0 is affordable and a price
        // of 1 is not.
        Assert.True(wallet.CanAfford(0, gems));
        Assert.False(wallet.CanAfford(1, gems));
        Assert.Equal(0, fixture.Store.SetCount);
    }

    [Fact]
    public void Adding_value_lists_sums_per_currency_in_order_of_first_appearance()
    {
        var coins = new CurrencyId { shortId = "coins" };
        var gems = new CurrencyId { shortId = "gems" };

        // Coins come first because the first list opens with them: 5 + 1 = 6, then gems 2 + 3 = 5.
        // The order inside the second list does not matter.
        var sum = CurrencyValue.Add([new(5, coins), new(2, gems)], [new(3, gems), new(1, coins)]);

        Assert.Equal([new CurrencyValue(6, coins), new CurrencyValue(5, gems)], sum);
    }

    /// <summary>
    /// The fractional rates are exact in binary, such as 0.0625 = 1/16, so the products land
    /// exactly on a half. A tie goes to the even neighbour: 1.5 gives 2 but 4.5 gives 4. A rate
    /// like 0.1 is not exact and could not test a tie.
    /// </summary>
    [Theory]
    [InlineData("hour", 0.0625f, 2)]   // 1.5
    [InlineData("hour", 0.1875f, 4)]   // 4.5
    [InlineData("hour", 2f, 48)]
    [InlineData("minute", 0.015625f, 22)] // 22.5
    [InlineData("minute", 0.046875f, 68)] // 67.5
    [InlineData("second", 0.00390625f, 338)]  // 337.5
    [InlineData("second", 0.01171875f, 1012)] // 1012.5
    public void A_rate_becomes_whole_units_a_day_rounded_half_to_even(string per, float rate, int unitsPerDay)
    {
        var config = new CurrencyConfig();

        switch (per)
        {
            case "hour": config.SetRegenValuePerHour(rate); break;
            case "minute": config.SetRegenValuePerMinute(rate); break;
            default: config.SetRegenValuePerSecond(rate); break;
        }

        Assert.Equal(unitsPerDay, config.RegenUnitsPerDay);
    }

    [Fact]
    public void Stored_run_currencies_convert_to_their_configured_ids()
    {
        var fixture = new WalletFixture();
        // The entries are in the opposite order to the configuration, which shows that ConvertList
        // keeps the order of its input.
        var entries = new List<RawWalletEntry> { new("coins", 12, null), new("energy", 2, null) };

        var values = fixture.Currencies.ConvertList(entries);

        Assert.Equal([new CurrencyValue(12, fixture.Coins), new CurrencyValue(2, fixture.Energy)], values);
        Assert.Same(fixture.Coins, fixture.Currencies.GetFromIdentifier("coins")?.CurrencyId);
        // Lookup by identifier is case-sensitive and returns null on a miss, whereas Convert
        // throws for an identifier that is not configured.
        Assert.Null(fixture.Currencies.GetFromIdentifier("Coins"));
        Assert.Throws<KeyNotFoundException>(() => fixture.Currencies.Convert(new RawWalletEntry("gems", 1, null)));
        var raw = new CurrencyValue(4, fixture.Coins).ToRawWalletEntry();
        Assert.Equal(("coins", 4, (DateTime?)null), (raw.id, raw.value, raw.lastRegenTickTime));
    }
}
