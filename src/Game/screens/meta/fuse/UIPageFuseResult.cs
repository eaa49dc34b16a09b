/*
 * Shows the report of a finished fuse and runs its reveal sequence. Prepare fills the page and
 * hides the close button, and belongs before the page is shown, since showing it only starts the
 * sequence. When the page has become visible the sequence is rewound and played; its marker then
 * brings the close button back. When hiding begins the sequence is stopped and disabled. Construct
 * supplies the helper and perk provider, without which Prepare fills in little or nothing.
 */
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// What a fuse made: the three old items, the new one in its new rarity's colours, the refunds, the new level
/// cap and the perks the new rarity brings. Its sequence plays from the start each time the page has become
/// visible and stops as it starts to hide; the sequence's marker lets the player tap to close.
/// </summary>
public sealed class UIPageFuseResult : UIMetaPage
{
    /// <summary>
    /// Must equal the marker's name in the sequence exactly, or the close button stays hidden after
    /// Prepare.
    /// </summary>
    public const string ActivateTapToCloseMarker = "ActivateTapToCloseButton";

    public PlayableDirector? resultSequence;
    public ShapeIconGraphic? itemImage;
    public Image? frame;
    public Shape? frameGlow;
    public Image? backgroundGradientImage;
    public UIInventoryItem? uiItemOldA;
    public UIInventoryItem? uiItemOldB;
    public UIInventoryItem? uiItemOldC;
    public UIInventoryItem? uiItemFusionCompleteOldA;
    public UIInventoryItem? uiItemFusionCompleteOldB;
    public UIInventoryItem? uiItemFusionCompleteOldC;
    public UIUpgradeMaterialItem[] uiRefundedUpgradeMaterials = [];
    public SceneObject? attributeA;
    public SceneObject? attributeB;
    public Text? maxLevelValueText;
    public Text? statAHeader;
    public Text? statADescription;
    public Text? statBHeader;
    public Text? statBDescription;
    public SceneObject? tapToCloseButton;

    private UIInventoryHelper? _uiInventoryHelper;
    private PerksFromEquippedItemsProvider? _perksFromEquippedItemsProvider;

    public void Construct(UIInventoryHelper helper, PerksFromEquippedItemsProvider perksFromEquippedItemsProvider)
    {
        _uiInventoryHelper = helper;
        _perksFromEquippedItemsProvider = perksFromEquippedItemsProvider;
        // The sequence must be assigned before Construct runs, or its marker is not heard.
        if (resultSequence is not null)
            resultSequence.MarkerReached += OnMarker;
    }

    public override void OnCreate()
    {
        base.OnCreate();
        onVisibilityChangeBegan += OnVisibilityChangeBegan;
        onVisiblityChangeEnded += OnVisibilityChangeEnded;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        onVisibilityChangeBegan -= OnVisibilityChangeBegan;
        onVisiblityChangeEnded -= OnVisibilityChangeEnded;
        // Harmless if Construct never ran: removing a handler that was not added does nothing.
        if (resultSequence is not null)
            resultSequence.MarkerReached -= OnMarker;
    }

    public void Prepare(UpgradeManager.FuseManager.FuseReport report)
    {
        // Done before the helper check, so the button left active by an earlier showing is hidden
        // even when nothing else can be filled in.
        tapToCloseButton?.SetActive(false);
        if (_uiInventoryHelper is not { } helper)
            return;
        // The old items appear in two sets of three tiles. The null callback means a tap on them
        // is not passed on.
        uiItemOldA?.Init(report.oldItemA, helper, null);
        uiItemOldB?.Init(report.oldItemB, helper, null);
        uiItemOldC?.Init(report.oldItemC, helper, null);
        uiItemFusionCompleteOldA?.Init(report.oldItemA, helper, null);
        uiItemFusionCompleteOldB?.Init(report.oldItemB, helper, null);
        uiItemFusionCompleteOldC?.Init(report.oldItemC, helper, null);
        itemImage?.Show(helper.GetItemSprite(report.result.itemId));

        var rarity = helper.GetRarityConfiguration(report.result.rarityId);
        // A rarity without UI settings leaves the colours as they were, which may be those of the
        // previous fuse.
        if (rarity?.UISettings is { } u)
        {
            var frameColour = Color.FromHex(u.FrameColor);
            if (frame is not null)
                frame.outlineColor = frameColour;
            if (frameGlow is not null)
                frameGlow.color = Color.FromHex(u.PortalGlowColor);
            // Takes only the hue from the frame colour and keeps the gradient's own alpha.
            if (backgroundGradientImage is not null)
                backgroundGradientImage.color = frameColour with { a = backgroundGradientImage.color.a };
        }

        for (var i = 0; i < uiRefundedUpgradeMaterials.Length; i++)
        {
            // Surplus tiles are hidden, so none keeps showing an earlier refund: with three tiles
            // and one refund, tile 0 is filled and 1 and 2 are switched off. Refunds beyond the
            // number of tiles are not shown.
            var shown = i < report.refunded.Count;
            if (shown)
                uiRefundedUpgradeMaterials[i].Init(null, report.refunded[i], helper);
            uiRefundedUpgradeMaterials[i].SceneObject.SetActive(shown);
        }

        // Shows 0 when the rarity has no configuration.
        if (maxLevelValueText is not null)
            maxLevelValueText.text = (rarity?.ItemMaxUpgradeLevel ?? 0).ToString(DisplayCulture.Culture);

        // Without a provider the list is empty and both attribute blocks are hidden. One perk
        // shows A alone, two show both, and a third or later perk is not displayed.
        var perks = _perksFromEquippedItemsProvider?.GetPerksGrantedFromSpecificRarityLevel(report.result.itemId, report.result.rarityId) ?? [];
        attributeA?.SetActive(perks.Count >= 1);
        attributeB?.SetActive(perks.Count >= 2);
        if (perks.Count >= 1 && statADescription is not null)
            statADescription.text = helper.GetMetaPerkSettings(perks[0])?.upgradeText ?? "";
        if (perks.Count >= 2 && statBDescription is not null)
            statBDescription.text = helper.GetMetaPerkSettings(perks[1])?.upgradeText ?? "";
    }

    public void OnTimelineActivateTapToCloseButton() => tapToCloseButton?.SetActive(true);

    private void OnVisibilityChangeBegan(bool visible)
    {
        // Acts only on hiding; a page about to appear waits for the ended event.
        if (visible || resultSequence is null)
            return;
        resultSequence.Stop();
        resultSequence.Enabled = false;
    }

    private void OnVisibilityChangeEnded(bool visible)
    {
        if (!visible || resultSequence is null)
            return;
        // Enabled again because hiding switched it off, and rewound so that a second showing does
        // not resume where the last one stopped.
        resultSequence.Enabled = true;
        resultSequence.Time = 0f;
        resultSequence.Play();
    }

    private void OnMarker(PlayableDirector director, TimelineMarker marker)
    {
        // Other markers in the sequence are ignored.
        if (marker.Name == ActivateTapToCloseMarker)
            OnTimelineActivateTapToCloseButton();
    }
}
