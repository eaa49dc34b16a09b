using System.Text.Json;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Storage;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>
/// The device's local-notification centre, kept by the game itself: registered channels, scheduled and
/// displayed notifications live under <see cref="StoreKey"/> in the preference store, so a reminder outlives the
/// scene and the program. Each frame (<see cref="Tick"/>) a scheduled notification whose fire time has passed on
/// the runtime's clock moves to the displayed list and is announced (<see cref="onDelivered"/>); those that fell
/// due while the program was closed are delivered on the first frame. Every change is saved at once; a failed
/// save shows through the store's result like any key. A stored document that cannot be read is kept aside
/// under <see cref="UnreadableKey"/> with an error line, and the centre starts empty.
/// </summary>
public sealed class LocalNotificationCentre : ITickable
{
    public const string StoreKey = "ostrand.v1.notifications";
    public const string UnreadableKey = StoreKey + ".unreadable";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = false };

    private readonly IPreferenceStore _store;
    private readonly IClock _clock;
    private readonly Log _log;
    private readonly LocalNotificationState _state;

    public LocalNotificationCentre(Engine.Runtime.Runtime runtime)
    {
        _store = runtime.Preferences;
        _clock = runtime.Clock;
        _log = runtime.Log;
        _state = Load();
    }

    /// <summary>A notification has just been delivered (it is now among the displayed ones).</summary>
    public event Action<LocalNotification>? onDelivered;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<LocalNotificationChannel> Channels => _state.channels;

    public IReadOnlyList<LocalNotification> Scheduled => _state.scheduled;

    public IReadOnlyList<LocalNotification> Displayed => _state.displayed;

    public void Initialize() => IsInitialized = true;

    /// <summary>Adds the channel, or replaces the one with its id.</summary>
    public void RegisterChannel(LocalNotificationChannel channel)
    {
        var at = _state.channels.FindIndex(c => c.id == channel.id);
        if (at >= 0)
            _state.channels[at] = channel;
        else
            _state.channels.Add(channel);
        Save();
    }

    /// <summary>Schedules a notification on a registered channel; returns its id.</summary>
    public int Post(string title, string text, DateTime fireTime, string channelId)
    {
        if (!_state.channels.Exists(c => c.id == channelId))
            _log.Warning($"Notification \"{title}\" is posted on channel \"{channelId}\", which is not registered.");
        var notification = new LocalNotification { id = _state.nextId++, title = title, text = text, fireTime = fireTime, channelId = channelId };
        _state.scheduled.Add(notification);
        Save();
        return notification.id;
    }

    public void CancelAllDisplayed()
    {
        if (_state.displayed.Count == 0)
            return;
        _state.displayed.Clear();
        Save();
    }

    public void CancelAll()
    {
        if (_state.displayed.Count == 0 && _state.scheduled.Count == 0)
            return;
        _state.displayed.Clear();
        _state.scheduled.Clear();
        Save();
    }

    public void Tick()
    {
        if (_state.scheduled.Count == 0)
            return;
        var now = _clock.Now;
        List<LocalNotification>? due = null;
        foreach (var n in _state.scheduled)
        {
            if (n.fireTime <= now)
                (due ??= new List<LocalNotification>()).Add(n);
        }

        if (due is null)
            return;
        due.Sort((a, b) => a.fireTime != b.fireTime ? a.fireTime.CompareTo(b.fireTime) : a.id.CompareTo(b.id));
        foreach (var n in due)
        {
            _state.scheduled.Remove(n);
            _state.displayed.Add(n);
        }

        Save();
        foreach (var n in due)
            onDelivered?.Invoke(n);
    }

    private void Save()
    {
        _store.SetString(StoreKey, JsonSerializer.Serialize(_state, Json));
        _store.Save();
    }

    private LocalNotificationState Load()
    {
        if (!_store.HasKey(StoreKey))
            return new LocalNotificationState();
        var text = _store.GetString(StoreKey);
        try
        {
            var state = JsonSerializer.Deserialize<LocalNotificationState>(text, Json)
                ?? throw new JsonException("the document is empty");
            state.channels ??= new();
            state.scheduled ??= new();
            state.displayed ??= new();
            state.channels.RemoveAll(c => c is null || string.IsNullOrEmpty(c.id));
            state.scheduled.RemoveAll(n => n is null);
            state.displayed.RemoveAll(n => n is null);
            var highest = state.scheduled.Concat(state.displayed).Select(n => n.id).DefaultIfEmpty(0).Max();
            state.nextId = Math.Max(state.nextId, highest + 1);
            return state;
        }
        catch (JsonException e)
        {
            // Kept aside rather than written over, so nothing stored is lost.
            _store.SetString(UnreadableKey, text);
            _log.Error($"The stored notifications ({StoreKey}) could not be read: {e.Message}. They were kept as {UnreadableKey}; the notification centre starts empty.");
            return new LocalNotificationState();
        }
    }
}
