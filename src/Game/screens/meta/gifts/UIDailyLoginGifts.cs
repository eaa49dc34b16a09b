/*
 * Builds the calendar in Construct and afterwards keeps it current through signals. Populate
 * creates the cards and stores them in items, the list that Refresh and GetFirstClaimable walk.
 * CurrencyChanged and CurrencyRecharge both lead to Refresh, and OnDestroy drops these two
 * subscriptions. Each card is handed OnDayClaimed as its callback, which passes the claim on to
 * the bus. Showing the calendar starts CoIntro, and IsVisibleComplete reports on the tween that
 * routine leaves in _scrollTween.
 */
using System.Collections;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;
using Engine.Injection;
using Brindlecove.UI.Events;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.Tweening;
using Engine.UI;
using Signal;
using UIExtensions;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The gift calendar: a card per gift in calendar order, packed into rows by their entries, the countdown to the
/// next gift token, and on every showing a scroll to the row of the first unclaimed day.
/// </summary>
public sealed class UIDailyLoginGifts : Component, IObjectVisible
{
    public const float IntroWaitSeconds = 0.2f;
    public const float ScrollSeconds = 0.5f;

    public RectTransform? content;
    public ScrollRect? scrollRect;
    public Func<Transform, UIDailyLoginGiftRow>? rowTemplate;
    public Func<Transform, UIDailyLoginGiftItem>? uiDailyLoginGiftItemTemplate;
    public NextRegenUnitCountdown? countdown;

    private SignalBus? _signalBus;
    private DailyLoginGiftManager? _dailyLoginGiftManager;
    private UIInventoryHelper? _uiInventoryHelper;
    private Tween? _scrollTween;
    private readonly List<UIDailyLoginGiftItem> items = new();

    public IReadOnlyList<UIDailyLoginGiftItem> Items => items;

    public Tween? ScrollTween => _scrollTween;

    public void Construct(SignalBus signalBus, DailyLoginGiftManager dailyLoginGiftManager, UIInventoryHelper uiInventoryHelper)
    {
        _signalBus = signalBus;
        _dailyLoginGiftManager = dailyLoginGiftManager;
        _uiInventoryHelper = uiInventoryHelper;
        signalBus.Subscribe<CurrencyChanged>(OnCurrencyChanged);
        signalBus.Subscribe<CurrencyRecharge>(OnCurrencyRecharge);
        Populate();
    }

    public override void OnDestroy()
    {
        _signalBus?.Unsubscribe<CurrencyChanged>(OnCurrencyChanged);
        _signalBus?.Unsubscribe<CurrencyRecharge>(OnCurrencyRecharge);
    }

    /// <summary>
    /// Appends to items and clears nothing, so it is meant to run once per instance; the templates
    /// and content must be set before Construct calls it, or no card is made.
    /// </summary>
    public void Populate()
    {
        if (_dailyLoginGiftManager is not { } manager || _uiInventoryHelper is null || content is null || rowTemplate is null || uiDailyLoginGiftItemTemplate is null)
            return;
        UIDailyLoginGiftRow? row = null;
        var day = 0;
        foreach (var reward in manager.GetDailyLoginRewards().rewards)
        {
            // Only the latest row is asked for room. A gift that does not fit opens a new row, so
            // gaps in earlier rows stay empty and calendar order holds.
            if (row is null || !row.HasRoom(reward))
                row = rowTemplate(content.Transform);
            var card = uiDailyLoginGiftItemTemplate(row.Transform);
            // Days count from 1: the first reward is given day 1.
            day++;
            card.Init(manager, reward, day, OnDayClaimed, _uiInventoryHelper);
            row.ConsumeSpace(reward);
            items.Add(card);
        }
    }

    public void Refresh()
    {
        countdown?.Refresh();
        foreach (var card in items)
            card.Refresh();
    }

    public void OnDayClaimed(UIDailyLoginGiftItem item)
    {
        countdown?.Refresh();
        _signalBus?.Fire(new DailyLoginGiftClaimed());
    }

    public UIDailyLoginGiftItem? GetFirstClaimable() => items.Find(card => card.IsClaimable());

    public void OnVisible(bool immediate) => StartRoutine(CoIntro());

    public IEnumerator CoIntro()
    {
        yield return new WaitSeconds(IntroWaitSeconds);
        if (content is null || scrollRect is null)
            yield break;
        // Looks for the first card not yet claimed, which need not be claimable now;
        // GetFirstClaimable asks the other question.
        UIDailyLoginGiftItem? first = null;
        foreach (var card in content.SceneObject.GetComponentsInChildren<UIDailyLoginGiftItem>())
        {
            if (card.IsUnclaimed())
            {
                first = card;
                break;
            }
        }

        if (first?.Transform.Parent is not { } row)
            yield break;
        // The layout must be rebuilt before the target is measured, or the scroll position could
        // come from stale row positions.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var position = scrollRect.CalculateNormalizedScrollPositionForTarget(RectTransform.GetOrAdd(row.SceneObject));
        var scroll = scrollRect;
        _scrollTween = Tweens.To(Runtime, () => scroll.normalizedPosition, p => scroll.normalizedPosition = p, position, ScrollSeconds, SceneObject).SetEase(Ease.OutQuart);
    }

    /// <summary>
    /// Also true while no tween exists yet, as during the intro wait, or when no unclaimed card was
    /// found to scroll to.
    /// </summary>
    public bool IsVisibleComplete() => _scrollTween is null || !_scrollTween.IsActive || _scrollTween.IsComplete;

    private void OnCurrencyChanged(CurrencyChanged signal) => Refresh();

    private void OnCurrencyRecharge(CurrencyRecharge signal) => Refresh();
}
