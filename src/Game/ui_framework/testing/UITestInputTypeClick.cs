/*
 * Plays a press on a control as a small state machine that the caller ticks until it returns
 * false, recording each event with the runner.
 */
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>A press held for a while: down, select and enter in one frame; click, exit and up once the hold has run out.</summary>
public sealed class UITestInputTypeClick : UITestInputType
{
    private int currentState;
    private float downDuration;

    public UITestInputTypeClick(int id, UITestRunner runner, Selectable target, float downDuration)
        : base(id, runner, target) => this.downDuration = downDuration;

    public override bool Tick()
    {
        switch (currentState)
        {
            case 0:
                AddEvent(ETestEvents.PointerDown);
                AddEvent(ETestEvents.Select);
                AddEvent(ETestEvents.PointerEnter);
                currentState = 1;
                return true;
            case 1:
                // Unscaled time lets the hold end at a time scale of 0. The pressing tick
                // subtracts nothing: a 0.05 s hold at 0.02 s per tick goes 0.03, 0.01, -0.01 and
                // clicks on the third tick after it.
                downDuration -= runner.Time.UnscaledDeltaTime;
                if (!(downDuration < 0f))
                    return true;
                AddEvent(ETestEvents.PointerClick);
                AddEvent(ETestEvents.PointerExit);
                AddEvent(ETestEvents.PointerUp);
                currentState = 2;
                return false;
            default:
                return false;
        }
    }

    public void AddEvent(ETestEvents eventType) => runner.Events?.Add(this, eventType);
}
