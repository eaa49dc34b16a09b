using System.Collections;
using System.Globalization;
using System.Numerics;
using _Wickerby.Scripts.Meta.DailyQuests;
using Brindlecove.UI.Events;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;

/// <summary>
/// The day's token road: the count shown, the bar (100 tokens fill it, moving 30 tokens a second) and the
/// threshold boxes, each lit as the bar passes it. On the first showing the count climbs from 0 at 20 a second;
/// a claimed quest's tokens fly here one by one, the bar starting when the first lands. The shown count and
/// the bar only move up, except after a daily reset, where both jump to the new balance at once.
/// </summary>
public sealed class UIDailyQuestProgressRoad : Component, IObjectVisible
{
    public const float TokensPerSecond = 30f;
    public const float TokensToFill = 100f;
    public const float IntroSecondsPerToken = 0.05f;

    public Func<Transform, UICurrencyIcon>? currencyImageTemplate;
    public RectTransform? flyingCurrencyIconsSpawnTarget;
    public Text? totalTokensCount;
    public RectTransform? fillImage;
    public float startWidth;
    public float endWidth = 1000f;
    public UIDailyQuestThresholdReward[] uiThresholdRewards = [];
    public int currentTextCount;
    public int targetProgressbarCount;
    public float currentProgressbarCount;

    private int _introTokensCount;
    private DailyQuestManager? _dailyQuestManager;

    public int IntroTokensCount => _introTokensCount;

    public void Init(DailyQuestManager dailyQuestManager, Action<UIDailyQuestThresholdReward> onClaimThresholdRewardCallback)
    {
        _dailyQuestManager = dailyQuestManager;
        var tokens = dailyQuestManager.GetTokensCollected();
        var steps = dailyQuestManager.GetThresholdRewardCollection();
        for (var i = 0; i < steps.Count && i < uiThresholdRewards.Length; i++)
        {
            var step = steps.GetAtIndex(i);
            uiThresholdRewards[i].Init(step.rewardId, tokens, step.valueRequired, dailyQuestManager.IsRewardClaimed(step.rewardId), onClaimThresholdRewardCallback);
        }

        _introTokensCount = tokens;
        targetProgressbarCount = tokens;
    }

    /// <summary>After a daily reset: the count and the bar show the new balance at once, with no intro.</summary>
    public void JumpToTarget()
    {
        _introTokensCount = 0;
        currentTextCount = targetProgressbarCount;
        currentProgressbarCount = targetProgressbarCount;
        ShowCount();
        SetFill(targetProgressbarCount / TokensToFill);
    }

    public void OnVisible(bool immediate)
    {
        if (_introTokensCount > 0)
            StartRoutine(CoCountText());
    }

    public bool IsVisibleComplete() => true;

    public IEnumerator CoCountText()
    {
        while (_introTokensCount > 0)
        {
            IncrementTokenCount();
            _introTokensCount--;
            yield return new WaitSeconds(IntroSecondsPerToken);
        }
    }

    public void IncrementTokenCount()
    {
        currentTextCount++;
        ShowCount();
        if (totalTokensCount is null)
            return;
        var t = totalTokensCount.Transform;
        TweenTargets.Complete(totalTokensCount.SceneObject);
        t.LocalScale = new Vector3(1.1f);
        t.Scale(Vector3.One, 0.1f).SetEase(Ease.OutBack);
    }

    public override void OnUpdate()
    {
        if (currentProgressbarCount >= targetProgressbarCount)
            return;
        var old = currentProgressbarCount;
        currentProgressbarCount += Time.DeltaTime * TokensPerSecond;
        var fraction = Math.Min(currentProgressbarCount / TokensToFill, targetProgressbarCount / TokensToFill);
        RefreshRewardProgress(old, currentProgressbarCount);
        SetFill(fraction);
        currentProgressbarCount = Math.Min(currentProgressbarCount, targetProgressbarCount);
    }

    public void RefreshRewardProgress(float oldProgress, float newProgress)
    {
        var o = (int)oldProgress;
        var n = (int)newProgress;
        foreach (var box in uiThresholdRewards)
        {
            if (box.RewardId is { } id && _dailyQuestManager is not null)
                box.OnProgressChanged(o, n, _dailyQuestManager.IsRewardClaimed(id));
        }
    }

    /// <summary>The centre of <paramref name="me"/> as a point of <paramref name="other"/>, from its top-left, in its units.</summary>
    public static Vector2 GetMyLocalPositionInOtherRectTransform(RectTransform me, RectTransform other)
    {
        var frame = other.GetScreenRect();
        return (me.GetScreenRect().Center - frame.Min) / CanvasScale(other);
    }

    /// <summary>One token per token paid flies from the row's icon towards the road's target; the bar starts when the first lands.</summary>
    public void OnClaimDailyQuestItem(UIDailyQuestItem row)
    {
        if (currencyImageTemplate is null || row.RewardSpawnRectTransform is not { } spawn)
            return;
        var road = RectTransform.GetOrAdd(SceneObject);
        var source = GetMyLocalPositionInOtherRectTransform(spawn, road);
        var destination = flyingCurrencyIconsSpawnTarget is null ? source : GetMyLocalPositionInOtherRectTransform(flyingCurrencyIconsSpawnTarget, road);
        var random = Runtime.Random;
        var value = row.RewardValue;
        for (var i = 0; i < value; i++)
        {
            var icon = currencyImageTemplate(Transform);
            icon.Show(row.RewardIcon);
            var rect = RectTransform.GetOrAdd(icon.SceneObject);
            rect.anchorMin = rect.anchorMax = Vector2.Zero;
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.anchoredPosition = source;

            // Screen y runs down: the random rise goes up the screen.
            var mid = source + ((destination - source) * 0.5f) + new Vector2(random.Range(-250f, 600f), -random.Range(0f, 400f));
            var sequence = Tweens.Sequence(Runtime, icon.SceneObject);
            sequence.Append(rect.AnchorPos(mid, random.Range(0.3f, 0.4f)).SetEase(Ease.OutBack));
            sequence.Append(icon.Transform.Scale(new Vector3(0.3f), 0.3f).SetEase(Ease.OutExpo).SetDelay(0.02f * i));
            sequence.Join(rect.AnchorPos(destination, 0.3f).SetEase(Ease.OutExpo).SetDelay(0.02f * i));
            var landed = icon.SceneObject;
            var first = i == 0;
            sequence.OnComplete(() =>
            {
                // The first token's move ends its sequence: the bar starts growing as it lands.
                if (first)
                    targetProgressbarCount += value;
                landed.Destroy();
                IncrementTokenCount();
            });
        }
    }

    private void ShowCount()
    {
        if (totalTokensCount is not null)
            totalTokensCount.text = currentTextCount.ToString(CultureInfo.InvariantCulture);
    }

    private void SetFill(float fraction)
    {
        if (fillImage is null)
            return;
        var width = startWidth + ((endWidth - startWidth) * Math.Clamp(fraction, 0f, 1f));
        fillImage.sizeDelta = new Vector2(width, fillImage.sizeDelta.Y);
    }

    private static float CanvasScale(RectTransform content)
    {
        for (Transform? t = content.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { isRootCanvas: true } canvas && canvas.scaleFactor > 0f)
                return canvas.scaleFactor;
        }

        return 1f;
    }
}
