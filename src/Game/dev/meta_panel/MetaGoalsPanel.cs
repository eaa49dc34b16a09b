/*
 * Draws six text labels from the meta managers along two separate paths.
 * OnBreadcrumbValuesChanged, called once at start and then by the breadcrumb manager it subscribes
 * to, rebuilds the counts, quests, gifts, achievements and tutorial. OnUpdate handles only the
 * countdown, comparing whole minutes with the last one shown. Construct has to run before OnStart,
 * because the subscription and the first draw are skipped while the managers are null. A label
 * that is not assigned is skipped without affecting the others.
 */
using System.Text;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.Breadcrumbs;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>
/// A developer's view of the daily and long-term goals until their screens exist (PENDING: meta pages II): the eleven dot counts, today's
/// quests and the time left, the gift calendar, each achievement chain and the active tutorial. It redraws when the
/// dots recount; the time left changes once a minute, from texts made when the panel starts, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class MetaGoalsPanel : Component, IBreadcrumbRefreshable
{
    public Text? countsText;
    public Text? questsText;
    public Text? giftsText;
    public Text? achievementsText;
    public Text? tutorialText;
    public Text? countdownText;

    private BreadcrumbManager? dots;
    private DailyQuestManager? quests;
    private DailyLoginGiftManager? gifts;
    private Day2GiftManager? day2;
    private AchievementManager? achievements;
    private MetaTutorialManager? tutorials;
    /// <summary>
    /// The index is the number of minutes left, from 0 to 1440 inclusive; the extra slot holds the
    /// full day, "Reset in 24:00".
    /// </summary>
    private readonly string[] countdowns = new string[MinutesInADay + 1];
    /// <summary>
    /// Lies below the -1 that OnUpdate clamps to, so the first update always writes the label.
    /// </summary>
    private int shownMinute = int.MinValue;

    private const int MinutesInADay = 24 * 60;

    public void Construct(
        BreadcrumbManager dots,
        DailyQuestManager quests,
        DailyLoginGiftManager gifts,
        Day2GiftManager day2,
        AchievementManager achievements,
        MetaTutorialManager tutorials)
    {
        this.dots = dots;
        this.quests = quests;
        this.gifts = gifts;
        this.day2 = day2;
        this.achievements = achievements;
        this.tutorials = tutorials;
    }

    public override void OnStart()
    {
        for (var minute = 0; minute <= MinutesInADay; minute++)
            countdowns[minute] = Countdown(minute);
        // Subscribing alone draws nothing here, so the direct call below fills the labels at once.
        dots?.Subscribe(this);
        OnBreadcrumbValuesChanged();
    }

    public override void OnUpdate()
    {
        if (quests is null || countdownText is null)
            return;
        // Floor matters below zero: half a minute overdue becomes -1 and reads "Reset now", where
        // a plain cast would give 0. The clamp folds all overdue times into -1, so the label is
        // not rewritten as they grow, and keeps the cast within int range. For example, 90.7
        // minutes left gives 90, shown as "Reset in 01:30".
        var minute = (int)Math.Clamp(Math.Floor(quests.GetTimeLeft().TotalMinutes), -1, int.MaxValue);
        if (minute == shownMinute)
            return;
        shownMinute = minute;

        // A clock moved back can leave more than a day; that rare text is made when needed.
        countdownText.text = minute >= 0 && minute <= MinutesInADay ? countdowns[minute] : Countdown(minute);
    }

    public override void OnDestroy() => dots?.Unsubscribe(this);

    /// <summary>
    /// Construct sets all managers together, so this one null check also covers the null-forgiving
    /// uses in the methods called below.
    /// </summary>
    public void OnBreadcrumbValuesChanged()
    {
        if (dots is null)
            return;
        ShowCounts();
        ShowQuests();
        ShowGifts();
        ShowAchievements();
        if (tutorialText is not null)
            tutorialText.text = "Active tutorial: " + (tutorials!.GetActiveTutorial()?.TrackingId ?? "none");
    }

    private void ShowCounts()
    {
        if (countsText is null)
            return;
        var d = dots!;
        countsText.text = string.Join('\n',
            Line("Room rewards", d.ClaimableRewardCount),
            Line("New campaigns", d.NewPlayableCampaignCount),
            Line("Fuses", d.AvailableFusesCount),
            Line("Slots to fill", d.EmptyEquipmentSlotsThatHasAvailableItemsCount),
            Line("Heroes to upgrade", d.UpgradableCharacterCount),
            Line("Equipped upgrades", d.EquippedItemsThatCanBeUpgradedCount),
            Line("Perma-mods", d.NumberOfPlayerUpgradesAvailable),
            Line("Daily gift", d.NumberOfDailyLoginGiftsAvailable),
            Line("Achievements", d.NumberOfClaimableAchievementsAvailable),
            Line("Daily quests", d.NumberOfClaimableDailyQuestsAvailable),
            Line("Day-two gift", d.NumberOfDay2GiftsAvailable));
    }

    private void ShowQuests()
    {
        if (questsText is null || quests is null)
            return;
        var text = new StringBuilder();
        foreach (var task in quests.TaskCollection.items)
        {
            // A task without UI settings or a caption falls back to its configuration name.
            var caption = quests.GetUiSettings(task.Id)?.caption ?? task.name;
            // Claimed is tested before claimable, so a reward already taken is never offered; a
            // task that is neither gets no suffix.
            var state = quests.IsRewardClaimed(task.rewardId) ? Muted("claimed") : quests.IsTaskClaimable(task) ? Accent("claim") : "";
            text.Append(caption).Append("  ").Append(quests.GetCounter(task)).Append('/').Append(task.greaterOrEqualValue);
            if (state.Length > 0)
                text.Append("  ").Append(state);
            text.Append('\n');
        }

        text.Append("Tokens ").Append(quests.GetTokensCollected()).Append(':');
        foreach (var step in quests.DailyQuestThresholdsCollection.ThresholdRewards)
        {
            // The number is the same in all three cases and only its colour tells the state: muted
            // when claimed, accented when claimable, plain otherwise.
            var mark = quests.IsRewardClaimed(step.rewardId) ? Muted(step.valueRequired.ToString()) : quests.IsThresholdClaimable(step) ? Accent(step.valueRequired.ToString()) : step.valueRequired.ToString();
            text.Append(' ').Append(mark);
        }

        questsText.text = text.ToString();
    }

    private void ShowGifts()
    {
        if (giftsText is null)
            return;
        var calendar = gifts!.GetDailyLoginRewards().rewards;
        var current = gifts.GetCurrentGift();
        // IndexOf counts from zero, so the third of seven gifts reads "gift 3 of 7"; a null
        // current gift means none is left.
        var position = current is null ? "every gift claimed" : $"gift {Array.IndexOf(calendar, current) + 1} of {calendar.Length}";
        var next = gifts.HasClaimableRewardToken() ? Accent("ready") : "next in " + Clock(gifts.GetTimeForNextReward());
        giftsText.text = $"Calendar: {position}, {next}\nDay-two gift: {day2!.GetRewardState()}";
    }

    private void ShowAchievements()
    {
        if (achievementsText is null)
            return;
        var a = achievements!;
        var text = new StringBuilder();
        foreach (var chain in a.AchievementChains)
        {
            // A finished chain gets one muted line and skips the description and progress queries,
            // which are made only for chains with an achievement left.
            if (!a.HasMoreAchievements(chain.Id))
            {
                text.Append(Muted(chain.name + ": all claimed")).Append('\n');
                continue;
            }

            var claimable = a.GetAchievementChainState(chain.Id) == AchievementManager.AchievementChainState.ItemClaimable;
            text.Append(a.GetDescription(chain.Id)).Append("  ").Append(a.GetDisplayProgress(chain.Id)).Append('/').Append(a.GetDisplayTargetProgress(chain.Id));
            if (claimable)
                text.Append("  ").Append(Accent("claim"));
            text.Append('\n');
        }

        achievementsText.text = text.ToString().TrimEnd('\n');
    }

    /// <summary>
    /// Zero is muted so that the rows with something to act on stand out.
    /// </summary>
    private static string Line(string label, int count) => count > 0 ? $"{label}  {Accent(count.ToString())}" : $"{label}  {Muted("0")}";

    private static string Accent(string text) => "<color=#f2b134>" + text + "</color>";

    private static string Muted(string text) => "<color=#9aa3b5>" + text + "</color>";

    /// <summary>
    /// Integer division and remainder split the minutes: 125 gives "02:05".
    /// </summary>
    private static string Countdown(int minutes) =>
        minutes < 0 ? "Reset now" : $"Reset in {minutes / 60:00}:{minutes % 60:00}";

    /// <summary>
    /// Hours come from the total, so a span of one day and two hours shows 26 and not 2.
    /// </summary>
    private static string Clock(TimeSpan span) =>
        span < TimeSpan.Zero ? "now" : $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";
}
