using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Connectivity;

namespace _Wickerby.Scripts.Services.Placeholders;

/// <summary>The outside services in one place; nothing binds it.</summary>
public interface IServiceManager
{
    IWalletService WalletService { get; }

    IConnectivityService ConnectivityService { get; }

    IPlayerUpgradeService PlayerUpgradeService { get; }
}
