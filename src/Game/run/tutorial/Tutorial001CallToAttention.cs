namespace _Wickerby.Scripts.Core.Tutorial;

/// <summary>Highlights the movement stick when the hero has had no horizontal input for a while.</summary>
public sealed class Tutorial001CallToAttention : TutorialCallToAttention
{
    public const float DefaultInactivitySeconds = 2f;

    public Tutorial001CallToAttention() => inactivitySecondsBeforeCallingToAttention = DefaultInactivitySeconds;

    protected override float LastUseTime => _playerView?.Controller.LastHorizontalInputTime ?? float.NegativeInfinity;

    protected override void Highlight(bool on)
    {
        if (on)
            _playerView?.uiInput?.CallToActionOnMovement();
        else
            _playerView?.uiInput?.ClearCallToActionOnMovement();
    }
}
