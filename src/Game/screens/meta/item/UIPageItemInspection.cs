/*
 * Fills the item page from _item and runs an upgrade on it. Prepare stores the item and paints
 * everything at once, using the same OnTimeline methods that later repaint single parts.
 * OnUpgradeButtonClicked buys the upgrade, fires ItemUpgraded and restarts upgradeSequence, whose
 * markers reach OnUpgradeMarker and reveal the new level, attributes and materials step by step.
 * Construct must come before Prepare, which otherwise stores its arguments and paints nothing.
 * Prices come from UpgradeManager, balances from the wallet and colours from the rarity
 * configuration.
 */
using _Wickerby.Scripts.Meta.Data.Currency;
using Brindlecove.UI;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Upgrades;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// One item in full: name and rarity in the rarity's colours, its picture on a coloured portal, its level out
/// of the rarity's cap, what its next upgrade adds, the upgrade's price and the material held against the
/// material needed. A level without a price step (the end of the item's price table) shows neither price nor
/// material line and leaves the upgrade off: no price is read that is not there.
/// </summary>
public sealed class UIPageItemInspection : UIMetaPage
{
    /// <summary>
    /// These five names must equal the marker names on upgradeSequence; OnUpgradeMarker ignores a
    /// name it does not know, so a mismatch leaves that part of the page unrefreshed.
    /// </summary>
    public const string IncrementUpgradeLevelMarker = "IncrementUpgradeLevel";
    public const string IncrementAttribute1Marker = "IncrementAttribute1";
    public const string IncrementAttribute2Marker = "IncrementAttribute2";
    public const string IncrementAttribute3Marker = "IncrementAttribute3";
    public const string RefreshUpgradeMaterialsMarker = "RefreshUpgradeMaterials";
    public const string EquipCaption = "Equip";
    public const string UnequipCaption = "Unequip";

    public PlayableDirector? upgradeSequence;
    public Image? nameBox;
    public Image? nameBoxGlow;
    public Image[] ornaments = [];
    public Text? itemName;
    public Text? rarityName;
    public Text? itemDescription;
    public ShapeIconGraphic? itemImage;
    public ShapeIconGraphic? ItemGlowImage;
    public Image? portalGroundImage;
    public Shape? portalSoftGlow;
    public Shape? portalGlow;
    public Text? levelText;
    public Text? levelAttribute1;
    public Text? levelAttribute2;
    public Text? levelAttribute3;
    public UICurrencyIcon? upgradeMaterialIcon;
    public Image? upgradeMaterialProgressBar;
    public Gradient upgradeMaterialGradient = new();
    public Text? upgradeMaterialsAvailableCount;
    public Text? upgradeMaterialsRequiredCount;
    public Button? upgradeButton;
    public UIPrice? upgradePrice;
    public Text? equipButtonCaption;
    public UIBreadcrumbItemSlot? breadcrumbItemSlot;
    public string itemUpgradeStart = "item_upgrade_start";
    public string itemUpgradeStop = "item_upgrade_stop";

    /// <summary>The price and the material line; hidden at a level without a price step.</summary>
    public SceneObject? priceLine;
    public SceneObject? materialLine;

    private UIInventoryHelper? _uiInventoryHelper;
    private Action<Item>? _onEquipButtonClickedCallback;
    private Item? _item;
    private UpgradeManager? _upgradeManager;
    private IWalletService? _walletService;
    private EquipItemManager? _equipItemManager;
    private SignalBus? _signalBus;
    /// <summary>
    /// Where OnEquipButtonClicked leads; set by each Prepare, and separate from the _returnPage of
    /// the base class.
    /// </summary>
    private UIPage? _uiReturnToPage;

    public Item? ShownItem => _item;

    public void Construct(SignalBus signalBus, UIInventoryHelper helper, EquipItemManager equipItemManager, UpgradeManager upgradeManager, IWalletService walletService)
    {
        _signalBus = signalBus;
        _uiInventoryHelper = helper;
        _equipItemManager = equipItemManager;
        _upgradeManager = upgradeManager;
        _walletService = walletService;
        // upgradeSequence must be assigned by now, or no marker will reach the page. Construct
        // should run once: a second run would attach the handler twice, while OnDestroy detaches
        // it once.
        if (upgradeSequence is not null)
            upgradeSequence.MarkerReached += OnUpgradeMarker;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (upgradeSequence is not null)
            upgradeSequence.MarkerReached -= OnUpgradeMarker;
    }

    public void SetOnEquipButtonClickedCallback(Action<Item> callback) => _onEquipButtonClickedCallback = callback;

