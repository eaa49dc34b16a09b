/*
 * Checks the rules the claim chain must keep, first on the flourish alone and then on whole chains
 * in a launched meta scene. The flourish tests build their bundle and destinations by hand, so
 * they need no scene. The chain tests play one undisturbed chain to get an expected Outcome text,
 * then compare it with a chain that was pressed twice or was dropped and launched again. Press
 * drives the pages in their order, claim page first and level pages after it, and PlayedThrough
 * adds the wait for the form to complete.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.UI;
using Engine.UI;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>The claim chain's rules: the flourish's delays and destinations, double presses, and a chain cut short at any step.</summary>
public sealed class ClaimChainRulesTests
{
    private static CurrencyValue V(string currency, int amount) => new(amount, MetaFixture.Content.Set.Get<CurrencyId>(currency));

    public static TheoryData<string, int, string> Bundles => new()
    {
        // currencies as name=amount, items, then the icons' delays as count@delay.
        { "coins=35,gems=0,player-xp=12", 2, "20@0.5 12@1.1 2@1.7" },
        { "coins=1", 0, "1@0.5" },
        { "gems=-4,coins=3", 1, "3@0.5 1@1.1" },
        { "", 3, "3@0.5" },
        { "coins=0", 0, "" },
    };

    /// <summary>
    /// The first positive currency starts at 0.5 and the items take the slot after the last one. In
    /// the first row gems=0 takes no slot, so coins start at 0.5, player-xp at 1.1 and the two
    /// items at 1.7; the 35 coins are expected as 20 icons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bundles))]
    public void Each_positive_currency_starts_0_6_s_after_the_one_before_and_the_items_go_with_the_last(string currencies, int items, string expected)
    {
        var bundle = new ClaimCoreRewardsManager.RewardBundle();
        foreach (var pair in currencies.Split(',', StringSplitOptions.RemoveEmptyEntries))
            bundle.currencies.Add(V(pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture)));
        // Null items are enough here, because the expected text depends on how many there are and
        // not on what they are.
        for (var i = 0; i < items; i++)
            bundle.items.Add(null!);
        // GroupBy keeps the order in which delays first appear, so the joined text checks the
        // sequence as well as the counts. A bundle with nothing to show gives an empty text.
        var groups = UIPageClaimCoreRewardFlourish.IconDelays(bundle)
            .GroupBy(d => d)
            .Select(g => g.Count() + "@" + g.Key.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, string.Join(" ", groups));
    }

    [Fact]
    public void A_currency_named_twice_lands_at_its_later_entry_and_one_not_named_at_the_default()
    {
        // Three separate transforms let Assert.Same tell the first coins entry, the later one and
        // the default apart.
        var first = new RectTransform();
        var later = new RectTransform();
        var fallback = new RectTransform();
        var destinations = new UIPageClaimCoreRewardFlourish.CurrencyDestinations
        {
            defaultDestination = fallback,
            destinations =
            [
                new() { CurrencyId = V("coins", 0).currencyId, destination = first },
                new() { CurrencyId = V("gems", 0).currencyId, destination = new RectTransform() },
                new() { CurrencyId = V("coins", 0).currencyId, destination = later },
            ],
        };
        Assert.Same(later, destinations.GetDestination(V("coins", 0).currencyId));
        Assert.Same(fallback, destinations.GetDestination(V("player-xp", 0).currencyId));
    }

    [Fact]
    public void Pressing_each_claim_twice_in_one_frame_pays_every_level_and_the_run_once()
    {
        using var meta = ClaimChainFlowTests.LaunchBackFromRun();
        var h = meta.Harness;
        // The expected text comes from a second scene whose pages are pressed once each, so no
        // amounts are written into the test.
        var expected = Outcome(PlayedThrough(ClaimChainFlowTests.LaunchBackFromRun()));
        h.RunUntil("the claim page shows", () => Find<UIPageClaimCoreReward>(meta).Reward is not null);
        var claim = Find<UIPageClaimCoreReward>(meta);
        claim.Finish();
        claim.Finish();
        var level = Find<UIPagePlayerLevelUp>(meta);
        for (var page = 0; page < 2; page++)
        {
            // The unclicked flag tells a fresh level page from the one just pressed, which may
            // still be visible.
            h.RunUntil("a level page waits for its claim", () => level.IsVisible() && !level.hasClaimButtonBeenClicked && level.ShownReward is not null, 400);
            level.OnClaimButtonClicked();
            level.OnClaimButtonClicked();
            // The step comes after both presses, so they fall in the same frame.
            h.Step();
        }

        var form = Find<UIFormClaimCoreRewards>(meta);
        h.RunUntil("the chain ends", () => form.IsComplete);
        // One more Finish on a form that is already complete must leave the outcome as it was.
        form.Finish();
        Assert.Equal(expected, Outcome(meta));
    }

    /// <summary>
    /// A full chain takes three presses, one on the claim page and two on level pages, so 0 to 3
    /// cover a stop before, between and after them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_chain_dropped_at_any_step_and_launched_again_pays_each_level_reward_and_the_run_once(int stopAfterPresses)
    {
        var expected = Outcome(PlayedThrough(ClaimChainFlowTests.LaunchBackFromRun()));
        using var meta = ClaimChainFlowTests.LaunchBackFromRun();
        Press(meta, stopAfterPresses);

        // The program closes mid-chain; the next launch claims what the store still holds.
        meta.Launch();
        PlayedThrough(meta);
        Assert.Equal(expected, Outcome(meta));
    }

    // Presses the claim page, then the level pages, up to the given number of presses.
    private static void Press(MetaScene meta, int presses)
    {
        var h = meta.Harness;
        h.RunUntil("the meta frame's first frame", () => Find<UIFormClaimCoreRewards>(meta).IsComplete || Find<UIPageClaimCoreReward>(meta).Reward is not null, 10);
        // A form that is already complete has no page left to press, as can happen after a
        // relaunch, so the clicks below are skipped.
        if (Find<UIFormClaimCoreRewards>(meta).IsComplete)
            return;
        for (var i = 0; i < presses; i++)
        {
            if (i == 0)
            {
                h.Click(h.Button(MetaScreens.ClaimCoreRewardsButtonName));
                continue;
            }

            var level = Find<UIPagePlayerLevelUp>(meta);
            h.RunUntil("a level page waits for its claim", () => level.IsVisible() && !level.hasClaimButtonBeenClicked, 400);
            h.Click(h.Button(MetaScreens.LevelUpClaimButtonName));
        }
    }

    private static MetaScene PlayedThrough(MetaScene meta)
    {
        Press(meta, 3);
        var form = Find<UIFormClaimCoreRewards>(meta);
        meta.Harness.RunUntil("the chain ends", () => form.IsComplete, 400);
        return meta;
    }

    /// <summary>
    /// Looks in the scene that is active at the time of the call, so it must be called again after
    /// a relaunch. Hidden pages count too, and Single throws unless exactly one match exists.
    /// </summary>
    private static T Find<T>(MetaScene meta)
        where T : class => meta.Harness.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    /// <summary>
    /// Flattens all that a chain can pay or leave behind into one text, so a single comparison
    /// catches a double payment, a lost reward or run data still in the store. The order of
    /// balances and claimed ids counts as well.
    /// </summary>
    private static string Outcome(MetaScene meta)
    {
        var c = meta.Container;
        var campaigns = c.Resolve<CampaignManager>();
        var balances = string.Join(",", meta.Wallet.GetAllCurrencyHoldings().Select(v => $"{v.currencyId.ShortId}={v.value}"));
        return $"{balances} | claimed {string.Join(",", meta.PlayerData.GetClaimedRewardIds())}"
            + $" | level {c.Resolve<PlayerLevelManager>().GetCurrentLevelIndex()}"
            + $" | items {c.Resolve<InventoryManager>().GetEquipableInventoryItems().Count}"
            + $" | rooms {campaigns.GetRoomsCompleted(campaigns.Campaigns[0].CampaignId)}"
            + $" | stored run {meta.Stored.coreWallet.Count + meta.Stored.coreRawItems.Count}";
    }
}
