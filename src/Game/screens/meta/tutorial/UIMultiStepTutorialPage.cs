/*
 * Leads the player through a queue of presses, giving each step its own relay. Setup fills the
 * queue from the fuse page and calls HandleNextStep, which shows the first relay. Each relay's
 * click event then runs OnButtonClicked, which reports the step and calls HandleNextStep again,
 * until the queue is empty and CompletePage hides the page. The queue and currentStepIndex advance
 * together, so both should change only in step.
 */
using Brindlecove.UI;
using Brindlecove.UI.Management;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>
/// The fuse walk-through: the top fusable triple is brought to the top of the grid, then one relay per press
/// guides to each of its tiles in turn ("ClickFuseItem_" + n) and last to the fuse button ("ClickFuseButton").
/// Each press sends its step and moves on; the page completes after the last. With fewer relays than steps
/// it warns and completes rather than reading past its relays.
/// </summary>
public sealed partial class UIMultiStepTutorialPage : UITutorialPage
{
    public const string UnsupportedMode = "UIMultiStepTutorialPage does does not support ";
    public const string FusePageRequired = "UIMultiStepTutorialPage requires UIPageFuse as UiPageTutorialTarget";
    public const string FuseItemStep = "ClickFuseItem_";
    public const string FuseButtonStep = "ClickFuseButton";
    public const string RelaysRanOutWarning = "UIMultiStepTutorialPage: more steps than relays; the page completes at step ";

    /// <summary>
    /// Index of the relay in use; -1 means none yet, which lets the first HandleNextStep skip the
    /// clean-up of a previous relay.
    /// </summary>
    public int currentStepIndex = -1;
    public Queue<Step> steps = new();
    public ButtonRelay[] buttonRelays = [];

    private Step? _currentStep;

    public override void Setup()
    {
        if (tutorialObjects.tutorialButtonMode != TutorialObjects.TutorialButtonMode.FuseItems)
            throw new ArgumentOutOfRangeException(ModeParameter, (int)tutorialObjects.tutorialButtonMode, UnsupportedMode + tutorialObjects.tutorialButtonMode);
        // The queue must be filled before HandleNextStep, which takes an empty queue as the end of
        // the page.
        HandleFusePageSetup();
        HandleFastForwardTracking();
        HandleNextStep();
    }

    public void HandleFusePageSetup()
    {
        if (tutorialObjects.uiPageTutorialTarget is not UIPageFuse fuse)
        {
            Runtime.Log.Error(FusePageRequired);
            return;
        }

        // Drops leftovers, so a repeated set-up does not queue old steps in front of the new ones.
        steps.Clear();
        var prefix = (metaTutorialId?.TrackingId ?? "") + "_";
        if (fuse.FuseGrid is { } grid)
        {
            var top = grid.GetTopFusable();
            grid.BringToTop(top);
            // n starts at 1 for the tracking names: three tiles give suffixes 1 to 3, and the fuse
            // button makes the fourth step. Steps keep the rect itself, not its position, so the
            // hole follows a tile that moves.
            for (var n = 1; n <= top.Count; n++)
                steps.Enqueue(new Step(top[n - 1].button, top[n - 1].tutorialTarget, prefix + FuseItemStep + n.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        steps.Enqueue(new Step(fuse.FuseButton?.Button, fuse.FuseButton?.TutorialTarget, prefix + FuseButtonStep));
    }

    /// <summary>
    /// The relay raises this before it passes the click on, so the next step is already set up when
    /// the real button acts.
    /// </summary>
    public override void OnButtonClicked()
    {
        if (_currentStep is not null)
            _metaAnalyticsHelper?.OnMetaTutorialStepCompleted(_currentStep.trackingStepName);
        HandleNextStep();
    }

    public void HandleNextStep()
    {
        // Unsubscribing the finished relay keeps another press on it from advancing the
        // walk-through again.
        if (currentStepIndex >= 0 && currentStepIndex < buttonRelays.Length)
        {
            var done = buttonRelays[currentStepIndex];
            done.onButtonClicked -= OnButtonClicked;
            RelayObject(done)?.SetVisibility(false, false);
        }

        if (steps.Count == 0)
        {
            CompletePage();
            return;
        }

        // With 3 relays and 4 steps, the third press arrives with the index at 2, and 2 + 1
        // reaches the length, so the page ends there.
        if (currentStepIndex + 1 >= buttonRelays.Length)
        {
            Runtime.Log.Warning(RelaysRanOutWarning + (currentStepIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            steps.Clear();
            CompletePage();
            return;
        }

        _currentStep = steps.Dequeue();
        currentStepIndex++;
        var relay = buttonRelays[currentStepIndex];
        // SnapToTarget does nothing without a button and an anchor, so they are set first;
        // snapping right away spares the wait for the next late update.
        relay.SetButtonAndTarget(_currentStep.button, _currentStep.tutorialTarget);
        RelayObject(relay)?.SetVisibility(true, false);
        relay.onButtonClicked += OnButtonClicked;
        relay.SnapToTarget();
    }

    /// <summary>
    /// Hides this page before FinishTutorial, which may show another one. The tutorial is marked
    /// completed only when buttonPressCompletesTutorial is set.
    /// </summary>
    public void CompletePage()
    {
        SetVisibility(false, false);
        if (buttonPressCompletesTutorial && metaTutorialId is not null)
            UIActivityList.Get<UIFormTutorial>(false)?.FinishTutorial(metaTutorialId);
    }

    public override void OnDestroy()
    {
        // The page can go away in mid-walk; removing a handler that is not attached has no effect,
        // so all relays are covered.
        base.OnDestroy();
        foreach (var relay in buttonRelays)
            relay.onButtonClicked -= OnButtonClicked;
    }

    /// <summary>
    /// Null when the relay's object has no UIObject; callers then skip showing or hiding it.
    /// </summary>
    private static UIObject? RelayObject(ButtonRelay relay) => relay.SceneObject.GetComponent<UIObject>();
}
