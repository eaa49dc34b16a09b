namespace _Wickerby.Scripts.Services.Connectivity;

/// <summary>Whether the device is online; nothing in the game asks yet.</summary>
public interface IConnectivityService
{
    bool IsOnline();
}
