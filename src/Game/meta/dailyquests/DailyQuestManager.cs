using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>
/// Six counters of the player's meta actions, quests on them that pay tokens, and a road of token steps; all of it
/// goes back to zero at the first frame after local midnight. Only what happens while the meta scene lives is
/// counted. The deadline is the stored start date + 1 day on the local clock, so a clock moved back never resets.
/// </summary>
public sealed partial class DailyQuestManager : ITickable, IDisposable
{
    public const string UnsubscribedLine = "Unsubscribed signals";

    private readonly SignalBus signalBus;
    private readonly SubscriptionBag subscriptions = new();
    private readonly IPlayerDataService playerData;
    private readonly IWalletService wallet;
    private readonly Settings settings;
    private readonly RewardManager rewardManager;
    private readonly IClock clock;
    private readonly Log log;

    public DailyQuestManager(SignalBus signalBus, IPlayerDataService playerData, IWalletService wallet, Settings settings, RewardManager rewardManager, IClock clock, Log log)
    {
        this.signalBus = signalBus;
        this.playerData = playerData;
        this.wallet = wallet;
        this.settings = settings;
        this.rewardManager = rewardManager;
        this.clock = clock;
        this.log = log;
        subscriptions.Add(signalBus.Subscribe<ItemUpgraded>(OnItemUpgraded));
        subscriptions.Add(signalBus.Subscribe<ItemRarityUpgraded>(OnItemRarityUpgraded));
        subscriptions.Add(signalBus.Subscribe<CharacterUpgraded>(OnCharacterUpgraded));
        subscriptions.Add(signalBus.Subscribe<PlayerUpgraded>(OnPlayerUpgraded));
        subscriptions.Add(signalBus.Subscribe<PlayCampaign>(OnPlayCampaign));
        subscriptions.Add(signalBus.Subscribe<WatchedAdForEnergy>(OnWatchedAdForEnergy));
    }

    private Settings.CurrencyBindings Bindings => settings.currencyBindings;

    public DailyQuestTaskCollection TaskCollection => settings.dailyQuestTaskCollection;

    public DailyTaskUICollection UiCollection => settings.uiDailyQuestTaskCollection;

    public DailyQuestThresholdRewardCollection DailyQuestThresholdsCollection => settings.thresholdReward;

    public CurrencyId TokenId => Bindings.tokenCurrencyId;

    public DailyQuestTaskCollection GetDailyQuestTaskCollection() => TaskCollection;

    public UIDailyQuestTaskSettings? GetUiSettings(DailyQuestId id) => UiCollection.Get(id);

    public DailyQuestThresholdRewardCollection GetThresholdRewardCollection() => DailyQuestThresholdsCollection;

    public TimeSpan GetTimeLeft() => playerData.GetDailyQuestStartTme().AddDays(1) - clock.Now;

    public void Tick()
    {
        if (GetTimeLeft() < TimeSpan.Zero)
            ResetAndNotify();
    }

    /// <summary>
    /// Starts today's period: counters and tokens to 0 (no signal), every daily reward claimable again. The
    /// whole reset reaches the store in one write, so a reset cut short never leaves a new day with yesterday's
    /// claims still marked.
    /// </summary>
    public void ResetAndNotify()
    {
        var oldStartDate = playerData.GetDailyQuestStartTme();
        var newStartDate = clock.Now.Date;
        playerData.WriteTogether(() =>
        {
            playerData.SetDailyQuestStartTime(newStartDate);
            foreach (var counter in Bindings.Counters)
                wallet.SetCurrencyValue(counter, 0);
            wallet.SetCurrencyValue(TokenId, 0);
            rewardManager.UnclaimRewardsInCollection(settings.thresholdRewards);
            rewardManager.UnclaimRewardsInCollection(settings.tokenRewards);
        });
        signalBus.Fire(new DailyQuestDeadlineReached(oldStartDate, newStartDate));
    }

    public Reward? GetDailyQuestTokenReward(RewardId rewardId) => settings.tokenRewards.Get(rewardId);

    public Reward? GetThresholdReward(RewardId rewardId) => settings.thresholdRewards.Get(rewardId);

    public bool IsRewardClaimed(RewardId rewardId) => rewardManager.HasRewardBeenClaimed(rewardId);

    /// <summary>Pays through the reward manager without testing the quest: the page offers only what may be claimed.</summary>
    public void ClaimReward(Reward reward) => rewardManager.ClaimReward(reward);

    public int GetTokensCollected() => wallet.GetCurrencyBalance(TokenId);

    public int GetCounter(DailyQuestTask task) => wallet.GetCurrencyBalance(task.currencyId);

    public bool IsTaskClaimable(DailyQuestTask task) =>
        !IsRewardClaimed(task.rewardId) && wallet.GetCurrencyBalance(task.currencyId) >= task.greaterOrEqualValue;

    public bool IsThresholdClaimable(ThresholdReward step) =>
        !IsRewardClaimed(step.rewardId) && GetTokensCollected() >= step.valueRequired;

    public int CountClaimableTasks()
    {
        var count = 0;
        foreach (var task in TaskCollection.items)
        {
            if (IsTaskClaimable(task))
                count++;
        }

        return count;
    }

    public int CountClaimableThresholdRewards()
    {
        var count = 0;
        foreach (var step in DailyQuestThresholdsCollection.thresholdRewards)
        {
            if (IsThresholdClaimable(step))
                count++;
        }

        return count;
    }

    public int CountNumberOfTotalRewardsClaimable() => CountClaimableTasks() + CountClaimableThresholdRewards();

    public void Dispose()
    {
        subscriptions.Dispose();
        log.Info(UnsubscribedLine);
    }

    private void OnItemUpgraded(ItemUpgraded signal) => Raise(Bindings.upgradeItemCount);

    private void OnItemRarityUpgraded(ItemRarityUpgraded signal) => Raise(Bindings.itemsFused);

    private void OnCharacterUpgraded(CharacterUpgraded signal) => Raise(Bindings.upgradeCharacterCount);

    private void OnPlayerUpgraded(PlayerUpgraded signal) => Raise(Bindings.upgradePlayerCount);

    private void OnPlayCampaign(PlayCampaign signal) => Raise(Bindings.campaignsPlayed);

    private void OnWatchedAdForEnergy(WatchedAdForEnergy signal) => Raise(Bindings.watchAdForEnergyCount);

    private void Raise(CurrencyId counter)
    {
        wallet.Add(new CurrencyValue(1, counter));
        signalBus.Fire(new CurrencyChanged(wallet.GetCurrencyValue(counter)));
    }
}
