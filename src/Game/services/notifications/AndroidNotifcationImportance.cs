namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>A channel's importance, with the numbers of the phone's notification centre.</summary>
public enum AndroidNotifcationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
