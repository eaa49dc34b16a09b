using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Injection;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>The wallet with its per-frame regeneration; regeneration runs while the scene that binds it lives.</summary>
public sealed class TickableWalletManager : WalletManager, ITickable
{
    public TickableWalletManager(SignalBus signalBus, IPlayerDataService playerDataService, CurrencyConfigCollection currencySettings, IClock clock)
        : base(signalBus, playerDataService, currencySettings, clock)
    {
    }

    public void Tick() => TickRegeneration();
}
