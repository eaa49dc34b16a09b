using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;
using Engine.Runtime;

namespace Game.UI.Run;

/// <summary>
/// The HUD's reload circle, a recording stand-in (PENDING: run HUD): it keeps the last reload time and
/// counts the calls. It clears itself when the hero steps into a room's exit.
/// </summary>
public sealed class UIRadialProgress : Component
{
    private IDisposable? subscription;

    public float LastReloadTime { get; private set; }

    public int FinishedCount { get; private set; }

    public int ClearCount { get; private set; }

    public void Construct(SignalBus signalBus)
    {
        subscription?.Dispose();
        subscription = signalBus.Subscribe<CoreSignals.Level.OnLevelMoment>(OnLevelMoment);
    }

    public void InitReload(float reloadTime) => LastReloadTime = reloadTime;

    public void OnReloadFinished() => FinishedCount++;

    public void Clear() => ClearCount++;

    public override void OnDestroy() => subscription?.Dispose();

    private void OnLevelMoment(CoreSignals.Level.OnLevelMoment signal)
    {
        if (signal.moment == LevelMoment.ExitEntered)
            Clear();
    }
}
