/*
 * Runs one opening of the helper's screen from drawing a perk to handing control back. Construct
 * must come first: it builds the drop table, wires both buttons and registers the screen with the
 * helper manager. StartActivity then draws a perk and opens the screen, and the watch button asks
 * the ads service, which answers through OnAdComplete. Both that answer and the exit button end in
 * CloseActivity, where the base class calls the helper back.
 */
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Mathematics;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// The advertisement helper's screen: one perk drawn from its table, a watch button and an exit button. A
/// watched advertisement grants the perk and moves its family on; any other answer (not ready, skipped,
/// failed, a network error) closes without a perk and leaves the drop in the table. Either way it closes.
/// </summary>
public sealed class UIHelperAdActivity : UIHelperActivity
{
    public UIShapeIcon perkRewardIcon = null!;
    public Text perkNameText = null!;
    public Button watchButton = null!;
    public Button exitButton = null!;

    private IAdsService _adService = null!;
    private CoreAnalyticsHelper _coreAnalyticsHelper = null!;
    private PerkManager _perkManager = null!;
    private UIPerkSettingLibrary _uiSettings = null!;
    private PerkLevelUpDropTable _droptable = null!;
    private PerkDropTableSettings.PerkDrop? _perkReward;
    /// <summary>
    /// True from the request for an advertisement until its answer; meanwhile a second request and
    /// the exit button are ignored.
    /// </summary>
    private bool _isWaitingForAd;

    public PerkDropTableSettings.PerkDrop? PerkReward => _perkReward;

    public PerkLevelUpDropTable DropTable => _droptable;

    public void Construct(
        IAdsService adService,
        CoreAnalyticsHelper coreAnalyticsHelper,
        PerkManager perkManager,
        AdHelperSettings settings,
        UIPerkSettingLibrary uiSettings,
        HelperManager helperManager,
        GameRandom random)
    {
        _adService = adService;
        _coreAnalyticsHelper = coreAnalyticsHelper;
        _perkManager = perkManager;
        _uiSettings = uiSettings;
        _droptable = new PerkLevelUpDropTable(settings.dropTableSettings, perkManager, random);
        watchButton.onClick.AddListener(OnWatchAdButtonClicked);
        exitButton.onClick.AddListener(OnExitButtonClicked);
        helperManager.RegisterActivity(this);
    }

    public override void StartActivity(Action onCompleteCallback)
    {
        // Reset on opening, because an answer that finds the screen closed returns before clearing
        // it.
        _isWaitingForAd = false;
        _perkReward = _droptable.GetOne(null);
        var looks = _perkReward is { } drop ? _uiSettings.Get(drop.PerkId) : null;
        perkRewardIcon.icon = looks?.Icon;
        // Falls back from the display name to the perk id's own name, and to an empty text when
        // nothing was drawn.
        perkNameText.text = looks?.Name ?? _perkReward?.PerkId.name ?? "";
        watchButton.interactable = _perkReward is not null;
        Open(onCompleteCallback);
        _coreAnalyticsHelper.LogAdHelperStart();
    }

    public void OnWatchAdButtonClicked()
    {
        if (!IsOpen || _isWaitingForAd || _perkReward is null)
            return;
        // Set before the request, so an answer given during the call itself still finds the flag
        // set and clears it.
        _isWaitingForAd = true;
        watchButton.interactable = false;
        _adService.ShowVozePerkAd(OnAdComplete);
    }

    public void OnAdComplete(bool finished)
    {
        // An answer that arrives after the screen has closed grants nothing.
        if (!IsOpen)
            return;
        _isWaitingForAd = false;
        if (finished && _perkReward is { } drop)
        {
            _perkManager.AddPerkAndNotify(drop.PerkId, PerkRewardLocation.VozeAd);
            _droptable.ConsumeIfRequired(drop);
            _perkReward = null;
        }

        CloseActivity();
    }

    public void OnExitButtonClicked()
    {
        if (_isWaitingForAd)
            return;
        CloseActivity();
    }

    public void CloseActivity()
    {
        // Close returns false on a closed screen, so a repeated call logs no second finish.
        if (Close())
            _coreAnalyticsHelper.LogAdHelperFinish();
    }
}
