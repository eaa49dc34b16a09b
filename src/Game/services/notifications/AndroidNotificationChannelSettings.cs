using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>
/// One notification channel as the player sees it in the phone's settings. The channel id given to the phone is
/// the id's short id. A new channel: importance Default, shown on the lock screen, lights and vibration on,
/// no badge, no do-not-disturb bypass; the vibration pattern counts only when it is marked custom.
/// </summary>
public sealed class AndroidNotificationChannelSettings : IdentifiableAsset<AndroidNotificationChannelId>
{
    [NotBlank]
    public string channelChannelName = "";

    public string description = "";

    public AndroidNotifcationImportance importance = AndroidNotifcationImportance.Default;

    public bool canBypassDoNotDisturb;

    public bool canShowBadge;

    public AndroidLockScreenVisibility lockScreenVisibility = AndroidLockScreenVisibility.Public;

    public bool enableLights = true;

    public bool enableVibration = true;

    public bool hasCustomVibrationPattern;

    public long[]? vibrationPattern;

    public string ChannelName => channelChannelName;

    public string Description => description;

    public AndroidNotifcationImportance Importance => importance;

    public bool CanBypassDoNotDisturb => canBypassDoNotDisturb;

    public bool CanShowBadge => canShowBadge;

    public AndroidLockScreenVisibility LockScreenVisibility => lockScreenVisibility;

    public bool EnableLights => enableLights;

    public bool EnableVibration => enableVibration;

    public bool HasCustomVibrationPattern => hasCustomVibrationPattern;

    public long[]? VibrationPattern => vibrationPattern;

    /// <summary>The phone's importance number; the values are the phone's own.</summary>
    public static int Convert(AndroidNotifcationImportance value) => (int)value;

    public static int Convert(AndroidLockScreenVisibility value) => (int)value;
}
