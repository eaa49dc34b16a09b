using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The burst after the claim: every currency's icons (one per unit, at most twenty) and every item's icon
/// spring out of the origin and fly to where that currency or the bag sits on screen. Each positive currency
/// starts 0.6 s after the one before; the items go with the last. The page's own visibility is its form's.
/// </summary>
public sealed partial class UIPageClaimCoreRewardFlourish : UIMetaPage
{
    public const float FirstDelay = 0.5f;
    public const float DelayPerCurrency = 0.6f;
    public const int MaxIconsPerCurrency = 20;

    public RectTransform? rewardsOrigin;
    public RectTransform? contentParent;
    public CurrencyDestinations currencyDestinations = new();
    public RectTransform? inventoryDestination;
    public Func<Transform, UIInventoryItem>? uiInventoryItemTemplate;
    public Func<Transform, UIUpgradeMaterialItem>? uiUpgradeMaterialTemplate;

    private UIInventoryHelper? _uiInventoryHelper;

    public void Construct(UIInventoryHelper uiInventoryHelper) => _uiInventoryHelper = uiInventoryHelper;

    /// <summary>The start delay of each icon in making order: a currency's icons, then the items'.</summary>
    public static List<float> IconDelays(ClaimCoreRewardsManager.RewardBundle reward)
    {
        var delays = new List<float>();
        var delay = FirstDelay;
        foreach (var entry in reward.currencies)
        {
            if (entry.value <= 0)
                continue;
            for (var i = Math.Clamp(entry.value, 1, MaxIconsPerCurrency); i > 0; i--)
                delays.Add(delay);
            delay += DelayPerCurrency;
        }

        foreach (var _ in reward.items)
            delays.Add(delay);
        return delays;
    }

    public TweenSequence Show(ClaimCoreRewardsManager.RewardBundle reward, Action<ClaimCoreRewardsManager.RewardBundle> onFlourishCompleted)
    {
        var sequence = Tweens.Sequence(Runtime, SceneObject);
        var delay = FirstDelay;
        foreach (var entry in reward.currencies)
        {
            if (entry.value <= 0)
                continue;
            var destination = currencyDestinations.GetDestination(entry.currencyId);
            for (var i = Math.Clamp(entry.value, 1, MaxIconsPerCurrency); i > 0; i--)
            {
                if (uiUpgradeMaterialTemplate?.Invoke(IconParent) is not { } tile)
                    continue;
                if (_uiInventoryHelper is not null)
                    tile.Init(null, entry, _uiInventoryHelper);
                AnimateTo(sequence, RectTransform.GetOrAdd(tile.SceneObject), destination, delay);
            }

            delay += DelayPerCurrency;
        }

        foreach (var item in reward.items)
        {
            if (uiInventoryItemTemplate?.Invoke(IconParent) is not { } tile)
                continue;
            if (_uiInventoryHelper is not null)
                tile.Init(item, _uiInventoryHelper, null);
            AnimateTo(sequence, RectTransform.GetOrAdd(tile.SceneObject), inventoryDestination, delay);
        }

        sequence.OnComplete(() => onFlourishCompleted(reward));
        return sequence;
    }

    /// <summary>
    /// One icon's flight, put on <paramref name="sequence"/> from its start: the spread and the pop, the shrink
    /// and the flight to where the destination is now; the icon goes when it lands.
    /// </summary>
    public void AnimateTo(TweenSequence sequence, RectTransform target, RectTransform? destination, float delay)
    {
        // Icons sit at the content's top-left with a centred pivot, so a point of the content is their position.
        target.anchorMin = target.anchorMax = Vector2.Zero;
        target.pivot = new Vector2(0.5f, 0.5f);
        var origin = ContentPoint(rewardsOrigin);
        var end = destination is null ? origin : ContentPoint(destination);
        target.anchoredPosition = origin;

        var random = Runtime.Random;
        var t1 = random.Range(0.2f, 0.4f);
        var t2 = random.Range(0.75f, 1.2f);
        var v = random.InsideUnitCircle;
        var r = random.Range(50, 250);

        var spread = origin + (v * r);
        sequence.Insert(0f, Tweens.To(Runtime, () => target.anchoredPosition, p => target.anchoredPosition = p, spread, t1, target.SceneObject).SetEase(Ease.OutQuad).SetDelay(delay));
        var transform = target.Transform;
        transform.LocalScale = new Vector3(0.1f);
        sequence.Insert(0f, transform.Scale(Vector3.One, 0.7f * t2).SetEase(Ease.OutElastic).SetDelay(delay));
        sequence.Insert(0f, transform.Scale(new Vector3(0.3f), 0.3f * t2).SetDelay(delay + t1 + (0.3f * t2)));
        var flightStart = t1 + 0.2f;
        sequence.Insert(flightStart, Tweens.To(Runtime, () => target.anchoredPosition.X, x => target.anchoredPosition = new Vector2(x, target.anchoredPosition.Y), end.X, t2, target.SceneObject).SetDelay(delay));
        sequence.Insert(flightStart, Tweens.To(Runtime, () => target.anchoredPosition.Y, y => target.anchoredPosition = new Vector2(target.anchoredPosition.X, y), end.Y, t2, target.SceneObject).SetDelay(delay).OnComplete(target.SceneObject.Destroy));
    }

    private Transform IconParent => (contentParent ?? RectTransform.GetOrAdd(SceneObject)).Transform;

    // The centre of a rect as a point of the content, whose top-left is (0, 0), in the content's own units.
    private Vector2 ContentPoint(RectTransform? rect)
    {
        var content = contentParent ?? RectTransform.GetOrAdd(SceneObject);
        if (rect is null)
            return Vector2.Zero;
        var frame = content.GetScreenRect();
        return (rect.GetScreenRect().Center - frame.Min) / CanvasScale(content);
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
