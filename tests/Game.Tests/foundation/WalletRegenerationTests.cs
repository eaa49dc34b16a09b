/*
 * Checks when energy refills, by how much, and when its refill clock moves. The tests store a
 * balance and a clock age through WalletFixture, then tick the wallet or change the balance, and
 * read back the balance, the stored clock, the recharge signals and the save count. A recharge
 * sets the clock to the current time, and so does a drop from full to below the cap; other changes
 * leave it alone.
 */
using _Wickerby.Scripts.Meta.Data.Currency;

namespace Game.Tests.foundation;

public class WalletRegenerationTests
{
    [Theory]
    // energy cap 20; 48 units a day is one unit per 1800 s
    [InlineData("k = 4 but only 3 fit under the cap", 17, 130, 48, 3)]
    [InlineData("4 whole units, 10 minutes dropped", 10, 130, 48, 4)]
    [InlineData("exactly one unit elapsed", 19, 30, 48, 1)]
    [InlineData("a second short of one unit", 10, 29.99, 48, 0)]
    [InlineData("a month away fills to the cap", 0, 43200, 48, 20)]
    [InlineData("full: the clock is frozen", 20, 600, 48, 0)]
    [InlineData("above the cap stays frozen", 25, 600, 48, 0)]
    [InlineData("zero units a day never ticks", 10, 43200, 0, 0)]
    [InlineData("a clock in the future is skipped", 10, -60, 48, 0)]
    [InlineData("units that do not divide a day", 10, 60, 7, 0)]
    [InlineData("the tick length is single precision: 12342.857422 s", 10, 12342.8573 / 60, 7, 0)]
    [InlineData("three single-precision ticks", 10, 3 * 12342.8575 / 60, 7, 3)]
    public void A_tick_adds_the_whole_units_elapsed_up_to_the_cap(string why, int balance, double minutesAgo, int unitsPerDay, int added)
    {
        var fixture = new WalletFixture(unitsPerDay).WithEnergy(balance, TimeSpan.FromMinutes(minutesAgo));
        var (wallet, playerData) = fixture.Create();
        var clockBefore = playerData.GetLastCurrencyRegenTime(fixture.Energy);

        wallet.Tick();
        // The time has not moved since the first tick, so this one must add nothing, signal
        // nothing and save nothing.
        wallet.Tick();

        Assert.True(balance + added == wallet.GetCurrencyBalance(fixture.Energy), why);
        Assert.Equal(balance + added, playerData.GetAccountBalance("energy"));
        if (added == 0)
        {
            Assert.Empty(fixture.Recharges);
            // A tick that pays nothing must leave the refill clock alone; moving it would throw
            // away the time gathered so far.
            Assert.Equal(clockBefore, playerData.GetLastCurrencyRegenTime(fixture.Energy));
            Assert.Equal(0, fixture.Store.SaveCount);
            return;
        }

        // One signal carries the whole amount, not one signal per unit.
        Assert.Equal([new CurrencyValue(added, fixture.Energy)], fixture.Recharges);
        Assert.Equal(fixture.Clock.Now, playerData.GetLastCurrencyRegenTime(fixture.Energy));
        // The recharge accounts for both saves; a change in how often the wallet saves breaks this
        // count.
        Assert.Equal(2, fixture.Store.SaveCount);
    }

    [Fact]
    public void The_part_of_a_unit_elapsed_before_a_recharge_is_dropped()
    {
        var fixture = new WalletFixture().WithEnergy(10, TimeSpan.FromMinutes(130));
        var (wallet, _) = fixture.Create();

        wallet.Tick();
        // The first tick paid 4 units and dropped the other 10 minutes. Had they been kept, these
        // 20 would complete a unit and the balance would be 15 instead of 14; instead 1800 - 1200
        // = 600 s remain.
        fixture.Clock.Advance(TimeSpan.FromMinutes(20));
        wallet.Tick();

        Assert.Equal(14, wallet.GetCurrencyBalance(fixture.Energy));
        Assert.Equal(600f, wallet.GetSecondsUntilNextRegenTick(fixture.Energy));
        fixture.Clock.Advance(TimeSpan.FromMinutes(10));
        wallet.Tick();
        Assert.Equal(15, wallet.GetCurrencyBalance(fixture.Energy));
    }

    [Theory]
    [InlineData("spending from the cap starts the clock", 20, -5, true)]
    [InlineData("spending below the cap keeps it running", 15, -5, false)]
    [InlineData("spending above the cap that stays full", 25, -3, false)]
    [InlineData("spending from above to below the cap", 25, -10, true)]
    [InlineData("adding above the cap", 19, 5, false)]
    public void A_refill_clock_starts_only_when_a_full_currency_drops_below_its_cap(string why, int balance, int change, bool restarts)
    {
        var fixture = new WalletFixture().WithEnergy(balance, TimeSpan.FromMinutes(10));
        var (wallet, playerData) = fixture.Create();
        // This sets the time of the change apart from both Start and the stored clock at Start
        // minus 10 minutes, so the assertion can tell a restart from an untouched clock.
        fixture.Clock.Advance(TimeSpan.FromMinutes(5));

        // Subtract takes a positive amount, so the sign is flipped.
        if (change < 0)
            wallet.Subtract(new CurrencyValue(-change, fixture.Energy));
        else
            wallet.Add(new CurrencyValue(change, fixture.Energy));

        var expectedClock = restarts ? fixture.Clock.Now : WalletFixture.Start.AddMinutes(-10);
        Assert.True(expectedClock == playerData.GetLastCurrencyRegenTime(fixture.Energy), why);
        Assert.Equal(balance + change, playerData.GetAccountBalance("energy"));
        Assert.Empty(fixture.Recharges);
    }

    [Fact]
    public void A_full_currency_can_be_far_past_its_next_tick_and_coins_never_tick()
    {
        var fixture = new WalletFixture().WithEnergy(20, TimeSpan.FromHours(2));
        var (wallet, _) = fixture.Create();

        // The frozen clock of a full currency is not clamped, so the result is -5400. A currency
        // that does not regenerate, or is not configured, gives exactly -1, so a negative result
        // alone does not tell the cases apart.
        Assert.Equal(1800f - 7200f, wallet.GetSecondsUntilNextRegenTick(fixture.Energy));
        Assert.Equal(-1f, wallet.GetSecondsUntilNextRegenTick(fixture.Coins));
        Assert.Equal(-1f, wallet.GetSecondsUntilNextRegenTick(new() { shortId = "gems" }));
    }
}
