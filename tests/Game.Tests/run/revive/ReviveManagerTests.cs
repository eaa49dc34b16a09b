/*
 * Checks the revive rules by calling a ReviveManager directly, without knocking the hero out or
 * opening a screen. Rules builds that manager with prices chosen by the test, over the player
 * data, wallet and clock of a HeroRoom, so a test sets up a case by changing those and then asks
 * the manager. Offer, price, payment, revive count and ad cool-down are separate calls here, and
 * the tests show which of them affect each other.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Game.Tests.Support;
using Game.Tests.foundation.content;

namespace Game.Tests.run.revive;

/// <summary>The revive rules on the room test's run: its stored state, wallet and clock.</summary>
public class ReviveManagerTests
{
    /// <summary>
    /// Returns a manager separate from the one bound in the room's container, so its revive count
    /// starts at zero and its prices are only those given. Data and wallet are the room's own
    /// instances, which lets a test change them and see the manager react. Without prices the list
    /// is empty, not null.
    /// </summary>
    private static (ReviveManager Revives, IPlayerDataService Data, IWalletService Wallet, CurrencyId Coins) Rules(HeroRoom room, params int[] prices)
    {
        var coins = room.H.Game.Content.Set.Get<CurrencyId>("coins");
        var settings = new ReviveSettings { revivePrices = prices.Select(p => new CurrencyValue(p, coins)).ToArray() };
        var data = room.H.Game.Contexts.Container.Resolve<IPlayerDataService>();
        var wallet = room.Container.Resolve<IWalletService>();
        return (new ReviveManager(settings, room.View, data, wallet, room.H.Runtime), data, wallet, coins);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(9, true)]
    public void Revives_are_offered_from_the_third_run_on(int runs, bool offered)
    {
        using var room = new HeroRoom();
        var (revives, data, _, _) = Rules(room, 10);
        for (var i = 0; i < runs; i++)
            data.IncrementGlobalRunCount();
        Assert.Equal(offered, revives.CanShowReviveScreen());
    }

    [Theory]
    [InlineData(new[] { 10, 20 }, new[] { 10, 20, 20 })]
    [InlineData(new[] { 15 }, new[] { 15, 15, 15 })]
    public void The_price_follows_the_revives_used_and_the_last_price_stays(int[] prices, int[] asked)
    {
        using var room = new HeroRoom();
        var (revives, _, _, _) = Rules(room, prices);
        var seen = new List<int>();
        for (var i = 0; i < asked.Length; i++)
        {
            // Price first, then revive, since the count picks the entry. With prices 10 and 20,
            // count 0 asks 10, count 1 asks 20, and count 2 is past the end and stays at 20.
            seen.Add(revives.GetRevivePrice()!.Value.value);
            revives.Revive();
        }

        Assert.Equal(asked, seen);
        Assert.Equal(3, revives.ReviveCount);
        Assert.False(revives.HasMoreRevives());
    }

    [Fact]
    public void An_empty_price_list_offers_no_paid_revive_and_the_content_check_names_it()
    {
        using var room = new HeroRoom();
        var (revives, _, wallet, coins) = Rules(room);
        wallet.Add(new CurrencyValue(1000, coins));
        Assert.Null(revives.GetRevivePrice());
        Assert.False(revives.CanAffordToBuyRevive());
        // With 1000 coins in the wallet only the missing price can stop the purchase, so the
        // unchanged balance shows that no price means no payment, not a free or failing one.
        revives.PurchaseRevive();
        Assert.Equal(1000, wallet.GetCurrencyValue(coins).value);

        using var copy = new ContentCopy();
        copy.Edit("revive/default.json", json => json["revivePrices"] = new System.Text.Json.Nodes.JsonArray());
        var e = Assert.Throws<Engine.Content.ContentException>(() => _Wickerby.Scripts.Content.GameContent.Load(copy.Root));
        Assert.Contains(e.Errors, error => error.File == "revive/default.json" && error.Field == "revivePrices" && error.Message == ReviveSettings.NoPriceMessage);
    }

    [Fact]
    public void Purchasing_pays_only_when_affordable_and_does_not_revive()
    {
        using var room = new HeroRoom();
        var (revives, _, wallet, coins) = Rules(room, 100);
        var start = wallet.GetCurrencyValue(coins).value;
        // Empties the wallet whatever it held, so the first purchase meets 0 coins against a price
        // of 100 and must leave it at 0. The second meets 150 and leaves 50.
        wallet.Subtract(new CurrencyValue(start, coins));
        revives.PurchaseRevive();
        Assert.Equal(0, wallet.GetCurrencyValue(coins).value);
        wallet.Add(new CurrencyValue(150, coins));
        revives.PurchaseRevive();
        Assert.Equal(50, wallet.GetCurrencyValue(coins).value);
        Assert.Equal(0, revives.ReviveCount);
    }

    /// <summary>
    /// Twelve hours are 12 × 3600 = 43200 seconds. The limit itself still blocks, and half a second
    /// more releases.
    /// </summary>
    [Theory]
    [InlineData(43199.0, true)]
    [InlineData(43200.0, true)]
    [InlineData(43200.5, false)]
    public void The_ad_revive_cool_down_holds_up_to_and_at_twelve_hours(double elapsedSeconds, bool blocked)
    {
        using var room = new HeroRoom();
        var (revives, _, _, _) = Rules(room, 10);
        revives.RegisterWatchedAdForRevive();
        // Moves the test clock, so hours pass without stepping the room.
        room.H.Clock.Now = room.H.Clock.Now.AddSeconds(elapsedSeconds);
        Assert.Equal(blocked, revives.IsAdReviveCooldownStillInEffect());
        // Only the blocked case is certain; once the cool-down is over the button depends on a
        // random roll.
        if (blocked)
            Assert.False(revives.RollForAdReviveButtonAvailability());
    }

    [Fact]
    public void The_ad_button_is_rolled_anew_on_every_call_with_its_chance()
    {
        using var room = new HeroRoom();
        var (revives, data, _, _) = Rules(room, 10);
        // Two days back is well past the twelve hours, so the cool-down can't suppress any roll.
        data.SetLastCoreAdReviveTime(room.H.Clock.Now.AddDays(-2));
        var shown = Enumerable.Range(0, 2000).Count(_ => revives.RollForAdReviveButtonAvailability());
        // Out of 2000 rolls, 140 to 260 is a share of 7 to 13 percent, wide enough for chance. A
        // result rolled once and kept would give 0 or 2000.
        Assert.InRange(shown, 140, 260);
    }
}
