/*
 * Shows the day-two gift in one of three reward states and handles its button. The state comes
 * from Day2GiftManager, and RefreshState alone turns it into active and inactive objects. It runs
 * from Construct, on a matching CurrencyRecharge and right after a claim. OnDestroy ends the
 * subscription made in Construct.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.DailyGifts;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.EffectSystem;
using Signal;

namespace _Wickerby.Scripts.Meta.UI.Objects.Day2Gift;

/// <summary>
/// The one-time day-two gift on the main page: pays and opens the claim form while claimable, shakes while not
/// yet, and hides once claimed. It refreshes only when its own currency recharges.
/// </summary>
public sealed class UIDay2Gift : Component
{
    /// <summary>The shake turns about the screen's normal only; strength in degrees.</summary>
    public static readonly Vector3 ShakeStrength = new(0f, 0f, 12f);

    public RectTransform? content;
    public RectTransform? unclaimableContainer;
    public RectTransform? claimableContainer;
    public LegacyAnimation? animation;

    private Day2GiftManager? _day2GiftManager;
    private Tween? _tween;
    private UIFormClaimRewards? _uiFormclaimRewards;
    private SignalBus? _signalBus;

    public Tween? ShakeTween => _tween;

    public void Construct(SignalBus signalBus, Day2GiftManager day2GiftManager, UIFormClaimRewards uiFormclaimRewards)
    {
        _signalBus = signalBus;
        _day2GiftManager = day2GiftManager;
        _uiFormclaimRewards = uiFormclaimRewards;
        signalBus.Subscribe<CurrencyRecharge>(OnCurrencyChanged);
        RefreshState(day2GiftManager.GetRewardState());
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<CurrencyRecharge>(OnCurrencyChanged);

    public void OnCurrencyChanged(CurrencyRecharge signal)
    {
        // Ids are compared by reference, so the signal must carry the very same id object that the
        // manager holds; an equal copy would be ignored.
        if (_day2GiftManager is not null && ReferenceEquals(signal.RechargeValue.currencyId, _day2GiftManager.CurrencyId))
            RefreshState(_day2GiftManager.GetRewardState());
    }

    public void RefreshState(RewardState state)
    {
        unclaimableContainer?.SceneObject.SetActive(state == RewardState.NotClaimable);
        claimableContainer?.SceneObject.SetActive(state == RewardState.Claimable);
        // Claimed switches off both containers and the content; the other two states keep the
        // content on with just one container showing.
        content?.SceneObject.SetActive(state != RewardState.Claimed);
        if (state == RewardState.Claimable)
            animation?.Play();
    }

    public void OnButtonDown()
    {
        if (_day2GiftManager is not { } manager)
            return;
        switch (manager.GetRewardState())
        {
            case RewardState.Claimable:
                // The manager is asked once more before the claim; a refusal leaves the view as it
                // is and opens no form.
                if (!manager.CanClaimReward())
                    return;
                var reward = manager.ClaimReward();
                // The gift is hidden first, then the form gets its reward before it is made
                // visible, so it does not open without content.
                RefreshState(RewardState.Claimed);
                _uiFormclaimRewards?.Prepare(reward);
                _uiFormclaimRewards?.SetVisibility(true, false);
                break;
            case RewardState.NotClaimable:
                // A shake still running is brought to its end first, so repeated taps do not start
                // a new shake from a half-turned pose.
                _tween?.Complete();
                if (animation is not null)
                    _tween = animation.Transform.ShakeRotation(0.3f, ShakeStrength, 10, 90f, true);
                break;
        }
    }
}
