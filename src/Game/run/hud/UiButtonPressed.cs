using Engine.UI;

namespace Game.UI.Run;

/// <summary>A toolkit button that remembers whether its last state transition was to the pressed state.</summary>
public sealed class UiButtonPressed : Button
{
    private bool _isPressed;

    public bool IsButtonPressed() => _isPressed;

    protected override void DoStateTransition(SelectionState state)
    {
        base.DoStateTransition(state);
        _isPressed = state == SelectionState.Pressed;
    }
}
