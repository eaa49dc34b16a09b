using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Mathematics;

namespace Game.UI.Run;

/// <summary>
/// The two-perk helper's screen: two cards, each drawing from its own table (both may show the same perk);
/// the pressed card's perk is granted and the screen closes. With neither card holding a perk the screen
/// closes at once, so the helper is not left waiting for a choice that cannot be made.
/// </summary>
public sealed class UIHelperHealth : UIHelperActivity, IPerkButtonClickedHandler
{
    public const string NothingToOfferWarning = "The two-perk helper has no perk left to offer; its screen closes.";

    public UIPerkButton _button1 = null!;
    public UIPerkButton _button2 = null!;

    private PerkLevelUpDropTable _option1Droptable = null!;
    private PerkLevelUpDropTable _option2Droptable = null!;
    private PerkManager _perkManager = null!;
    private CoreAnalyticsHelper _coreAnalyticsHelper = null!;

    public void Construct(PerkManager perkManager, CoreAnalyticsHelper coreAnalyticsHelper, HealthHelperSettings settings, HelperManager helperManager, GameRandom random)
    {
        _perkManager = perkManager;
        _coreAnalyticsHelper = coreAnalyticsHelper;
        _option1Droptable = new PerkLevelUpDropTable(settings.option1, perkManager, random);
        _option2Droptable = new PerkLevelUpDropTable(settings.option2, perkManager, random);
        _button1.onClickHandler = this;
        _button2.onClickHandler = this;
        helperManager.RegisterActivity(this);
    }

    public override void StartActivity(Action onCompleteCallback)
    {
        _button1.Init(_option1Droptable);
        _button2.Init(_option2Droptable);
        Open(onCompleteCallback);
        _coreAnalyticsHelper.LogHealthHelperStart();
        if (_button1.CurrentDrop is null && _button2.CurrentDrop is null)
        {
            Runtime.Log.Warning(NothingToOfferWarning);
            CloseActivity();
        }
    }

    public void OnClick(PerkId perkId)
    {
        if (!IsOpen)
            return;
        _perkManager.AddPerkAndNotify(perkId, PerkRewardLocation.VozeHealth);
        CloseActivity();
    }

    private void CloseActivity()
    {
        if (Close())
            _coreAnalyticsHelper.LogHealthHelperFinish();
    }
}
