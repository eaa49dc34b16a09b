namespace _Wickerby.Data.Id;

/// <summary>A local-notification channel.</summary>
public class AndroidNotificationChannelId : AbstractId
{
}
