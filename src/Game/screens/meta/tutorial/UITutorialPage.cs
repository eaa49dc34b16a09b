/*
 * Guides the player to one real button and records the step when it is pressed. The first
 * SetVisibility(true) runs Setup, which picks a button and target by mode, hands them to the
 * relay, subscribes to its click and may schedule a scroll; later shows only bring the world card
 * into view and snap the relay. OnButtonClicked closes the step. Sending an event does not rebuild
 * trackingStepName, so after a change of id or suffix the matching change method has to run first.
 */
using System.Collections;
using _Wickerby.Scripts.Meta.UI.Objects.WorldSelect;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI.Management;
using Engine.Runtime.Routines;
using Engine.Tweening;
using Engine.UI;
using UIExtensions;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>
/// One overlay step of a meta tutorial, aimed at one page of one form: it cuts a hole over the real button
/// (chosen by the mode on its first show) and notices the press through its relay. A press marks the step
/// done, hides the page, sends the fast-forward pages' steps and its own, and may finish the tutorial; only
/// then does the relay press the real button.
/// </summary>
public partial class UITutorialPage : UITrackedPage
{
    public const string WorldSelectRequired = "TutorialButtonTyperequires uiPage UIPageWorldSelect";
    public const string CharacterSelectRequired = "TutorialButtonTyperequires uiPage UIPageCharacterSelect";
    public const string ModeParameter = "TutorialButtonType";
    public const string FastForwardLine = "Handling fast-forward tracking for ";

    /// <summary>Seconds after the first show before the scroll view brings the button into view, and the scroll's own length.</summary>
    public const float ScrollDelaySeconds = 0.5f;
    public const float ScrollSeconds = 0.5f;

    public MetaTutorialId? metaTutorialId;
    public bool buttonPressCompletesTutorial;
    public ButtonRelay? _buttonRelay;
    public TutorialObjects tutorialObjects = new();
    public string trackingNameSuffix = "";
    public string trackingStepName = "";
    public UITutorialPage[] _fastforwardTrackingPages = [];

    protected MetaAnalyticsHelper? _metaAnalyticsHelper;
    private bool _hasBeenInitialized;
    private UIWorldElement? _worldCard;

    public MetaTutorialId? MetaTutorialId => metaTutorialId;

    public TutorialObjects UITutorialObjects => tutorialObjects;

    public bool IsDone { get; set; }

    public void Construct(MetaAnalyticsHelper metaAnalyticsHelper) => _metaAnalyticsHelper = metaAnalyticsHelper;

    public void OnMetaTutorialIdChanged() => OnTrackingNameSuffixChanged();

    /// <summary>
    /// With TrackingId "abc" and suffix "Claim" this gives "abc_Claim"; without an id the name
    /// starts with the underscore.
    /// </summary>
    public void OnTrackingNameSuffixChanged() => trackingStepName = (metaTutorialId?.TrackingId ?? "") + "_" + trackingNameSuffix;

    public void SetupTrackingName()
    {
        // TrackingId "abc" and a target named "Shop" give "abcTutorial(Shop)". If the target is
        // not a tracked page, trackingName keeps its value.
        if (tutorialObjects.uiPageTutorialTarget is UITrackedPage target)
            trackingName = (metaTutorialId?.TrackingId ?? "") + "Tutorial(" + target.trackingName + ")";
    }

    public void Initialize()
    {
        if (_hasBeenInitialized)
            return;
        // Set before Setup, so the click handler is subscribed once and a Setup that throws is not
        // run again at the next show.
        _hasBeenInitialized = true;
        Setup();
    }

    public override void SetVisibility(bool visible, bool immediate = false)
    {
        base.SetVisibility(visible, immediate);
        if (visible)
        {
            // Has to precede BringWorldCardIntoView: on the first show it is ChooseButton, called
            // through Setup, that fills _worldCard.
            Initialize();
            BringWorldCardIntoView();
        }

        // Runs on hiding as well as showing, and comes after the card has been asked to move so
        // that the relay does not snap first.
        _buttonRelay?.SnapToTarget();
    }

    public virtual void Setup()
    {
        var (button, target) = ChooseButton();
        // Both values are null when no button was found; the relay is given the nulls and the
        // click handler is added all the same.
        _buttonRelay?.SetButtonAndTarget(button, target);
        if (_buttonRelay is not null)
            _buttonRelay.onButtonClicked += OnButtonClicked;
        if (tutorialObjects.hasScrollViewToFocus)
            StartRoutine(ScrollLater());
    }

    public void HandleScroll()
    {
        if (tutorialObjects.scrollRect is not { } scroll || _buttonRelay?.Anchor is not { } anchor)
            return;
        // Ends tweens registered on the scroll view's object, so two scrolls never write
        // normalizedPosition against each other.
        TweenTargets.Kill(scroll.SceneObject);
        var to = scroll.CalculateNormalizedScrollPositionForTarget(anchor);
        Tweens.To(Runtime, () => scroll.normalizedPosition, p => scroll.normalizedPosition = p, to, ScrollSeconds, scroll.SceneObject).SetEase(Ease.OutQuad);
    }

    public virtual void OnButtonClicked()
    {
        // Set before the page hides, so code that reacts to the hiding already sees the step as
        // done. The tutorial is finished last, after the skipped steps and this one have been
        // reported.
        IsDone = true;
        SetVisibility(false, false);
        HandleFastForwardTracking();
        SendStepTrackingEvent();
        if (buttonPressCompletesTutorial && metaTutorialId is not null)
            UIActivityList.Get<UIFormTutorial>(false)?.FinishTutorial(metaTutorialId);
    }

