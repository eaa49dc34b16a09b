namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>What a channel's notifications show on the lock screen, with the phone's numbers.</summary>
public enum AndroidLockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
