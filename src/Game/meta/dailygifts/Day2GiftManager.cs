/*
 * Works out whether the one gift in the settings is claimed, claimable or neither from two facts:
 * the claimed mark under the reward's short id and the balance of the gift's currency. No result
 * is kept here, so each query reads the player data or the wallet again. A caller asks
 * CanClaimReward or GetRewardState first, then ClaimReward pays through the reward manager and
 * hands the reward back.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Notifications;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Injection;

namespace _Wickerby.Scripts.Meta.DailyGifts;

/// <summary>
/// The one-time day-two gift. Its claim spends nothing and tests nothing (the widget asks <see cref="CanClaimReward"/>
/// first), so the currency's balance, and with it the dot count, stays after the claim.
/// </summary>
public sealed class Day2GiftManager : IInitializable
{
    private readonly IPlayerDataService playerData;
    private readonly IWalletService wallet;
    private readonly RewardManager rewardManager;
    private readonly NotificationService notifications;
    private readonly Day2GiftSettings settings;

    public Day2GiftManager(IPlayerDataService playerData, IWalletService wallet, RewardManager rewardManager, NotificationService notifications, Day2GiftSettings settings)
    {
        this.playerData = playerData;
        this.wallet = wallet;
        this.rewardManager = rewardManager;
        this.notifications = notifications;
        this.settings = settings;
    }

    public RewardId RewardId => settings.reward.RewardId;

    public CurrencyId CurrencyId => settings.currencyId;

    public void Initialize()
    {
    }

    public bool IsDay2RewardClaimed() => playerData.IsRewardClaimed(RewardId.ShortId);

    public int CountNumberOfDay2GiftsAvailable() => wallet.GetCurrencyBalance(CurrencyId);

    /// <summary>
    /// The claimed mark is tested before the balance because a unit can remain after the claim:
    /// claimed with a balance of 1 must give Claimed, not Claimable.
    /// </summary>
    public RewardState GetRewardState() =>
        IsDay2RewardClaimed() ? RewardState.Claimed
        : CountNumberOfDay2GiftsAvailable() > 0 ? RewardState.Claimable
        : RewardState.NotClaimable;

    public bool CanClaimReward() => !IsDay2RewardClaimed() && CountNumberOfDay2GiftsAvailable() > 0;

    public Reward ClaimReward()
    {
        notifications.ClearAllDisplayedNotifications();
        rewardManager.ClaimReward(settings.reward);
        return settings.reward;
    }
}