    public void HandleFastForwardTracking()
    {
        foreach (var page in _fastforwardTrackingPages)
        {
            // A page that is already done is passed over, so its step is not sent again from here.
            // Only the pages in this list are handled; their own fast-forward lists are not
            // followed.
            if (page.IsDone)
                continue;
            Runtime.Log.Info(FastForwardLine + page.trackingStepName);
            page.IsDone = true;
            page.SendStepTrackingEvent();
        }
    }

    public void SendStepTrackingEvent() => _metaAnalyticsHelper?.OnMetaTutorialStepCompleted(trackingStepName);

    /// <summary>True while one of its blocking forms shows a visible active page.</summary>
    public bool IsBlockedByForm()
    {
        // The flag switches the whole list off: while it is false the forms are not looked at,
        // even if some are assigned.
        if (!tutorialObjects.hasBlockingForm)
            return false;
        foreach (var form in tutorialObjects.blockingUIForms)
        {
            // A visible form does not block by itself; it also needs an active page that is
            // visible.
            if (form is { IsDestroyed: false } && form.IsVisible() && form.GetActivePage() is { } page && page.IsVisible())
                return true;
        }

        return false;
    }

    // The hole follows its button, but the world strip masks what the selected card pushed aside: the card
    // of the guided button comes into view first.
    private void BringWorldCardIntoView()
    {
        // _worldCard is filled only in the four campaign modes, so in other modes this does
        // nothing.
        if (_worldCard is not null && tutorialObjects.uiPageTutorialTarget is UIPageWorldSelect worlds)
            worlds.BringIntoView(_worldCard);
    }

    private IEnumerator ScrollLater()
    {
        // The anchor and the scroll position are read after the wait, so the destination is worked
        // out from the layout as it is then.
        yield return new WaitSeconds(ScrollDelaySeconds);
        HandleScroll();
    }

    private (Button? Button, RectTransform? Target) ChooseButton()
    {
        var mode = tutorialObjects.tutorialButtonMode;
        var page = tutorialObjects.uiPageTutorialTarget;
        switch (mode)
        {
            case TutorialObjects.TutorialButtonMode.Hardwired:
                // Takes the button and anchor the relay already holds; buttonTutorialTarget is not
                // read here.
                return (_buttonRelay?.buttonTarget, _buttonRelay?.Anchor);
            case TutorialObjects.TutorialButtonMode.CampaignWorld1Reward1Button:
            case TutorialObjects.TutorialButtonMode.CampaignWorld1Reward2Button:
            case TutorialObjects.TutorialButtonMode.CampaignWorld1Reward3Button:
            case TutorialObjects.TutorialButtonMode.CampaignWorld2EnterButton:
                if (page is not UIPageWorldSelect worlds)
                {
                    // A page of the wrong kind is logged and yields no button, so the overlay
                    // still shows; an unhandled mode throws instead.
                    Runtime.Log.Error(WorldSelectRequired);
                    return (null, null);
                }

                if (mode == TutorialObjects.TutorialButtonMode.CampaignWorld2EnterButton)
                {
                    // Indexes count from zero, so 1 is the second world. The card is kept in the
                    // field because each later show brings it into view again.
                    _worldCard = worlds.GetUIWorldElementAtIndex(1);
                    return _worldCard is { } second ? (second.EnterWorldButton, second.EnterWorldButtonTutorialTarget) : (null, null);
                }

                _worldCard = worlds.GetUIWorldElementAtIndex(0);
                // Modes 1 to 3 become reward indexes 0 to 2: CampaignWorld1Reward2Button is 2 and
                // gives index 1. The enum values of these three modes must therefore stay
                // consecutive and start at 1.
                var reward = _worldCard?.GetUIRoomRewardAtIndex((int)mode - 1);
                return (reward?.ClaimButton, reward?.TutorialMaskAnchorTarget);
            case TutorialObjects.TutorialButtonMode.LoadoutEquipableItem:
            case TutorialObjects.TutorialButtonMode.LoadoutUpgradableItem:
                if (page is not UIPageCharacterSelect hero)
                {
                    Runtime.Log.Error(CharacterSelectRequired);
                    return (null, null);
                }

                // For the upgradable mode an equipped item wins, and the grid's lowest-level
                // unequipped one is the fallback. If neither search finds a tile, both returned
                // values are null.
                var tile = mode == TutorialObjects.TutorialButtonMode.LoadoutEquipableItem
                    ? hero.EquipableItemsGrid?.FindBestForEmptySlot()
                    : hero.FindUpgradableEquippedItem() ?? hero.EquipableItemsGrid?.FindLowestLevelUnequippedUpgradableItem();
                return (tile?.button, tile?.tutorialTarget);
            case TutorialObjects.TutorialButtonMode.ClaimableDailyLoginGift:
                // The gift calendar's page guides to its first claimable gift; on any other page nothing is wired.
                return page is IClaimableGiftPage gifts && gifts.GetFirstClaimableGift() is { } gift ? (gift.Button, gift.Target) : (null, null);
            default:
                throw new ArgumentOutOfRangeException(ModeParameter, (int)mode, null);
        }
    }
}
