/*
 * Shows one quest row from the setup that Init stores, and hands presses to the callbacks in that
 * setup. Init copies the target into _maxProgress, which SetProgress and RefreshClaimedState both
 * measure against, so it has to run before either. The two are separate steps: SetProgress writes
 * the counter and bar, RefreshClaimedState picks the look, and a changed balance needs both calls.
 * OnVisible then replays the bar from empty up to the stored fraction.
 */
using System.Globalization;
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.DailyQuests;
using Brindlecove.UI.Events;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;

/// <summary>
/// One daily quest: its caption, its counter against the target ("{0}/{1}", capped at the target), the bar,
/// and its token pay with one of three looks: still to do, claimable, claimed.
/// </summary>
public sealed class UIDailyQuestItem : Component, IObjectVisible
{
    public const string ProgressFormat = "{0}/{1}";

    public Image? background;
    public Color unclaimedColor = Color.White;
    public Color claimedColor = new(0f, 0f, 0f, 0f);
    public UICurrencyIcon? currencyIcon;
    public Text? currencyValue;
    public Text? captionText;
    public Text? progressText;
    public Image? progressbar;
    public SceneObject? unclaimedContainer;
    public SceneObject? claimableContainer;
    public SceneObject? claimedContainer;

    private float _normalizedProgress = 0.5f;
    private int _maxProgress;
    private CurrencyId? _statCurrencyId;
    private DailyQuestTask? _task;
    private DailyQuestItemSetup? _setup;

    public CurrencyId? StatCurrencyId => _statCurrencyId;

    public UICurrencyData? RewardIcon => _setup?.currencyIcon;

    /// <summary>
    /// UIDailyQuestProgressRoad launches this many flying tokens for a claimed row; before Init it
    /// is 0.
    /// </summary>
    public int RewardValue => _setup?.currencyValue ?? 0;

    public DailyQuestTask? Task => _task;

    public RectTransform? RewardSpawnRectTransform => currencyIcon is null ? null : RectTransform.GetOrAdd(currencyIcon.SceneObject);

    public float NormalizedProgress => _normalizedProgress;

    public void Init(DailyQuestItemSetup setup)
    {
        _setup = setup;
        _task = setup.task;
        _statCurrencyId = setup.task.currencyId;
        _maxProgress = setup.task.greaterOrEqualValue;
        if (captionText is not null)
            captionText.text = setup.uiTaskSettings?.caption ?? "";
        currencyIcon?.Show(setup.currencyIcon);
        if (currencyValue is not null)
            currencyValue.text = "x" + setup.currencyValue.ToString(CultureInfo.InvariantCulture);
        RefreshClaimedState(setup.currentProgress, setup.isClaimed);
        SetProgress(setup.currentProgress);
    }

    /// <summary>A target below 1 (kept out by the content check) reads as done, never as a division by zero.</summary>
    public void SetProgress(int currentProgress)
    {
        // Only the top is capped: with a target of 5, a balance of 7 shows 5/5 and a full bar, and
        // 2 shows 2/5 and a fill of 0.4.
        var c = Math.Min(currentProgress, _maxProgress);
        if (progressText is not null)
            progressText.text = string.Format(CultureInfo.InvariantCulture, ProgressFormat, c, _maxProgress);
        _normalizedProgress = _maxProgress < 1 ? 1f : (float)c / _maxProgress;
        if (progressbar is not null)
            progressbar.fillAmount = _normalizedProgress;
    }

    /// <summary>
    /// Takes the raw balance, uncapped. The three conditions exclude each other, so one container
    /// is on at a time: with a target of 5, unclaimed at 4, claimable at 5, and claimed whatever
    /// the balance once isClaimed is set.
    /// </summary>
    public void RefreshClaimedState(int currentProgress, bool isClaimed)
    {
        claimedContainer?.SetActive(isClaimed);
        unclaimedContainer?.SetActive(!isClaimed && currentProgress < _maxProgress);
        claimableContainer?.SetActive(!isClaimed && currentProgress >= _maxProgress);
        currencyIcon?.SceneObject.SetActive(!isClaimed);
        currencyValue?.SceneObject.SetActive(!isClaimed);
        if (background is not null)
            background.color = isClaimed ? claimedColor : unclaimedColor;
    }

    /// <summary>
    /// Updates counter and bar only; UIPageDailyQuests follows it with RefreshClaimedState so that
    /// the look changes too.
    /// </summary>
    public void RefreshProgress(CurrencyValue newValue) => SetProgress(newValue.value);

    public void OnClaimButtonPressed()
    {
        if (_task is null)
            return;
        // The claimed look comes before the callback because the page's handler may refuse the
        // claim and restore the true look; in the reverse order this call would overwrite that.
        RefreshClaimedState(_task.greaterOrEqualValue, true);
        _setup?.OnClaimDailyQuestItemCallback?.Invoke(this);
    }

    public void OnGotoPressed() => _setup?.OnGoToDailyQuestItemCallback?.Invoke(this);

    public void OnVisible(bool immediate)
    {
        // Rows start one after another by their place among their siblings: the first after 0.2 s,
        // the fourth after 0.5 s.
        var delay = 0.2f + (0.1f * Transform.GetSiblingIndex());
        if (progressbar is not null)
        {
            // An earlier fill still running would go on writing fillAmount against the new one.
            TweenTargets.Kill(progressbar.SceneObject);
            progressbar.fillAmount = 0f;
            progressbar.FillAmount(_normalizedProgress, 0.5f).SetEase(Ease.OutCubic).SetDelay(delay);
        }

        if (claimedContainer is null)
            return;
        // Each child punches half a second after the one before: in the first row at 0.2 s, 0.7 s
        // and so on.
        for (var k = 0; k < claimedContainer.Transform.ChildCount; k++)
            claimedContainer.Transform.GetChild(k).PunchScale(new Vector3(0.05f), 0.25f, 10, 1f).SetDelay(delay + (0.5f * k));
    }

    /// <summary>
    /// True even while the bar is still filling, so the row's animation holds up no one who waits
    /// on this.
    /// </summary>
    public bool IsVisibleComplete() => true;
}
