using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>The shop helper's screen: a greeting and a close button. It grants nothing.</summary>
public sealed class UIHelperShopActivity : Component, IHelperActivity
{
    public HelperActivityId _helperActivityId = null!;
    public SceneObject screen = null!;
    public Button closeButton = null!;

    private PlayerView _playerView = null!;
    private CoreAnalyticsHelper _coreAnalyticsHelper = null!;
    private Action? _onCompleteCallback;

    public bool IsOpen => screen.ActiveSelf;

    public void Construct(CoreAnalyticsHelper coreAnalyticsHelper, HelperManager helperManager, PlayerView playerView)
    {
        _coreAnalyticsHelper = coreAnalyticsHelper;
        _playerView = playerView;
        closeButton.onClick.AddListener(OnCloseButtonPressed);
        helperManager.RegisterActivity(this);
    }

    public HelperActivityId GetHelperActivityId() => _helperActivityId;

    public void StartActivity(Action onCompleteCallback)
    {
        screen.SetActive(true);
        _playerView.DisablePlayerInput();
        _onCompleteCallback = onCompleteCallback;
        _coreAnalyticsHelper.LogHelperShopStart();
    }

    public void OnCloseButtonPressed() => CloseActivity();

    public void CloseActivity()
    {
        if (!IsOpen)
            return;
        screen.SetActive(false);
        var callback = _onCompleteCallback;
        _onCompleteCallback = null;
        callback?.Invoke();
        _playerView.ActivatePlayerInput();
        _coreAnalyticsHelper.LogHelperShopFinish();
    }
}
