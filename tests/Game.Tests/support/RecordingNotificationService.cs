using _Wickerby.Scripts.Meta.Notifications;

namespace Game.Tests.Support;

/// <summary>
/// A notification service that only records what it was asked, in order ("clear displayed", "clear all",
/// "schedule" + title), for tests of its callers.
/// </summary>
internal sealed class RecordingNotificationService : NotificationService
{
    public const string ClearDisplayedLine = "clear displayed";
    public const string ClearAllLine = "clear all";

    private readonly List<string> requests = new();

    public IReadOnlyList<string> Requests => requests;

    public override void Schedule(Notification notification) => requests.Add("schedule " + notification.title);

    public override void ClearAllDisplayedNotifications() => requests.Add(ClearDisplayedLine);

    public override void ClearAllNotifications() => requests.Add(ClearAllLine);
}
