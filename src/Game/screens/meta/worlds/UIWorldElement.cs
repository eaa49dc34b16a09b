/*
 * Drives one card of the world strip from a campaign's settings and progress. UIPageWorldSelect
 * calls Init, which stores the references, hooks the enter button and applies texts and colours,
 * and then opens or closes the card. A click goes back to the page, which closes the other cards,
 * opens this one and announces the campaign. Refresh rereads lock state and progress from the
 * CampaignManager and can run any number of times after Init.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.UI;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Objects.WorldSelect;

/// <summary>
/// One campaign's card on the world strip: wide with its description while open, narrow while closed. It
/// shows a lock while the campaign is locked (and then no enter button), and a dot while it is unlocked and
/// no room of it is done yet. Its room rewards are initialised again on every refresh.
/// </summary>
public sealed class UIWorldElement : Component
{
    public RectTransform? rectTransform;
    /// <summary>
    /// The page also counts with this width when a card has no rectTransform, while its snapping
    /// uses its own SnapStep of 600.
    /// </summary>
    public float closedWidth = 600f;
    public float openWidth = 2520f;
    public SceneObject? activeWhenOpen;
    public SceneObject? activeWhenClosed;
    public Text? campaignNameText;
    public Text? campaignDescriptionText;
    public Image? glow;
    public Image? worldNameBox;
    public Image? worldNameBoxGlow;
    public Transform? worldSpaceIconParent;
    public Func<Transform, ShapeIcon, SceneObject>? createWorldSpaceIcon;
    public Button? enterWorldButton;
    public SceneObject? lockedSign;
    public SceneObject? unvisitedBreadcrumb;
    public RectTransform? enterWorldButtonTutorialTarget;
    public UIRoomReward[] uiRewards = [];

    private CampaignManager? _campaignManager;
    private UIPageWorldSelect? _uiPageWorldSelect;
    private MetaWorldSettings? _campaign;
    private UIFormClaimRewards? _uiformClaimRewarrds;
    /// <summary>
    /// Set once the click listener is added, so a second Init does not add another and make one
    /// click select the campaign twice.
    /// </summary>
    private bool bound;

    public Button? EnterWorldButton => enterWorldButton;

    public RectTransform? EnterWorldButtonTutorialTarget => enterWorldButtonTutorialTarget;

    public CampaignId? CampaignId => _campaign?.CampaignId;

    /// <summary>
    /// Openness is not stored apart: it is read from the activeWhenOpen object, so a card without
    /// that object reports closed whatever its width.
    /// </summary>
    public bool IsOpen => activeWhenOpen is { ActiveSelf: true };

    public void Init(UIPageWorldSelect page, MetaWorldSettings campaign, CampaignManager campaignManager, UIFormClaimRewards? form)
    {
        _uiPageWorldSelect = page;
        _campaign = campaign;
        _campaignManager = campaignManager;
        _uiformClaimRewarrds = form;
        if (!bound && enterWorldButton is not null)
        {
            bound = true;
            enterWorldButton.onClick.AddListener(OnEnterWorldButtonClicked);
        }

        ApplyUISettings(campaign);
    }

    public void ApplyUISettings(MetaWorldSettings campaign)
    {
        var s = campaign.UICampaignSettings;
        if (campaignNameText is not null)
            campaignNameText.text = s.WorldName;
        if (campaignDescriptionText is not null)
        {
            campaignDescriptionText.text = s.WorldDescription;
            campaignDescriptionText.color = Color.FromHex(s.descriptionTextColor);
        }

        Tint(glow, s.iconGlowColor);
        Tint(worldNameBox, s.nameBoxColor);
        Tint(worldNameBoxGlow, s.nameBoxGlowColor);
        if (worldSpaceIconParent is not null && s.WorldSpaceIconTemplate is { } icon)
            createWorldSpaceIcon?.Invoke(worldSpaceIconParent, icon);
        // Runs last and relies on the campaign and manager that Init stored beforehand.
        Refresh();
    }

    public void Refresh()
    {
        // Before Init there is nothing to ask, so the card keeps its present state.
        if (_campaignManager is null || _campaign is null)
            return;
        var unlocked = _campaignManager.IsCampaignUnlocked(_campaign.CampaignId);
        enterWorldButton?.SceneObject.SetActive(unlocked);
        lockedSign?.SetActive(!unlocked);
        // Unlocked with 0 rooms done shows the dot; unlocked with 1 done, or locked with 0, hides
        // it.
        unvisitedBreadcrumb?.SetActive(unlocked && _campaignManager.GetRoomsCompleted(_campaign.CampaignId) <= 0);
        // Passing the manager again lets each reward follow the progress that caused this refresh.
        foreach (var reward in uiRewards)
            reward.Init(_campaign, _campaignManager, _uiformClaimRewarrds);
    }

    public void SetAsOpen() => SetOpen(true);

    public void SetAsClosed() => SetOpen(false);

    /// <summary>
    /// Changes this card alone. The page lays the strip out again afterwards, because a new width
    /// moves the cards that follow.
    /// </summary>
    public void SetOpen(bool isOpen)
    {
        SetWidth(isOpen ? openWidth : closedWidth);
        activeWhenOpen?.SetActive(isOpen);
        activeWhenClosed?.SetActive(!isOpen);
    }

    public void SetWidth(float width)
    {
        // Replaces X and keeps the authored height.
        if (rectTransform is not null)
            rectTransform.sizeDelta = rectTransform.sizeDelta with { X = width };
    }

    /// <summary>
    /// The card does not open itself; the page does it, so that the other cards close in the same
    /// pass.
    /// </summary>
    public void OnEnterWorldButtonClicked() => _uiPageWorldSelect?.OnSelectWorldElement(this);

    public CampaignId? GetCampaignId() => CampaignId;

    /// <summary>
    /// An index outside the array, negative ones included, gives null instead of throwing.
    /// </summary>
    public UIRoomReward? GetUIRoomRewardAtIndex(int index) => index >= 0 && index < uiRewards.Length ? uiRewards[index] : null;

    private static void Tint(Image? image, string hex)
    {
        if (image is not null)
            image.color = Color.FromHex(hex);
    }
}
