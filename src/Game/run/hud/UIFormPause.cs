using _Wickerby.Scripts.Core;
using Engine.Injection;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// The pause button of the run's HUD; a recording stand-in (PENDING: run HUD). It follows the room's
/// moments: pressable once play begins or a perk-up ends, not from a room's start, a perk-up's start or the
/// hero's step into the exit.
/// </summary>
public class UIFormPause : IDisposable
{
    private readonly List<bool> changes = new();
    private readonly IDisposable subscription;

    public UIFormPause(SignalBus signalBus) =>
        subscription = signalBus.Subscribe<CoreSignals.Level.OnLevelMoment>(s => SetPauseButtonInteractive(s.PauseAllowed));

    public bool IsPauseButtonInteractive { get; private set; } = true;

    public IReadOnlyList<bool> Changes => changes;

    public virtual void SetPauseButtonInteractive(bool interactive)
    {
        IsPauseButtonInteractive = interactive;
        changes.Add(interactive);
    }

    public void Dispose() => subscription.Dispose();
}
