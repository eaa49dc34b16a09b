namespace _Wickerby.Scripts.Services.Connectivity;

public interface IConnectivityService
{
    bool IsOnline { get; }
}
