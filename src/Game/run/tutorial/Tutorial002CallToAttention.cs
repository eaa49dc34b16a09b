namespace _Wickerby.Scripts.Core.Tutorial;

/// <summary>Highlights the jump button when the hero has made no ground jump for a while.</summary>
public sealed class Tutorial002CallToAttention : TutorialCallToAttention
{
    public const float DefaultInactivitySeconds = 5f;

    public Tutorial002CallToAttention() => inactivitySecondsBeforeCallingToAttention = DefaultInactivitySeconds;

    protected override float LastUseTime => _playerView?.Controller.LastGroundJumpTime ?? float.NegativeInfinity;

    protected override void Highlight(bool on)
    {
        if (on)
            _playerView?.uiInput?.CallToActionOnJump();
        else
            _playerView?.uiInput?.ClearCallToActionOnJump();
    }
}
