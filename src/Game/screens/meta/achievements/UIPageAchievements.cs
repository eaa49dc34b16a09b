/*
 * Builds its rows once, in Construct, from the manager's chains, and keeps them in a list that
 * every later refresh walks. The rows hold no progress of their own: RefreshItem asks the manager
 * again by the row's type, so the manager stays the one source of state. A claim runs from the
 * row's button through the callback to the manager, then to the claim form, and ends in a refresh
 * of the whole list. The signal handlers added in Construct stay until OnDestroy removes them.
 */
using _Wickerby.Scripts.Meta.Achievements;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI.Pages;

/// <summary>
/// The achievements page: one row per chain, showing its first unclaimed task. Rows refresh on the five
/// progress signals and after every claim; a claim is paid only while its chain has a claimable task, so a
/// second press before the rows change pays nothing.
/// </summary>
public sealed class UIPageAchievements : UIMetaPage
{
    public UIFormClaimRewards? _uiFormClaimRewards;
    public Func<Transform, UIAchievementItem>? achivementItemTemplate;
    public RectTransform? achievementItemContainer;

    private AchievementManager? _achievementManager;
    private SignalBus? _signalBus;
    private readonly List<UIAchievementItem> _items = new();
    private UIInventoryHelper? _uiInventoryHelper;
    private Log? _log;

    public IReadOnlyList<UIAchievementItem> Items => _items;

    public static string OneRewardError(string typeName) => "Achievement '" + typeName + " ' should only have one reward!";

    public void Construct(SignalBus signalBus, AchievementManager achievementManager, UIInventoryHelper uiInventoryHelper)
    {
        _achievementManager = achievementManager;
        _signalBus = signalBus;
        _uiInventoryHelper = uiInventoryHelper;
        _log = Runtime.Log;
        // Subscribing comes before the early return below, so a page without a template or
        // container still listens, but its refreshes walk an empty list.
        SubscribeToSignals();
        if (achivementItemTemplate is null || achievementItemContainer is null)
            return;
        foreach (var chain in achievementManager.AchievementChains)
        {
            var row = achivementItemTemplate(achievementItemContainer.Transform);
            // The type has to be set before RefreshItem, which returns at once for a row without
            // one and would leave it unfilled.
            row.SetType(chain.Id);
            row.SetOnClickCallback(OnAchievementItemClaimButtonClicked);
            RefreshItem(row);
            _items.Add(row);
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        UnsubscribeToSignals();
    }

    public void SubscribeToSignals()
    {
        if (_signalBus is not { } bus)
            return;
        bus.Subscribe<PlayerUpgraded>(OnPlayerUpgraded);
        bus.Subscribe<CharacterUpgraded>(OnCharacterUpgraded);
        bus.Subscribe<ItemUpgraded>(OnItemUpgraded);
        bus.Subscribe<PlayerCharacterUnlocked>(OnPlayerCharacterUnlocked);
        bus.Subscribe<CampaignProgress>(OnCampaignProgress);
    }

    public void UnsubscribeToSignals()
    {
        if (_signalBus is not { } bus)
            return;
        // A method group gives an equal delegate each time, so these match the handlers added in
        // SubscribeToSignals. A signal added there needs its line here too, or the bus would keep
        // a handler to a destroyed page.
        bus.Unsubscribe<PlayerUpgraded>(OnPlayerUpgraded);
        bus.Unsubscribe<CharacterUpgraded>(OnCharacterUpgraded);
        bus.Unsubscribe<ItemUpgraded>(OnItemUpgraded);
        bus.Unsubscribe<PlayerCharacterUnlocked>(OnPlayerCharacterUnlocked);
        bus.Unsubscribe<CampaignProgress>(OnCampaignProgress);
    }

    public void RefreshAll()
    {
        foreach (var row in _items)
            RefreshItem(row);
    }

    /// <summary>A finished chain keeps the row's last texts and reward; only its state changes.</summary>
    public void RefreshItem(UIAchievementItem item)
    {
        if (_achievementManager is not { } manager || item.AchievementType is not { } type)
            return;
        if (manager.HasMoreAchievements(type))
        {
            item.SetDescription(manager.GetDescription(type));
            item.SetProgress(manager.GetDisplayProgress(type), manager.GetDisplayTargetProgress(type));
            if (manager.GetReward(type) is { } reward)
            {
                // More than one reward is logged, yet the row is still filled: SetReward shows the
                // first item, or the first currency amount when there are no items.
                if (reward.Count > 1)
                    _log?.Error(OneRewardError(type.name));
                if (_uiInventoryHelper is not null)
                    item.SetReward(reward, _uiInventoryHelper);
            }
        }

        // Set outside the branch above because a finished chain skips that branch and still has to
        // switch its state objects.
        item.SetState(manager.GetAchievementChainState(type));
    }

    public void OnAchievementItemClaimButtonClicked(UIAchievementItem item)
    {
        if (_achievementManager is not { } manager || item.AchievementType is not { } type)
            return;
        // The manager is asked again at the press, since the row may show an older state. When
        // nothing can be claimed, only this row is brought up to date and the form stays closed.
        if (manager.GetAchievementChainState(type) != AchievementManager.AchievementChainState.ItemClaimable || manager.GetReward(type) is not { } reward)
        {
            RefreshItem(item);
            return;
        }

        // The reward was fetched before this call because the chain may answer with its next task
        // afterwards; the form must show what was just paid.
        manager.ClaimReward(reward);
        _uiFormClaimRewards?.Prepare(reward);
        _uiFormClaimRewards?.SetVisibility(true, false);
        RefreshAll();
    }

    /// <summary>
    /// The signal's content is not read: each of these handlers refreshes every row, whichever
    /// chain it concerns.
    /// </summary>
    private void OnPlayerUpgraded(PlayerUpgraded signal) => RefreshAll();

    private void OnCharacterUpgraded(CharacterUpgraded signal) => RefreshAll();

    private void OnItemUpgraded(ItemUpgraded signal) => RefreshAll();

    private void OnPlayerCharacterUnlocked(PlayerCharacterUnlocked signal) => RefreshAll();

    private void OnCampaignProgress(CampaignProgress signal) => RefreshAll();
}