    public void Prepare(Item item, UIPage returnPage)
    {
        _item = item;
        _uiReturnToPage = returnPage;
        if (_uiInventoryHelper is null || _upgradeManager is null || _equipItemManager is null)
            return;
        var rarity = _uiInventoryHelper.GetRarityConfiguration(item.rarityId);
        var config = _uiInventoryHelper.GetMetaInventoryItemConfig(item.itemId);
        // Without rarity settings the colours of the item shown before stay in place.
        if (rarity?.UISettings is { } u)
        {
            var frame = Color.FromHex(u.FrameColor);
            if (nameBox is not null)
                nameBox.outlineColor = frame;
            if (nameBoxGlow is not null)
                nameBoxGlow.color = Color.FromHex(u.NameBoxGlowColor);
            foreach (var ornament in ornaments)
                ornament.color = frame;
            SetText(rarityName, u.RarityName, Color.FromHex(u.RarityNameCaptionColor));
            Tint(portalGroundImage, u.PortalGroundColor);
            Tint(portalSoftGlow, u.PortalSoftGlowColor);
            Tint(portalGlow, u.PortalGlowColor);
            if (itemName is not null)
                itemName.color = Color.FromHex(u.NameBoxTextColor);
        }

        if (config is not null)
        {
            // The rarity block must run first: it sets the colour of itemName, and this call reads
            // that colour and writes it back, so only the text changes.
            SetText(itemName, config.ItemName, itemName?.color ?? Color.White);
            SetText(itemDescription, config.Description, itemDescription?.color ?? Color.White);
            itemImage?.Show(config.Icon);
            ItemGlowImage?.Show(config.GlowSprite);
        }

        // Level and attributes are painted directly here, so the page is complete without playing
        // the sequence.
        OnTimelineIncrementUpgradeLevel();
        OnTimelineIncrementAttribute1();
        OnTimelineIncrementAttribute2();
        OnTimelineIncrementAttribute3();
        if (upgradeButton is not null)
            upgradeButton.interactable = _upgradeManager.CanUpgrade(item);
        ShowPrices();
        if (equipButtonCaption is not null)
            equipButtonCaption.text = _equipItemManager.IsItemEquipped(item) ? UnequipCaption : EquipCaption;
        breadcrumbItemSlot?.Refresh(item);
    }

    public void OnUpgradeButtonClicked()
    {
        // CanUpgrade is asked again because this page sets the button only in Prepare and at the
        // RefreshUpgradeMaterials marker, so during the sequence it may still be enabled from the
        // previous level.
        if (_item is null || _upgradeManager is null || _signalBus is null || !_upgradeManager.CanUpgrade(_item))
            return;
        // The attributes stay blank until the IncrementAttribute markers fill them again from the
        // upgraded item.
        SetText(levelAttribute1, "");
        SetText(levelAttribute2, "");
        SetText(levelAttribute3, "");
        _upgradeManager.PurchaseUpgradeItem(_item);
        // Fired after the purchase, because listeners such as UIInventoryScrollView read the level
        // from the item itself.
        _signalBus.Fire(new ItemUpgraded(_item));
        if (upgradeSequence is not null)
        {
            // Stop comes first, so a press during a running sequence begins a new run.
            upgradeSequence.Stop();
            upgradeSequence.Play();
        }

        // The stop event goes out before the start event; in the other order it would follow the
        // sound just requested.
        PostAudioEvent(itemUpgradeStop);
        PostAudioEvent(itemUpgradeStart);
        // Only the price is repainted at once; the material line and the button wait for the
        // RefreshUpgradeMaterials marker.
        ShowPrimaryPrice();
    }

    public void OnEquipButtonClicked()
    {
        // The return page is requested before the callback runs. Without an album or a return page
        // the switch is skipped and the callback still runs.
        if (pageAlbum is not null && _uiReturnToPage is not null)
            pageAlbum.SetActivePage(_uiReturnToPage);
        if (_item is not null)
            _onEquipButtonClickedCallback?.Invoke(_item);
    }

    /// <summary>Recycling has no effect; the layout shows no button for it.</summary>
    public void OnRecycleButtonClicked()
    {
    }

    public void OnTimelineIncrementUpgradeLevel()
    {
        if (_item is null || levelText is null)
            return;
        // An unknown rarity gives a cap of 0.
        var cap = _uiInventoryHelper?.GetRarityConfiguration(_item.rarityId)?.ItemMaxUpgradeLevel ?? 0;
        // upgradeLevel counts from 0 while the cap is shown as stored: upgradeLevel 4 with a cap
        // of 10 reads "Level 5/10".
        levelText.text = "Level " + (_item.upgradeLevel + 1).ToString(DisplayCulture.Culture) + "/" + cap.ToString(DisplayCulture.Culture);
    }

