using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// The revive-or-defeat screen. Each opening rolls the advertisement button anew and reads the price anew, then
/// counts <see cref="CountdownSeconds"/> of unscaled time down (the ring drains, the digit shows ceil(3t)) to the
/// defeat. A bought or watched revive closes it; the back-to-meta button, the countdown's end and an advertisement
/// that earned nothing lead to the defeat, which runs once per knock-out however it is reached: time back to 1,
/// the tombstone's place stored, the run reported lost, the room number, touch input and pause hidden, then on
/// the app-wide runner the pinhole closes, the loading indicator shows and after <see cref="DefeatHandBackDelay"/>
/// seconds of game time the director takes the run back. The screen is a form that takes the back key and does
/// nothing with it, so the pause page behind it cannot open over a knocked-out hero.
/// </summary>
public sealed class UIRestart : UIForm, IBackHandler
{
    public const float CountdownSeconds = 5f;

    /// <summary>Seconds of game time between the loading indicator and the hand-back.</summary>
    public const float DefeatHandBackDelay = 0.5f;

    public const string BuyButtonName = "Buy Revive";
    public const string AdButtonName = "Watch Ad Revive";
    public const string BackToMetaButtonName = "Back To Meta";
    public const string AnalyticsScreenName = CoreAnalyticsHelper.ReviveScreen;

    private static readonly string[] Digits = ["0", "1", "2", "3"];

    public SceneObject? loading;
    public UIFormPinholeTransition? _uiFormPinhole;
    public SceneObject? uiInput;
    public SceneObject? uiRoomNumber;
    public SceneObject? uiPause;
    public Text? countdownText;
    public Image? countdownImage;
    public Gradient countdownGradient = new();
    public Button? adReviveButton;
    public Button? secondaryReviveButton;
    public UIPrice? uiRevivePrice;
    public Button? backToMetaButton;

    private ReviveManager _reviveManager = null!;
    private TombstoneManager? _tombstoneManager;
    private IAdsService _adsService = null!;
    private GameDirector _gameDirector = null!;
    private CoreAnalyticsHelper _coreAnalyticsHelper = null!;
    private PlayerMovementController _pmc = null!;
    private IRoutineRunner _routineRunner = null!;
    private WorldManager? _worldManager;
    private Routine? _routine;
    private bool wired;
    private bool defeatStarted;

    public UIRestart()
    {
        disableInputOnTransition = false;
    }

    public bool IsShown => IsVisible();

    /// <summary>True once the defeat has begun; the run scene ends with it, so it never clears.</summary>
    public bool IsDefeatUnderWay => defeatStarted;

    /// <summary>How many defeats this screen has started.</summary>
    public int DefeatCount { get; private set; }

    /// <summary>The countdown's fraction left, 1 at the opening and 0 at its end.</summary>
    public float CountdownFraction { get; private set; }

    /// <summary>The countdown's digit at a fraction of its time left: 3 down to 1, and 0 only at the very end.</summary>
    public static string CountdownDigit(float fractionLeft) => Digits[(int)MathF.Ceiling(3f * Math.Clamp(fractionLeft, 0f, 1f))];

    public void Construct(
        ReviveManager reviveManager,
        [InjectOptional] TombstoneManager? tombstoneManager,
        IAdsService adsService,
        GameDirector gameDirector,
        CoreAnalyticsHelper coreAnalyticsHelper,
        PlayerMovementController pmc,
        IRoutineRunner routineRunner,
        [InjectOptional] WorldManager? worldManager)
    {
        _reviveManager = reviveManager;
        _tombstoneManager = tombstoneManager;
        _adsService = adsService;
        _gameDirector = gameDirector;
        _coreAnalyticsHelper = coreAnalyticsHelper;
        _pmc = pmc;
        _routineRunner = routineRunner;
        _worldManager = worldManager;
        if (wired)
            return;
        wired = true;
        adReviveButton?.onClick.AddListener(OnAdReviveButtonPressed);
        secondaryReviveButton?.onClick.AddListener(OnBuyReviveButtonPressed);
        backToMetaButton?.onClick.AddListener(OnBackToMetaButtonPressed);
    }

