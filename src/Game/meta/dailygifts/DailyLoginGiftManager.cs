using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Rewards;

namespace _Wickerby.Scripts.Meta.DailyGifts;

/// <summary>
/// The login-gift calendar: one gift per token, strictly in calendar order. The position is not stored: it is
/// the first unclaimed gift. The manager fires nothing; the gift widget says DailyLoginGiftClaimed after a claim.
/// </summary>
public sealed partial class DailyLoginGiftManager
{
    private readonly IWalletService wallet;
    private readonly IPlayerDataService playerData;
    private readonly RewardManager rewardManager;
    private readonly Settings settings;

    public DailyLoginGiftManager(IWalletService wallet, IPlayerDataService playerData, RewardManager rewardManager, Settings settings)
    {
        this.wallet = wallet;
        this.playerData = playerData;
        this.rewardManager = rewardManager;
        this.settings = settings;
    }

    public RewardCollection GetDailyLoginRewards() => settings.rewardCollection;

    public bool HasClaimableRewardToken() => wallet.GetCurrencyBalance(settings.dailyLoginCurrencyId) > 0;

    public bool HasUnclaimedReward()
    {
        foreach (var reward in settings.rewardCollection.rewards)
        {
            if (!IsRewardClaimed(reward))
                return true;
        }

        return false;
    }

    public bool HasUnclaimedGifts() => HasUnclaimedReward();

    public bool HasClaimableRewardAvailable() => HasClaimableRewardToken() && HasUnclaimedReward();

    public bool IsRewardClaimed(Reward reward) => playerData.IsRewardClaimed(reward.RewardId.ShortId);

    /// <summary>Only the calendar's first unclaimed gift, and only while a token is held; a gift outside the calendar never.</summary>
    public bool IsRewardClaimable(Reward reward)
    {
        if (IsRewardClaimed(reward) || !HasClaimableRewardToken())
            return false;
        foreach (var gift in settings.rewardCollection.rewards)
        {
            if (ReferenceEquals(gift, reward))
                return true;
            if (!IsRewardClaimed(gift))
                return false;
        }

        return false;
    }

    public bool IsRewardClaimable(RewardId rewardId) => settings.rewardCollection.Get(rewardId) is { } reward && IsRewardClaimable(reward);

    /// <summary>The calendar's first unclaimed gift, or none once every gift is claimed.</summary>
    public Reward? GetCurrentGift() => Array.Find(settings.rewardCollection.rewards, r => !IsRewardClaimed(r));

    /// <summary>Pays the gift and spends a token when it is claimable; otherwise does nothing.</summary>
    public void Claim(Reward reward)
    {
        if (!IsRewardClaimable(reward))
            return;
        playerData.WriteTogether(() =>
        {
            rewardManager.ClaimReward(reward);
            wallet.Subtract(new CurrencyValue(1, settings.dailyLoginCurrencyId));
        });
    }

    /// <summary>Until the wallet regenerates the next token; negative while the token is full.</summary>
    public TimeSpan GetTimeForNextReward() => TimeSpan.FromSeconds(wallet.GetSecondsUntilNextRegenTick(settings.dailyLoginCurrencyId));
}
