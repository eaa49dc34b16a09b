using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace Game.UI.Run;

/// <summary>
/// A helper's screen in the run: while it is open the hero has no controls. Closing it hides it, calls the
/// helper back once and gives the hero its controls back.
/// </summary>
public abstract class UIHelperActivity : Component, IHelperActivity
{
    public HelperActivityId _helperActivityId = null!;
    public SceneObject screen = null!;

    private PlayerView _playerView = null!;
    private Action? _onCompleteCallback;

    public bool IsOpen => screen.ActiveSelf;

    public void Construct(PlayerView playerView) => _playerView = playerView;

    public HelperActivityId GetHelperActivityId() => _helperActivityId;

    public abstract void StartActivity(Action onCompleteCallback);

    /// <summary>Takes the hero's controls and shows the screen; the callback is called when it closes.</summary>
    protected void Open(Action onCompleteCallback)
    {
        _playerView.DisablePlayerInput();
        _onCompleteCallback = onCompleteCallback;
        screen.SetActive(true);
    }

    /// <summary>Hides the screen, calls the helper back and gives the hero its controls back; false when it was not open.</summary>
    protected bool Close()
    {
        if (!IsOpen)
            return false;
        screen.SetActive(false);
        var callback = _onCompleteCallback;
        _onCompleteCallback = null;
        callback?.Invoke();
        _playerView.ActivatePlayerInput();
        return true;
    }
}
