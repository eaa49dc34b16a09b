namespace _Wickerby.Scripts.Services.Connectivity;

/// <summary>Nothing in the game needs the network, so it always counts as online.</summary>
public sealed class MockConnectivityService : IConnectivityService
{
    public bool IsOnline() => true;
}
