using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Injection;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// The HUD's pause button and its page. The button follows the room's moments: pressable once play begins or a
/// perk-up ends, not from a room's start, a perk-up's start or the hero's step into the exit. The form itself
/// stays shown for the whole run, so the back key always reaches it. <see cref="Changes"/> keeps every state the
/// button was given, in order.
/// </summary>
public sealed class UIFormPause : UIForm, IBackHandler
{
    public Button? pauseButton;
    public UIPagePauseMain? pagePauseMain;

    private readonly List<bool> changes = new();
    private CoreAnalyticsHelper? _coreAnalyticsHelper;
    private IDisposable? subscription;
    private bool pauseButtonInteractive = true;
    private bool listening;

    public bool IsPauseButtonInteractive => pauseButtonInteractive;

    public IReadOnlyList<bool> Changes => changes;

    public void Construct(CoreAnalyticsHelper coreAnalyticsHelper, SignalBus signalBus)
    {
        _coreAnalyticsHelper = coreAnalyticsHelper;
        subscription?.Dispose();
        subscription = signalBus.Subscribe<CoreSignals.Level.OnLevelMoment>(s => SetPauseButtonInteractive(s.PauseAllowed));
    }

    // On the first frame: the layout hands the form its buttons after adding it.
    public override void OnStart()
    {
        base.OnStart();
        if (listening)
            return;
        listening = true;
        pauseButton?.onClick.AddListener(OnPauseButtonClicked);
        pagePauseMain?.resumeButton?.onClick.AddListener(OnResumeButtonClicked);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        subscription?.Dispose();
        subscription = null;
    }

    public void OnPauseButtonClicked()
    {
        if (pagePauseMain is null)
            return;
        pagePauseMain.RefreshProgress();
        pagePauseMain.RefreshPerks();
        pagePauseMain.SetVisibility(true, false);
        _coreAnalyticsHelper?.LogPauseScreenActive();
    }

    public void OnResumeButtonClicked()
    {
        pagePauseMain?.SetVisibility(false, false);
        _coreAnalyticsHelper?.LogPauseScreenClosed();
    }

    public void SetPauseButtonInteractive(bool isInteractable)
    {
        pauseButtonInteractive = isInteractable;
        if (pauseButton is not null)
            pauseButton.interactable = isInteractable;
        changes.Add(isInteractable);
    }

    public void OnBackEvent()
    {
        if (pagePauseMain is not null && pagePauseMain.IsVisible())
            pagePauseMain.OnLeaveCoreButtonClicked();
        else if (pauseButtonInteractive)
            OnPauseButtonClicked();
    }
}
