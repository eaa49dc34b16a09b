using System.Globalization;
using System.Numerics;
using _Wickerby.Data.Id;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.EffectSystem;

namespace _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;

/// <summary>
/// A box on the token road: its required count, and one of three looks (not yet, claimable, claimed). The
/// bar passing its count punches the box up and its button down, once, while it is unclaimed.
/// </summary>
public sealed class UIDailyQuestThresholdReward : Component
{
    /// <summary>The punch's overshoot, at its top (a punch's elasticity runs from 0 to 1): the box bounces past its place and back.</summary>
    public const float PunchElasticity = 1f;

    public Image? boxIcon;
    public Button? claimButton;
    public Text? requiredCountText;
    public SceneObject? unclaimable;
    public SceneObject? claimable;
    public SceneObject? claimed;

    private RewardId? _rewardId;
    private int _countRequired;
    private Action<UIDailyQuestThresholdReward>? _claimCallback;
    private bool _listening;

    public RewardId? RewardId => _rewardId;

    public int CountRequired => _countRequired;

    public void Init(RewardId rewardId, int currentTokenCount, int countRequired, bool isClaimed, Action<UIDailyQuestThresholdReward> onClaimThresholdRewardCallback)
    {
        _rewardId = rewardId;
        _countRequired = countRequired;
        _claimCallback = onClaimThresholdRewardCallback;
        if (requiredCountText is not null)
            requiredCountText.text = countRequired.ToString(CultureInfo.InvariantCulture);
        if (claimButton is not null && !_listening)
        {
            _listening = true;
            claimButton.onClick.AddListener(OnClaimButtonPressed);
        }

        RefreshState(currentTokenCount, countRequired, isClaimed);
    }

    public void RefreshState(int currentTokenCount, int countRequired, bool isClaimed)
    {
        unclaimable?.SetActive(currentTokenCount < countRequired && !isClaimed);
        claimable?.SetActive(currentTokenCount >= countRequired && !isClaimed);
        claimed?.SetActive(isClaimed);
        if (boxIcon is not null)
            boxIcon.color = isClaimed ? new Color(1f, 1f, 1f, 0.5f) : Color.White;
    }

    /// <summary>Punches only on the step that crosses the required count: old &lt; required &lt;= new.</summary>
    public void OnProgressChanged(int oldProgress, int newProgress, bool isRewardClaimed)
    {
        if (isRewardClaimed || !(oldProgress < _countRequired && _countRequired <= newProgress))
            return;
        RefreshState(newProgress, _countRequired, false);
        if (boxIcon is not null)
        {
            RectTransform.GetOrAdd(boxIcon.SceneObject).PunchAnchorPos(new Vector2(0f, 9f), 0.3f, 2, PunchElasticity);
            boxIcon.GetComponent<LegacyAnimation>()?.Play();
        }

        if (claimButton?.targetGraphic is { } graphic)
            RectTransform.GetOrAdd(graphic.SceneObject).PunchAnchorPos(new Vector2(0f, -9f), 0.3f, 2, PunchElasticity);
        claimButton?.GetComponent<LegacyAnimation>()?.Play();
    }

    public void OnClaimButtonPressed()
    {
        RefreshState(_countRequired, _countRequired, true);
        boxIcon?.GetComponent<LegacyAnimation>()?.Stop();
        claimButton?.GetComponent<LegacyAnimation>()?.Stop();
        _claimCallback?.Invoke(this);
    }
}
