using Engine.Injection;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// The meta game's analytics facade. For now it only exists with the meta scene (made when the scene starts
/// and let go when it ends); the events it reports come with the analytics of the meta screens (PENDING: services).
/// </summary>
public sealed class MetaAnalyticsHelper : IDisposable
{
    private readonly SignalBus _signalBus;

    public MetaAnalyticsHelper(SignalBus signalBus) => _signalBus = signalBus;

    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;

    /// <summary>A hero upgrade, with the level index after it; its event comes with the meta screens' analytics (PENDING: services).</summary>
    public void OnCharacterUpgraded(_Wickerby.Data.Id.PlayerCharacterId characterId, int newLevelIndex)
    {
    }
}
