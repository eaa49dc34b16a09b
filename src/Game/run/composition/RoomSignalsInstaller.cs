namespace _Wickerby.Scripts.Core;

/// <summary>
/// Declares the rooms' signals on the context's bus: the room start, which the world manager fires, and the
/// moments each room announces, its captions and its clean-up. Firing any with no subscriber is allowed.
/// </summary>
public sealed class RoomSignalsInstaller : Engine.Injection.Installer
{
    protected override void InstallBindings()
    {
        Container.DeclareSignal<CoreSignals.Level.OnLevelStarted>();
        Container.DeclareSignal<CoreSignals.Level.OnLevelMoment>();
        Container.DeclareSignal<CoreSignals.Level.OnShowLevelText>();
        Container.DeclareSignal<CoreSignals.Level.OnLevelCleanedUp>();
    }
}
