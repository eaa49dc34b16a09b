namespace _Wickerby.Scripts.Services.Connectivity;

/// <summary>Nothing in the desktop build needs the network, so it always counts as online.</summary>
public sealed class LocalConnectivityService : IConnectivityService
{
    public bool IsOnline => true;
}
