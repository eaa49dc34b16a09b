namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>The analytics back end's operations, as far as the start-up and the screens use them.</summary>
public interface ITrackEventProvider
{
    void LogScreen(string screenName, string? className);
}
