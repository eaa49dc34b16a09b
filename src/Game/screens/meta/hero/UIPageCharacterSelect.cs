/*
 * Ties the hero views, the shop actions and the upgrade sequence together around one shown hero.
 * Construct stores the services, hands callbacks to the child views and draws the selected hero.
 * Refresh is the central redraw: it takes the hero as an argument, so a locked hero can be browsed
 * without being selected. Portrait taps and purchases pass through it, while an upgrade updates
 * its parts singly and leaves the numbers to OnUpgradeMarker. The services arrive together in
 * Construct, and methods called earlier mostly return without effect.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.Upgrades;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The hero page: browse, buy, upgrade and select heroes, fill the five slots from the inventory, and open
/// any item for inspection. Every change goes through the meta services and then fires its signal. The shown
/// hero may be a locked one; only an owned hero becomes the selected one. An upgrade's level, HP and damage
/// texts change at the upgrade sequence's markers.
/// </summary>
public sealed partial class UIPageCharacterSelect : UIMetaPage
{
    /// <summary>
    /// These names must equal the marker names in the upgradeCharacter sequence; a marker with
    /// another name is ignored, and its text would not change during the upgrade.
    /// </summary>
    public const string RefreshLevelMarker = "RefreshLevel";
    public const string RefreshHpMarker = "RefreshHp";
    public const string RefreshDamageMarker = "RefreshDamage";

    private SignalBus? _signalBus;
    public UIPageItemInspection? itemInspectionPage;
    public PlayableDirector? upgradeCharacter;
    public UICharacterPortraitScroll? characterPortraitScroll;
    public MetaCharacterMainPageManager? metaCharacterPreview;
    public UICharacterNameBar? characterNameBar;
    public UICharacterInfobox? infobox;
    public UICharacterLevelText? characterLevelText;
    public UIUnlockCharacterButton? unlockCharacterButton;
    public UIEquippedItems? equippedItems;
    public UIInventoryScrollView? equipableItemsGrid;
    public Button? upgradeButton;
    public UIPrice? upgradePrice;
    public UIBreadcrumbCharacterUpgrade? breadcrumbCharacterUpgrade;
    public Text? hpText;
    public Text? damageText;
    public SceneObject? characteData;
    public SceneObject? inventory;
    public SceneObject? equippedItemsContainer;
    public SceneObject? infoButton;
    public string upgradeCharacterStartEvent = "hero_upgrade_start";
    public string upgradeCharacterStopEvent = "hero_upgrade_stop";
    private ISelectedPlayerCharacterProvider? _selectedPlayerCharacterProvider;
    private ICharacterOwnershipProvider? _characterOwnershipProvider;
    private IWalletService? _walletService;
    private IEquipItemProvider? _equipItemProvider;
    private UpgradeManager? _upgradeManager;
    private CharacterPerkHelper? _characterPerkHelper;
    private MetaAnalyticsHelper? _metaAnalyticsHelper;
    private CharacterManager? _characterManager;

    public UIInventoryScrollView? EquipableItemsGrid => equipableItemsGrid;

    public void Construct(
        SignalBus signalBus,
        ISelectedPlayerCharacterProvider selectedPlayerCharacterProvider,
        ICharacterOwnershipProvider characterOwnershipProvider,
        CharacterPerkHelper characterPerkHelper,
        IWalletService walletService,
        UpgradeManager upgradeManager,
        IEquipItemProvider equipItemProvider,
        MetaAnalyticsHelper metaAnalyticsHelper,
        CharacterManager characterManager)
    {
        _signalBus = signalBus;
        _selectedPlayerCharacterProvider = selectedPlayerCharacterProvider;
        _characterOwnershipProvider = characterOwnershipProvider;
        _characterPerkHelper = characterPerkHelper;
        _walletService = walletService;
        _upgradeManager = upgradeManager;
        _equipItemProvider = equipItemProvider;
        _metaAnalyticsHelper = metaAnalyticsHelper;
        _characterManager = characterManager;
        equipableItemsGrid?.SetOnItemClickedCallback(OnInventoryItemClicked);
        characterPortraitScroll?.SetCharacterSelectedCallback(OnCharacterPortraitClicked);
        unlockCharacterButton?.SetButtonPressedCallback(OnUnlockCharacterButtonPressed);
        equippedItems?.SetOnItemClickedCallback(OnEquippedInventoryItemClicked);
        itemInspectionPage?.SetOnEquipButtonClickedCallback(EquipOrUnequip);
        // Paired with the removal in OnDestroy, so the director does not keep calling a destroyed
        // page.
        if (upgradeCharacter is not null)
            upgradeCharacter.MarkerReached += OnUpgradeMarker;
        // Comes last because Refresh needs the managers stored above and returns halfway without
        // them.
        Refresh(selectedPlayerCharacterProvider.GetSelectedPlayerCharacterId());
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (upgradeCharacter is not null)
            upgradeCharacter.MarkerReached -= OnUpgradeMarker;
    }

    public override void SetVisibility(bool visible, bool immediate = false)
    {
        // Refreshes before the page appears, so it opens on the selected hero even if a locked one
        // was being browsed when it closed.
        if (visible && _characterManager is not null)
            Refresh(_characterManager.GetSelectedPlayerCharacterId());
        base.SetVisibility(visible, immediate);
    }

    /// <summary>
    /// Safe order matters here: the child views are set first, then the state of the buttons and
    /// panels, which has the final word on what is active.
    /// </summary>
    public void Refresh(PlayerCharacterId id)
    {
        metaCharacterPreview?.SetCharacter(id);
        characterNameBar?.SetCharacter(id);
        infobox?.SetCharacter(id);
        characterLevelText?.SetCharacter(id);
        if (_characterManager is null || _characterOwnershipProvider is null || _upgradeManager is null)
            return;
        var level = _characterManager.GetCharacterLevel(id);
        var owned = _characterOwnershipProvider.IsCharacterOwned(id);
        var hasPrice = _characterManager.HasPurchasePrice(id);
        // The bound is inclusive: a hero exactly at LastUpgradableCharacterLevel can still take
        // one more step, and the button goes away one level above it.
        var upgradable = owned && level <= UpgradeManager.LastUpgradableCharacterLevel;
        if (!owned)
        {
            unlockCharacterButton?.SetCharacter(id);
        }
        else if (upgradable)
        {
            // A price table shorter than the level cap has no step to show.
            if (_upgradeManager.HasMoreUpgradesForCharacter(id))
                upgradePrice?.SetPrice(_upgradeManager.GetCharacterPrimaryUpgradePrice(id));
            breadcrumbCharacterUpgrade?.SetCharacterId(id);
        }

        // Must follow SetCharacter on the button, which switches itself on when the hero has a
        // price. A locked hero without a price gets no button.
        unlockCharacterButton?.SceneObject.SetActive(hasPrice && !owned);
        upgradeButton?.SceneObject.SetActive(upgradable);
        // An owned hero starts on its data with the inventory hidden, a locked one the other way
        // round. This also undoes any switch made through OnInfoButtonClicked.
        characteData?.SetActive(owned);
        equippedItemsContainer?.SetActive(owned);
        infoButton?.SetActive(owned);
        inventory?.SetActive(!owned);
        RefreshCharacterLevel(id);
        RefreshHp(id);
        RefreshDamage(id);
    }

    public void OnCharacterPortraitClicked(MetaPlayerCharacterConfig config)
    {
        var id = config.PlayerCharacterId;
        // The tapped hero is drawn before ownership is checked, which is what allows a locked hero
        // to be viewed.
        Refresh(id);
        if (_characterOwnershipProvider?.IsCharacterOwned(id) != true)
            return;
        // The null-forgiving access holds because this provider and the ownership provider, just
        // found to be present, are assigned in the same Construct.
        _selectedPlayerCharacterProvider!.SetSelectedPlayerCharacterId(id);
        _signalBus!.Fire(new PlayerCharacterChanged(id));
    }

    public void OnUnlockCharacterButtonPressed(PlayerCharacterId id, CurrencyValue price)
    {
        // All checks come before the payment, so an unaffordable price leaves the wallet, the
        // ownership and the selection untouched.
        if (_walletService is null || _signalBus is null || _characterManager is null || !_walletService.CanAfford(price))
            return;
        _walletService.Subtract(price);
        // The signal carries the balance left, not the amount paid: with 500 in the wallet and a
        // price of 200 it reports 300.
        _signalBus.Fire(new CurrencyChanged(new CurrencyValue(_walletService.GetCurrencyBalance(price.currencyId), price.currencyId)));
        // Ownership is granted before the hero is selected and before either hero signal fires, so
        // listeners find an owned, selected hero. The closing Refresh depends on it too, to swap
        // the buy button for the upgrade controls.
        _characterManager.GrantOwnershipOfCharacter(id);
        _selectedPlayerCharacterProvider!.SetSelectedPlayerCharacterId(id);
        _signalBus.Fire(new PlayerCharacterUnlocked(id));
        _signalBus.Fire(new PlayerCharacterChanged(id));
        Refresh(id);
    }

    public void OnUpgradeCharacterButtonPressed()
    {
        if (_characterManager is null || _upgradeManager is null)
            return;
        // Works on the selected hero, read afresh, and not on the hero last passed to Refresh.
        var id = _characterManager.GetSelectedPlayerCharacterId();
        if (!_characterManager.IsCharacterOwned(id) || !_upgradeManager.CanAffordToUpgradeCharacter(id))
            return;
        _upgradeManager.PurchaseCharacterUpgrade(id);
        // The info box changes at once, whereas the level, HP and damage texts wait for the
        // sequence's markers.
        infobox?.SetCharacter(id);
        // Read after the purchase, so both the analytics call and the price check below use the
        // new level.
        var level = _characterManager.GetCharacterLevel(id);
        _metaAnalyticsHelper?.OnCharacterUpgraded(id, level);
        if (upgradeCharacter is not null)
        {
            // Stopping first makes a quick second upgrade play the sequence from its start again.
            upgradeCharacter.Stop();
            upgradeCharacter.Play();
        }

        // The stop event goes out before the start event, so the sound of an earlier upgrade does
        // not overlap the new one.
        PostAudioEvent(upgradeCharacterStopEvent);
        PostAudioEvent(upgradeCharacterStartEvent);
        // A next price is requested only if a next step exists; at the cap or at the end of the
        // price table the old text stays.
        if (level <= UpgradeManager.LastUpgradableCharacterLevel && _upgradeManager.HasMoreUpgradesForCharacter(id))
            upgradePrice?.SetPrice(_upgradeManager.GetCharacterPrimaryUpgradePrice(id));
        breadcrumbCharacterUpgrade?.SetCharacterId(id);
    }

    public void OnInfoButtonClicked()
    {
        // The inventory's own active flag decides the direction, so no separate toggle state has
        // to be kept in step with Refresh.
        if (inventory is { ActiveSelf: true })
        {
            inventory.SetActive(false);
            characteData?.SetActive(true);
        }
        else
        {
            inventory?.SetActive(true);
            characteData?.SetActive(false);
        }
    }

    /// <summary>
    /// Without an id the selected hero is used; the marker handlers take this route, since a marker
    /// carries no hero.
    /// </summary>
    public void RefreshCharacterLevel(PlayerCharacterId? id = null) => characterLevelText?.SetCharacter(id ?? Selected());

    public void RefreshHp(PlayerCharacterId? id = null)
    {
        if (hpText is not null && _characterPerkHelper is not null)
            hpText.text = _characterPerkHelper.GetMaxHp(id ?? Selected()).ToString(DisplayCulture.Culture);
    }

    public void RefreshDamage(PlayerCharacterId? id = null)
    {
        if (damageText is not null && _characterPerkHelper is not null)
            damageText.text = DamageText(_characterPerkHelper.GetDamageModifier(id ?? Selected()));
    }

    /// <summary>The damage as a whole percentage of the base (a modifier of 0.25 reads "125 %"), in the display culture.</summary>
    public static string DamageText(float modifier) => (modifier + 1f).ToString("P0", DisplayCulture.Culture);

    public void OnTimelineRefreshLevel() => RefreshCharacterLevel();

    public void OnTimelineRefreshHp() => RefreshHp();

    public void OnTimelineRefreshDamage() => RefreshDamage();

    /// <summary>
    /// Needs Construct to have run. RefreshHp and RefreshDamage make sure of that by checking the
    /// perk helper, which is set in the same call.
    /// </summary>
    private PlayerCharacterId Selected() => _characterManager!.GetSelectedPlayerCharacterId();

    private void OnUpgradeMarker(PlayableDirector director, TimelineMarker marker)
    {
        switch (marker.Name)
        {
            case RefreshLevelMarker:
                OnTimelineRefreshLevel();
                break;
            case RefreshHpMarker:
                OnTimelineRefreshHp();
                break;
            case RefreshDamageMarker:
                OnTimelineRefreshDamage();
                break;
        }
    }
}
