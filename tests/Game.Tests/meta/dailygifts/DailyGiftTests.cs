/*
 * Checks the login gift calendar and the separate day-two gift. The calendar hands out its gifts
 * in order, one token each, and the tests set the token balance and claimed ids, then ask
 * DailyLoginGiftManager what may be claimed. The fixture's wallet and PlayerData show what a claim
 * paid, spent and recorded. The day-two gift has a manager of its own that depends on a currency
 * balance and on whether its reward was claimed.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Notifications;
using _Wickerby.Scripts.Meta.Rewards;
using Game.Tests.Support;

namespace Game.Tests.meta.dailygifts;

/// <summary>A calendar of three gifts (10, 20 and 30 coins) on the game's gift token, over one stored state.</summary>
public sealed class DailyGiftTests
{
    private readonly MetaFixture f = new();
    private readonly Reward a = Gift("a", 10);
    private readonly Reward b = Gift("b", 20);
    private readonly Reward c = Gift("c", 30);
    private readonly DailyLoginGiftManager gifts;

    public DailyGiftTests()
    {
        gifts = new DailyLoginGiftManager(f.Wallet, f.PlayerData, f.Rewards, new DailyLoginGiftManager.Settings
        {
            dailyLoginCurrencyId = Token,
            rewardCollection = new RewardCollection { rewards = [a, b, c] },
        });
        // Starts each test without tokens, whatever the fixture's state holds, so the balances set
        // by a test are exact.
        f.SetBalance(Token, 0);
    }

    private CurrencyId Token => f.Bindings.DailyLoginGiftToken;

    /// <summary>
    /// Each row gives the tokens held, the ids already claimed, the ids that may be claimed now and
    /// whether there is one. With a and c claimed the answer is b: the first gap counts, not the
    /// gift after the last claim.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", false)]
    [InlineData(1, "", "a", true)]
    [InlineData(1, "a", "b", true)]
    [InlineData(0, "a", "", false)]
    [InlineData(2, "a,b,c", "", false)]
    [InlineData(1, "a,c", "b", true)]
    public void Only_the_first_unclaimed_gift_is_claimable_and_only_with_a_token(int tokens, string claimed, string claimable, bool available)
    {
        f.SetBalance(Token, tokens);
        foreach (var id in claimed.Split(',', StringSplitOptions.RemoveEmptyEntries))
            f.Rewards.MarkRewardAsClaimed(Reward(id).RewardId);

        // Joining all claimable ids also catches a second one: two open gifts would read as bc,
        // for instance, and fail.
        Assert.Equal(claimable, string.Concat(new[] { a, b, c }.Where(gifts.IsRewardClaimable).Select(r => r.RewardId.ShortId)));
        Assert.Equal(available, gifts.HasClaimableRewardAvailable());
        // Depends on the claimed gifts alone, so it stays true without a token, unlike the check
        // for an available reward.
        Assert.Equal(claimed.Split(',', StringSplitOptions.RemoveEmptyEntries).Length < 3, gifts.HasUnclaimedReward());
        Assert.Equal(tokens > 0, gifts.HasClaimableRewardToken());
    }

    [Fact]
    public void One_token_pays_one_gift_two_tokens_pay_two_in_a_row()
    {
        f.SetBalance(Token, 2);
        var coins = f.Balance(f.Coins);

        gifts.Claim(a);
        gifts.Claim(b);
        // Both tokens are gone by now, so the third claim is refused without an exception: 10 + 20
        // = 30 coins arrive and c is not recorded.
        gifts.Claim(c);

        Assert.Equal(coins + 30, f.Balance(f.Coins));
        Assert.Equal(0, f.Balance(Token));
        Assert.Equal(["a", "b"], f.PlayerData.GetClaimedRewardIds());
        Assert.False(gifts.IsRewardClaimable(c));
    }

    [Fact]
    public void A_gift_out_of_turn_or_outside_the_calendar_pays_nothing_and_spends_nothing()
    {
        f.SetBalance(Token, 1);
        var stranger = Gift("stranger", 99);

        // With one token only a is open. Gift c is refused for its place in the order and the
        // stranger for not being in the collection, and the token remains for a.
        gifts.Claim(c);
        gifts.Claim(stranger);

        Assert.Equal(1, f.Balance(Token));
        Assert.Empty(f.PlayerData.GetClaimedRewardIds());
        Assert.False(gifts.IsRewardClaimable(stranger.RewardId));
        Assert.True(gifts.IsRewardClaimable(a.RewardId));
    }

    [Fact]
    public void Once_every_gift_is_claimed_nothing_is_claimable_for_good()
    {
        f.SetBalance(Token, 3);
        gifts.Claim(a);
        gifts.Claim(b);
        gifts.Claim(c);
        // New tokens after the last gift do not start the calendar again; the current gift stays
        // null.
        f.SetBalance(Token, 5);

        Assert.False(gifts.HasUnclaimedGifts());
        Assert.False(gifts.HasClaimableRewardAvailable());
        Assert.Null(gifts.GetCurrentGift());
    }

    [Theory]
    [InlineData(0, RewardState.NotClaimable, false)]
    [InlineData(1, RewardState.Claimable, true)]
    [InlineData(3, RewardState.Claimable, true)]
    public void The_day_two_gift_follows_its_currency_until_claimed_then_stays_claimed(int balance, RewardState before, bool canClaim)
    {
        var notifications = new RecordingNotificationService();
        var settings = new Day2GiftSettings { currencyId = f.Gems, reward = Gift("day2", 50) };
        // Gems stand in as the gift's currency here, so the balance can be set freely without
        // touching the coins that the reward pays.
        var day2 = new Day2GiftManager(f.PlayerData, f.Wallet, f.Rewards, notifications, settings);
        f.SetBalance(f.Gems, balance);

        Assert.Equal((before, canClaim, balance), (day2.GetRewardState(), day2.CanClaimReward(), day2.CountNumberOfDay2GiftsAvailable()));
        var coins = f.Balance(f.Coins);
        // The claim returns the reward and pays its 50 coins in all three rows, the zero balance
        // included, so a caller that wants the condition enforced has to ask CanClaimReward first.
        Assert.Same(settings.reward, day2.ClaimReward());

        Assert.Equal([RecordingNotificationService.ClearDisplayedLine], notifications.Requests);
        Assert.Equal(coins + 50, f.Balance(f.Coins));
        // The claim spends none of the currency. That the gift is closed afterwards rests on the
        // claimed reward, and the extra unit added below does not open it again.
        Assert.Equal(balance, day2.CountNumberOfDay2GiftsAvailable());
        Assert.Equal(RewardState.Claimed, day2.GetRewardState());
        Assert.False(day2.CanClaimReward());
        f.SetBalance(f.Gems, balance + 1);
        Assert.Equal(RewardState.Claimed, day2.GetRewardState());
    }

    private Reward Reward(string id) => new[] { a, b, c }.Single(r => r.RewardId.ShortId == id);

    /// <summary>
    /// The id given here is the short id that PlayerData lists once the gift is claimed, so ids
    /// must differ within a test.
    /// </summary>
    private static Reward Gift(string id, int coins) => new()
    {
        rewardId = new RewardId { shortId = id, name = id },
        currencyValues = [new CurrencyValue(coins, MetaFixture.Content.CurrencyBindings.Coins)],
    };
}