    /// <summary>
    /// The number in the method name counts from 1, the perk index passed on from 0.
    /// </summary>
    public void OnTimelineIncrementAttribute1() => ShowAttribute(levelAttribute1, 0);

    public void OnTimelineIncrementAttribute2() => ShowAttribute(levelAttribute2, 1);

    public void OnTimelineIncrementAttribute3() => ShowAttribute(levelAttribute3, 2);

    public void OnTimelineRefreshUpgradeMaterials()
    {
        if (_item is null || _upgradeManager is null)
            return;
        ShowPrices();
        if (upgradeButton is not null)
            upgradeButton.interactable = _upgradeManager.CanUpgrade(_item);
    }

    /// <summary>The bar's fill for H held of R required: H / R clamped to [0, 1], and 0 when nothing is required.</summary>
    public static float MaterialFill(int held, int required) => required <= 0 ? 0f : Math.Clamp((float)held / required, 0f, 1f);

    private void ShowPrices()
    {
        ShowPrimaryPrice();
        if (_item is null || _upgradeManager is null)
            return;
        // The first price is the main one and the second the material; later entries are not
        // shown. A single entry hides the material line, and an empty list hides both lines.
        var prices = _upgradeManager.GetItemUpgradeCurrencyPrices(_item);
        materialLine?.SetActive(prices.Count > 1);
        if (prices.Count > 1)
            ShowMaterialLine(prices[1]);
    }

    private void ShowPrimaryPrice()
    {
        if (_item is null || _upgradeManager is null)
            return;
        var prices = _upgradeManager.GetItemUpgradeCurrencyPrices(_item);
        priceLine?.SetActive(prices.Count > 0);
        if (prices.Count > 0)
            upgradePrice?.SetPrice(prices[0]);
    }

    private void ShowMaterialLine(CurrencyValue required)
    {
        if (_walletService is null || _uiInventoryHelper is null)
            return;
        upgradeMaterialIcon?.Show(_uiInventoryHelper.GetCurrencyIcon(required.currencyId));
        var held = _walletService.GetCurrencyBalance(required.currencyId);
        // Holding 30 of 40 gives 0.75; 50 of 40 is clamped to 1, while the count still reads 50.
        // The same fill picks the gradient colour for both the count and the bar.
        var fill = MaterialFill(held, required.value);
        var colour = upgradeMaterialGradient.Evaluate(fill);
        SetText(upgradeMaterialsAvailableCount, held.ToString(DisplayCulture.Culture), colour);
        // No colour is passed, so the required count keeps its own.
        SetText(upgradeMaterialsRequiredCount, required.value.ToString(DisplayCulture.Culture));
        if (upgradeMaterialProgressBar is not null)
        {
            upgradeMaterialProgressBar.fillAmount = fill;
            upgradeMaterialProgressBar.color = colour;
        }
    }

    private void ShowAttribute(Text? text, int n)
    {
        if (text is null || _item is null || _upgradeManager is null || _uiInventoryHelper is null)
            return;
        var bonus = _upgradeManager.GetCurrentPerkLevelBonus(_item);
        // Empty when there is no bonus, when the bonus has too few perks (two perks leave index 2
        // blank), or when the perk has no settings or no upgradeText.
        text.text = bonus is null || bonus.perks.Count <= n ? "" : _uiInventoryHelper.GetMetaPerkSettings(bonus.perks[n])?.upgradeText ?? "";
    }

    private void OnUpgradeMarker(PlayableDirector director, TimelineMarker marker)
    {
        switch (marker.Name)
        {
            case IncrementUpgradeLevelMarker:
                OnTimelineIncrementUpgradeLevel();
                break;
            case IncrementAttribute1Marker:
                OnTimelineIncrementAttribute1();
                break;
            case IncrementAttribute2Marker:
                OnTimelineIncrementAttribute2();
                break;
            case IncrementAttribute3Marker:
                OnTimelineIncrementAttribute3();
                break;
            case RefreshUpgradeMaterialsMarker:
                OnTimelineRefreshUpgradeMaterials();
                break;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }

    private static void SetText(Text? text, string value, Color colour)
    {
        if (text is null)
            return;
        text.text = value;
        text.color = colour;
    }

    /// <summary>
    /// Takes the base type Graphic so that both the Image and the Shape parts of the portal fit;
    /// hex is parsed only when there is a graphic to colour.
    /// </summary>
    private static void Tint(Graphic? graphic, string hex)
    {
        if (graphic is not null)
            graphic.color = Color.FromHex(hex);
    }
}
