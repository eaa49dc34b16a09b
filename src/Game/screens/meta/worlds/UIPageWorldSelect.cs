using System.Numerics;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.UI.Objects.WorldSelect;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The world strip: one card per campaign in collection order, the selected one open. Entering a card
/// selects its campaign (again, when it is already the open one), announces the change and snaps the strip
/// so that card starts at the left edge. Cards refresh their locks and dots on campaign progress.
/// </summary>
public sealed class UIPageWorldSelect : UIMetaPage
{
    /// <summary>Strip units one card index moves the strip by, besides the spacing: the default closed width, whatever a card authors.</summary>
    public const float SnapStep = 600f;

    /// <summary>Makes a campaign's card under the strip; the layout authors each card's room rewards for its campaign.</summary>
    public Func<Transform, MetaWorldSettings, UIWorldElement>? worldElementTemplate;
    public HorizontalLayoutGroup? _layoutGroup;

    private SignalBus? _signalBus;
    private ISelectedCampaignProvider? _selectedCampaignProvider;
    private CampaignCollection? _worlds;
    private readonly List<UIWorldElement> _worldElements = new();
    private CampaignManager? _campaignManager;
    private UIFormClaimRewards? _uiFormClaimRewards;

    public IReadOnlyList<UIWorldElement> WorldElements => _worldElements;

    public void Construct(SignalBus signalBus, ISelectedCampaignProvider selectedCampaignProvider, CampaignCollection campaignCollection, CampaignManager campaignManager, UIFormClaimRewards uiFormClaimRewards)
    {
        _signalBus = signalBus;
        _selectedCampaignProvider = selectedCampaignProvider;
        _worlds = campaignCollection;
        _campaignManager = campaignManager;
        _uiFormClaimRewards = uiFormClaimRewards;
        signalBus.Subscribe<CampaignProgress>(OnCampaignProgress);
        if (_layoutGroup is null || worldElementTemplate is null)
            return;
        var parent = _layoutGroup.Transform;
        var selected = selectedCampaignProvider.GetSelectedCampaignId();
        var index = 0;
        for (var i = 0; i < campaignCollection.campaigns.Length; i++)
        {
            var campaign = campaignCollection.campaigns[i];
            var card = worldElementTemplate(parent, campaign);
            _worldElements.Add(card);
            card.Init(this, campaign, campaignManager, uiFormClaimRewards);
            if (ReferenceEquals(campaign.CampaignId, selected))
            {
                card.SetAsOpen();
                index = i;
            }
            else
            {
                card.SetAsClosed();
            }
        }

        RefreshHorizontalLayoutGroup();
        SnapViewportToIndex(index);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _signalBus?.Unsubscribe<CampaignProgress>(OnCampaignProgress);
    }

    public void OnCampaignProgress(CampaignProgress signal)
    {
        foreach (var card in _worldElements)
            card.Refresh();
    }

    public void OnSelectWorldElement(UIWorldElement pressed)
    {
        var index = 0;
        for (var i = 0; i < _worldElements.Count; i++)
        {
            var card = _worldElements[i];
            if (!ReferenceEquals(card, pressed))
            {
                card.SetAsClosed();
                continue;
            }

            card.SetAsOpen();
            if (card.CampaignId is { } id)
            {
                _selectedCampaignProvider?.SetSelectedCampaign(id);
                _signalBus?.Fire(new CampaignChanged(id));
            }

            index = i;
        }

        RefreshHorizontalLayoutGroup();
        SnapViewportToIndex(index);
    }

    public void SnapViewportToIndex(int index)
    {
        if (_layoutGroup is not null)
            RectTransform.GetOrAdd(_layoutGroup.SceneObject).anchoredPosition = new Vector2((_layoutGroup.spacing + SnapStep) * -index, 0f);
    }

    /// <summary>
    /// Moves the strip so that the card shows whole, its left edge at the view's, unless it already shows whole:
    /// a guided press on a card the selection left off screen could not be made.
    /// </summary>
    public void BringIntoView(UIWorldElement card)
    {
        var index = _worldElements.IndexOf(card);
        if (_layoutGroup is null || index < 0)
            return;
        var left = 0f;
        for (var i = 0; i < index; i++)
            left += Width(_worldElements[i]) + _layoutGroup.spacing;
        var strip = RectTransform.GetOrAdd(_layoutGroup.SceneObject);
        var viewWidth = _layoutGroup.Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.sizeDelta.X ?? 0f;
        var shownFrom = -strip.anchoredPosition.X;
        if (left >= shownFrom && left + Width(card) <= shownFrom + viewWidth)
            return;
        strip.anchoredPosition = strip.anchoredPosition with { X = -left };
    }

    public UIWorldElement? GetUIWorldElementAtIndex(int index) => index >= 0 && index < _worldElements.Count ? _worldElements[index] : null;

    private static float Width(UIWorldElement card) => card.rectTransform?.sizeDelta.X ?? card.closedWidth;

    /// <summary>Off and on again: the group lays the cards out anew before the next draw.</summary>
    public void RefreshHorizontalLayoutGroup()
    {
        if (_layoutGroup is null)
            return;
        _layoutGroup.Enabled = false;
        _layoutGroup.Enabled = true;
    }
}
