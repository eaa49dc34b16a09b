/*
 * Polls the notification centre every frame but rebuilds the three labels only when a small tuple,
 * three list counts and a last id, differs from the one last drawn. Enabling the page clears that
 * tuple, so reopening it redraws. Without an injected centre the labels keep the text they have.
 */
using System.Globalization;
using System.Text;
using _Wickerby.Scripts.Services.Notifications;
using Brindlecove.UI;
using Engine.Injection;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>
/// The debug page of the notification centre: its channels, then what is scheduled and what is displayed, each
/// with its fire time. It redraws when the centre's lists change.
/// </summary>
public sealed class UIPageDebugNotifications : UIPage
{
    public Text? channelsText;
    public Text? scheduledText;
    public Text? displayedText;

    private LocalNotificationCentre? _centre;
    /// <summary>
    /// No count can be -1, so this start value differs from any real tuple and forces the first
    /// draw.
    /// </summary>
    private (int Channels, int Scheduled, int Displayed, int LastId) _shown = (-1, -1, -1, -1);

    public void Construct([InjectOptional] LocalNotificationCentre? centre) => _centre = centre;

    public override void OnEnable()
    {
        base.OnEnable();
        _shown = (-1, -1, -1, -1);
        Refresh();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        Refresh();
    }

    private void Refresh()
    {
        if (_centre is null)
            return;
        // The id catches a swap that leaves the counts equal: with 4 and 5 scheduled and 3
        // displayed it is 5, and replacing 5 by 6 makes it 6.
        var now = (_centre.Channels.Count, _centre.Scheduled.Count, _centre.Displayed.Count, LastId(_centre));
        if (now == _shown)
            return;
        _shown = now;
        if (channelsText is not null)
            channelsText.text = _centre.Channels.Count == 0 ? "No channel registered." : string.Join('\n', _centre.Channels.Select(c => $"{c.id}: {c.name} ({c.description})"));
        if (scheduledText is not null)
            scheduledText.text = List(_centre.Scheduled, "Nothing scheduled.");
        if (displayedText is not null)
            displayedText.text = List(_centre.Displayed, "Nothing displayed.");
    }

    /// <summary>
    /// Reads only the last entry of each list; an empty list counts as 0.
    /// </summary>
    private static int LastId(LocalNotificationCentre centre) =>
        Math.Max(centre.Scheduled.Count > 0 ? centre.Scheduled[^1].id : 0, centre.Displayed.Count > 0 ? centre.Displayed[^1].id : 0);

    private static string List(IReadOnlyList<LocalNotification> notifications, string none)
    {
        if (notifications.Count == 0)
            return none;
        var text = new StringBuilder();
        foreach (var n in notifications)
        {
            text.Append('#').Append(n.id).Append("  ").Append(n.fireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
                .Append("  [").Append(n.channelId).Append("]\n").Append(n.title).Append(": ").Append(n.text).Append('\n');
        }

        return text.ToString().TrimEnd('\n');
    }
}
