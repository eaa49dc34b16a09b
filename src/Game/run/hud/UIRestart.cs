using System.Collections;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// The revive-or-defeat screen, as far as the run's end needs it: the paid revive offer with its price,
/// a 5 s countdown of real time that ends in defeat, and the defeat. The advertisement revive's button comes
/// with the rest of the run's HUD (PENDING: run HUD; its rules live on <see cref="ReviveManager"/>, the ad on
/// the ads service).
/// </summary>
public sealed class UIRestart : Component
{
    public const float CountdownSeconds = 5f;
    public const string BuyButtonName = "Buy Revive";
    public const string AnalyticsScreenName = "Revive";

    public SceneObject panel = null!;
    public Text priceText = null!;
    public Text countdownText = null!;
    public Button buyButton = null!;

    private ReviveManager _reviveManager = null!;
    private CoreGameManager _coreGameManager = null!;
    private AnalyticsManager _analytics = null!;
    private Routine? _countdown;

    public bool IsShown => panel.ActiveSelf;

    public int DefeatCount { get; private set; }

    public void Construct(ReviveManager reviveManager, CoreGameManager coreGameManager, AnalyticsManager analytics)
    {
        _reviveManager = reviveManager;
        _coreGameManager = coreGameManager;
        _analytics = analytics;
        buyButton.onClick.AddListener(OnBuyClicked);
    }

    public void Show()
    {
        if (!_reviveManager.CanShowReviveScreen())
        {
            Defeat();
            return;
        }

        _analytics.LogCoreScreen(AnalyticsScreenName);
        panel.SetActive(true);
        var price = _reviveManager.GetRevivePrice();
        priceText.text = price is { } p ? string.Format(DisplayCulture.Culture, "{0} {1}", p.value, p.currencyId.name) : "";
        buyButton.SceneObject.SetActive(price is not null);
        buyButton.interactable = _reviveManager.CanAffordToBuyRevive();
        _countdown = StartRoutine(CoCountdown());
    }

    private IEnumerator CoCountdown()
    {
        var end = Time.RealtimeSinceStartup + CountdownSeconds;
        while (Time.RealtimeSinceStartup < end)
        {
            countdownText.text = Math.Ceiling(end - Time.RealtimeSinceStartup).ToString(DisplayCulture.Culture);
            yield return null;
        }

        _countdown = null;
        Close();
        Defeat();
    }

    public void OnBuyClicked()
    {
        if (!_reviveManager.CanAffordToBuyRevive())
            return;
        StopCountdown();
        _reviveManager.PurchaseRevive();
        _reviveManager.Revive();
        Close();
        _analytics.LogCoreScreen(_Wickerby.Scripts.Services.Analytics.CoreAnalyticsHelper.CoreMainScreen);
    }

    private void StopCountdown()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    private void Close() => panel.SetActive(false);

    private void Defeat()
    {
        DefeatCount++;
        _coreGameManager.OnDefeat();
    }
}
