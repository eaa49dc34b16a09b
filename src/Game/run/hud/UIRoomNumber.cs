using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>The room number of the run's HUD, shown at every room start; a recording stand-in (PENDING: run HUD).</summary>
public class UIRoomNumber : IDisposable
{
    private readonly List<int> shown = new();
    private readonly IDisposable subscription;

    public UIRoomNumber(SignalBus signalBus) =>
        subscription = signalBus.Subscribe<CoreSignals.Level.OnLevelStarted>(s => OnLevelStarted(s.levelController));

    public IReadOnlyList<int> Shown => shown;

    public virtual void OnLevelStarted(LevelController levelController) => shown.Add(levelController.RoomNumber);

    public void Dispose() => subscription.Dispose();
}
