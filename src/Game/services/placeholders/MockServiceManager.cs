/*
 * Groups the wallet, connectivity and player-upgrade services behind one object, so a consumer can
 * depend on IServiceManager alone.
 */
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Connectivity;

namespace _Wickerby.Scripts.Services.Placeholders;

/// <summary>Hands back the three services it was made with (bound nowhere).</summary>
public sealed class MockServiceManager : IServiceManager
{
    private readonly IWalletService _walletService;
    private readonly IConnectivityService _connectivityService;
    private readonly IPlayerUpgradeService _playerUpgradeService;

    /// <summary>
    /// The services are created by the caller and held by reference. The fields are readonly, so
    /// each property returns the same instance for as long as this object lives.
    /// </summary>
    public MockServiceManager(IWalletService walletService, IConnectivityService connectivityService, IPlayerUpgradeService playerUpgradeService)
    {
        _walletService = walletService;
        _connectivityService = connectivityService;
        _playerUpgradeService = playerUpgradeService;
    }

    public IWalletService WalletService => _walletService;

    public IConnectivityService ConnectivityService => _connectivityService;

    public IPlayerUpgradeService PlayerUpgradeService => _playerUpgradeService;
}
