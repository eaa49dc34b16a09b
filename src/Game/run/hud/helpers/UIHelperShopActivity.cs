/*
 * Opens the screen for the helper and logs the visit's start; the close button goes through
 * CloseActivity to the base class, which hides the screen and calls the helper back. Construct
 * must run before StartActivity, which uses the analytics helper stored there.
 */
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Services.Analytics;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>The shop helper's screen: a greeting and a close button. It grants nothing.</summary>
public sealed class UIHelperShopActivity : UIHelperActivity
{
    public Button closeButton = null!;

    private CoreAnalyticsHelper _coreAnalyticsHelper = null!;

    public void Construct(CoreAnalyticsHelper coreAnalyticsHelper, HelperManager helperManager)
    {
        _coreAnalyticsHelper = coreAnalyticsHelper;
        closeButton.onClick.AddListener(OnCloseButtonPressed);
        helperManager.RegisterActivity(this);
    }

    public override void StartActivity(Action onCompleteCallback)
    {
        Open(onCompleteCallback);
        _coreAnalyticsHelper.LogHelperShopStart();
    }

    public void OnCloseButtonPressed() => CloseActivity();

    public void CloseActivity()
    {
        // A press on an already closed screen logs nothing.
        if (Close())
            _coreAnalyticsHelper.LogHelperShopFinish();
    }
}
