using System.Globalization;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The daily quests page: a row per quest, the token road with its boxes, and the time left until the reset.
/// The quests themselves are the manager's; the page shows them and forwards claims, each claim tested first,
/// so a second press before the views change claims nothing.
/// </summary>
public sealed class UIPageDailyQuests : UIMetaPage
{
    public const string TimeLeftFormat = "{0:hh}:{0:mm}:{0:ss}";

    public Text? timeLeftText;
    public UIFormClaimRewards? _uiFormClaimRewards;
    public Func<Transform, UIDailyQuestItem>? dailyQuestItemTemplate;
    public RectTransform? dailyQuestItemContainer;
    public UIDailyQuestProgressRoad? progressRoad;

    private DailyQuestManager? _dailyQuestManager;
    private IWalletService? _walletService;
    private readonly List<UIDailyQuestItem> items = new();
    private SignalBus? _signalBus;
    private GotoUIPage? _gotoUiPage;
    private long _shownSecond = long.MinValue;

    public IReadOnlyList<UIDailyQuestItem> Items => items;

    public void Construct(SignalBus signalBus, DailyQuestManager dailyQuestManager, IWalletService walletService, UIInventoryHelper uiHelper, GotoUIPage gotoUiPage)
    {
        _dailyQuestManager = dailyQuestManager;
        _walletService = walletService;
        _signalBus = signalBus;
        _gotoUiPage = gotoUiPage;
        signalBus.Subscribe<CurrencyChanged>(OnCurrencyChanged);
        signalBus.Subscribe<DailyQuestDeadlineReached>(OnDeadlineReached);
        progressRoad?.Init(dailyQuestManager, OnClaimThresholdReward);
        if (dailyQuestItemTemplate is null || dailyQuestItemContainer is null)
            return;
        foreach (var task in dailyQuestManager.GetDailyQuestTaskCollection().items)
        {
            var reward = dailyQuestManager.GetDailyQuestTokenReward(task.rewardId);
            var pays = reward is not null && reward.currencyValues.Count > 0;
            var setup = new DailyQuestItemSetup
            {
                task = task,
                uiTaskSettings = dailyQuestManager.GetUiSettings(task.Id),
                currentProgress = walletService.GetCurrencyBalance(task.currencyId),
                currencyIcon = pays ? uiHelper.GetCurrencyIcon(reward!.currencyValues[0].currencyId) : null,
                currencyValue = pays ? reward!.currencyValues[0].value : 0,
                isClaimed = reward is not null && dailyQuestManager.IsRewardClaimed(reward.RewardId),
                OnClaimDailyQuestItemCallback = OnClaimDailyQuestItem,
                OnGoToDailyQuestItemCallback = OnGoToDailyQuestItem,
            };
            var row = dailyQuestItemTemplate(dailyQuestItemContainer.Transform);
            row.Init(setup);
            items.Add(row);
        }
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (timeLeftText is null || _dailyQuestManager is null)
            return;
        // The text shows whole seconds: it is made again only when the second changes.
        var left = _dailyQuestManager.GetTimeLeft();
        var second = left < TimeSpan.Zero ? -1 : (long)left.TotalSeconds;
        if (second == _shownSecond)
            return;
        _shownSecond = second;
        timeLeftText.text = FormatTimeLeft(left);
    }

    /// <summary>Hours, minutes and seconds of the span (days dropped); an overdue deadline reads 00:00:00.</summary>
    public static string FormatTimeLeft(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, TimeLeftFormat, span < TimeSpan.Zero ? TimeSpan.Zero : span);

    public override void OnDestroy()
    {
        base.OnDestroy();
        _signalBus?.Unsubscribe<CurrencyChanged>(OnCurrencyChanged);
        _signalBus?.Unsubscribe<DailyQuestDeadlineReached>(OnDeadlineReached);
    }

    public void OnCurrencyChanged(CurrencyChanged signal)
    {
        if (_dailyQuestManager is null)
            return;
        foreach (var row in items)
        {
            if (row.Task is not { } task || !ReferenceEquals(row.StatCurrencyId, signal.CurrencyId))
                continue;
            row.RefreshProgress(signal.newValue);
            row.RefreshClaimedState(signal.newValue.value, _dailyQuestManager.IsRewardClaimed(task.rewardId));
        }
    }

    public void OnDeadlineReached(DailyQuestDeadlineReached obj)
    {
        if (_dailyQuestManager is null || _walletService is null)
            return;
        foreach (var row in items)
        {
            if (row.Task is not { } task)
                continue;
            var progress = _walletService.GetCurrencyBalance(task.currencyId);
            row.SetProgress(progress);
            row.RefreshClaimedState(progress, _dailyQuestManager.IsRewardClaimed(task.rewardId));
        }

        progressRoad?.Init(_dailyQuestManager, OnClaimThresholdReward);
        progressRoad?.JumpToTarget();
    }

    /// <summary>Claims only a quest whose target is reached and whose tokens are unclaimed; otherwise the row shows the truth again.</summary>
    public void OnClaimDailyQuestItem(UIDailyQuestItem row)
    {
        if (_dailyQuestManager is not { } manager || row.Task is not { } task)
            return;
        if (!manager.IsTaskClaimable(task) || manager.GetDailyQuestTokenReward(task.rewardId) is not { } reward)
        {
            row.RefreshClaimedState(manager.GetCounter(task), manager.IsRewardClaimed(task.rewardId));
            return;
        }

        manager.ClaimReward(reward);
        progressRoad?.OnClaimDailyQuestItem(row);
    }

    /// <summary>Claims only a box whose tokens are collected and whose reward is unclaimed, then shows what it paid.</summary>
    public void OnClaimThresholdReward(UIDailyQuestThresholdReward widget)
    {
        if (_dailyQuestManager is not { } manager || widget.RewardId is not { } id)
            return;
        var step = Array.Find(manager.GetThresholdRewardCollection().thresholdRewards, s => ReferenceEquals(s.rewardId, id));
        if (step is null || !manager.IsThresholdClaimable(step) || manager.GetThresholdReward(id) is not { } reward)
        {
            widget.RefreshState(manager.GetTokensCollected(), widget.CountRequired, manager.IsRewardClaimed(id));
            return;
        }

        manager.ClaimReward(reward);
        _uiFormClaimRewards?.Prepare(reward);
        _uiFormClaimRewards?.SetVisibility(true, false);
    }

    public void OnGoToDailyQuestItem(UIDailyQuestItem row)
    {
        if (row.Task is not { } task)
            return;
        // A quest done on a form of its own (the energy offer) opens that form over this page: hidden, the meta
        // frame would be left with no page once the form closes, and nothing on screen to press.
        if (_gotoUiPage?.GetDailyQuestTaskIdToUIPage(task.Id) is not { activateForm: true })
            SetVisibility(false, false);
        _gotoUiPage?.GotoRelatedPage(task.Id);
    }
}