    public void Show()
    {
        if (!_reviveManager.CanShowReviveScreen())
        {
            HandlePlayerDefeat();
            return;
        }

        _coreAnalyticsHelper.LogReviveScreenActive();
        Refresh();
        SetVisibility(true, false);
        StopAndClearCountdown();
        _routine = StartRoutine(CoCountdown(CountdownSeconds));
    }

    public void Refresh()
    {
        adReviveButton?.SceneObject.SetActive(_reviveManager.RollForAdReviveButtonAvailability());
        var price = _reviveManager.GetRevivePrice();
        if (price is { } p)
            uiRevivePrice?.SetPrice(p);
        if (secondaryReviveButton is not null)
        {
            // A world without prices offers no paid revive (its content check reports it).
            secondaryReviveButton.SceneObject.SetActive(price is not null);
            secondaryReviveButton.interactable = _reviveManager.CanAffordToBuyRevive();
        }
    }

    private IEnumerator CoCountdown(float countdownDurationSeconds)
    {
        var remaining = countdownDurationSeconds;
        while (true)
        {
            if (remaining <= 0f)
            {
                _routine = null;
                HandlePlayerDefeat();
                yield break;
            }

            remaining -= Time.UnscaledDeltaTime;
            ShowCountdown(Math.Clamp(remaining / countdownDurationSeconds, 0f, 1f));
            yield return null;
        }
    }

    private void ShowCountdown(float t)
    {
        CountdownFraction = t;
        var color = countdownGradient.Evaluate(t);
        if (countdownImage is not null)
        {
            countdownImage.fillAmount = t;
            countdownImage.color = color;
        }

        if (countdownText is not null)
        {
            countdownText.text = CountdownDigit(t);
            countdownText.color = color;
        }
    }

    public void OnAdReviveButtonPressed()
    {
        if (defeatStarted)
            return;
        StopAndClearCountdown();
        _reviveManager.RegisterWatchedAdForRevive();
        _adsService.ShowReviveAd(OnAdComplete);
    }

    public void OnAdComplete(bool finished)
    {
        if (finished)
            ReviveAndClose();
        else
            HandlePlayerDefeat();
    }

    public void OnBuyReviveButtonPressed()
    {
        if (defeatStarted || !_reviveManager.CanAffordToBuyRevive())
            return;
        StopAndClearCountdown();
        _reviveManager.PurchaseRevive();
        ReviveAndClose();
    }

    public void OnBackToMetaButtonPressed() => HandlePlayerDefeat();

    /// <summary>The screen takes the back key so that nothing behind it does; a knock-out is answered by its buttons.</summary>
    public void OnBackEvent()
    {
    }

    public void StopAndClearCountdown()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    private void ReviveAndClose()
    {
        // An answer that arrives after the defeat began cannot bring the hero back.
        if (defeatStarted)
            return;
        _coreAnalyticsHelper.LogCoreScreenActive();
        _reviveManager.Revive();
        SetVisibility(false, true);
    }

    public void HandlePlayerDefeat()
    {
        if (defeatStarted)
            return;
        defeatStarted = true;
        DefeatCount++;
        StopAndClearCountdown();
        Runtime.Time.TimeScale = 1f;
        _tombstoneManager?.SaveTombstoneLocation();
        if (HeroRoom() is { } room)
            _coreAnalyticsHelper.LogRunFinished(room, false);
        uiRoomNumber?.SetActive(false);
        uiInput?.SetActive(false);
        uiPause?.SetActive(false);
        _routineRunner.Run(CoHandlePlayerDefeat());
    }

    private IEnumerator CoHandlePlayerDefeat()
    {
        if (_uiFormPinhole is not null)
        {
            _uiFormPinhole.SetVisibility(true, true);
            yield return _uiFormPinhole.CoHide(_pmc.target);
        }

        loading?.SetActive(true);
        yield return new WaitSeconds(DefeatHandBackDelay);
        _gameDirector.OnCoreComplete(false);
    }

    // The room whose grid holds the hero; the world's current room when the hero stands in none.
    private LevelController? HeroRoom() =>
        _pmc.GetTileManager()?.Grid.SceneObject.GetComponentInParent<LevelController>(includeInactive: true) ?? _worldManager?.CurrentLevel;
}
