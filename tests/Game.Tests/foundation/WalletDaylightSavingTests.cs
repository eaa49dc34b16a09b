/*
 * Checks that energy regeneration is paid by elapsed real time when Berlin switches between winter
 * and summer time. The theory stores a balance of 10 with a local refill time, sets a zoned
 * ManualClock to a UTC instant, ticks the wallet once and compares the balance. The second test
 * checks the zoned clock itself, since the theory relies on its conversion.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace Game.Tests.foundation;

/// <summary>Regeneration pays for the real time passed, whatever the wall clock did in between.</summary>
public class WalletDaylightSavingTests
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    [Theory]
    // energy: 48 units a day, one per 1800 s; the stored clock is a local time, "now" an instant
    [InlineData("spring: 01:30 to 03:30 local is one real hour", "2026-03-29T01:30:00", "2026-03-29T01:30:00Z", 2)]
    [InlineData("spring: 01:00 to 04:00 local is two real hours", "2026-03-29T01:00:00", "2026-03-29T02:00:00Z", 4)]
    [InlineData("autumn: 01:30 summer time to 02:30 winter time is two real hours", "2026-10-25T01:30:00", "2026-10-25T01:30:00Z", 4)]
    [InlineData("autumn: 00:30 to 02:10 winter time is 2 h 40 min", "2026-10-25T00:30:00", "2026-10-25T01:10:00Z", 5)]
    [InlineData("an ordinary day: one hour is one hour", "2026-06-10T08:00:00", "2026-06-10T07:00:00Z", 2)]
    public void Regeneration_counts_real_time_across_a_clock_change(string why, string storedLocal, string nowUtc, int added)
    {
        var energy = new CurrencyId { name = "Energy", shortId = "energy" };
        var currencies = new CurrencyConfigCollection
        {
            currencyConfigs =
            [
                new CurrencyConfig { currencyId = energy, startValue = 20, currencyType = CurrencyConfig.CurrencyType.Regen, regenUnitsPerDay = 48, regenUntilValue = 20 },
            ],
        };
        var store = new CountingPreferenceStore();
        var state = new RawGameState();
        // SpecifyKind only labels the parsed time as local and does not shift its hours. The
        // balance of 10 leaves room for ten units, so the cap of 20 never trims a case.
        state.walletEntries.Add(new RawWalletEntry("energy", 10, DateTime.SpecifyKind(DateTime.Parse(storedLocal, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local)));
        RawGameState.Save(store, state);
        var clock = new ManualClock(DateTimeOffset.Parse(nowUtc, System.Globalization.CultureInfo.InvariantCulture), Berlin);
        var bus = new SignalBus();
        bus.DeclareSignal<CurrencyRecharge>();
        var wallet = new TickableWalletManager(bus, new LocalPlayerData(store, clock, new Log()), currencies, clock);

        wallet.Tick();

        Assert.True(10 + added == wallet.GetCurrencyBalance(energy), $"{why}: expected {10 + added}, found {wallet.GetCurrencyBalance(energy)}");
    }

    [Fact]
    public void A_zoned_test_clock_moves_its_local_time_by_the_zone()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 29, 0, 30, 0, TimeSpan.Zero), Berlin);
        Assert.Equal(new DateTime(2026, 3, 29, 1, 30, 0), clock.Now);
        // 00:30 UTC plus one hour is 01:30 UTC, past the change at 01:00 UTC, so the local time
        // jumps from 01:30 to 03:30 and the offset becomes +2.
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2026, 3, 29, 3, 30, 0), clock.Now);
        Assert.Equal(TimeSpan.FromHours(2), clock.UtcOffset);
    }
}
