/*
 * Queues delivered notifications and shows them one at a time on a panel built in code. Construct
 * supplies the centre and palette and must run before OnCreate, which subscribes and builds the
 * hidden panel. Delivery just adds to the queue; OnUpdate does all showing and hiding, so the
 * panel changes at one point in the frame. Showing and _shownUntil together describe the notice on
 * screen.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Services.Notifications;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Services;

/// <summary>
/// Shows each notification the centre delivers as a notice at the top of the screen for
/// <see cref="ShownSeconds"/> of real time, one after another, in any scene. Lives on the boot context's
/// object; it never takes a press.
/// </summary>
public sealed class UINotificationNotice : Component
{
    /// <summary>Above the screens and the save-failure banner, below an advertisement.</summary>
    public const int SortOrder = 8000;

    public const double ShownSeconds = 4.0;

    private readonly Queue<LocalNotification> _waiting = new();
    private LocalNotificationCentre? _centre;
    private GameContent? _content;
    private SceneObject? _panel;
    private Text? _title;
    private Text? _text;
    /// <summary>
    /// A point on the realtime clock, meaningful while Showing is not null.
    /// </summary>
    private double _shownUntil;

    /// <summary>The notification on screen, or null.</summary>
    public LocalNotification? Showing { get; private set; }

    /// <summary>
    /// The label keeps its last words after the panel hides, so the panel's state decides whether
    /// there is a title to report.
    /// </summary>
    public string? ShownTitle => _panel is { ActiveSelf: true } ? _title?.text : null;

    public string? ShownText => _panel is { ActiveSelf: true } ? _text?.text : null;

    public void Construct(LocalNotificationCentre centre, GameContent content)
    {
        _centre = centre;
        _content = content;
    }

    public override void OnCreate()
    {
        // Without both there is no subscription and no panel, and OnUpdate then returns at once.
        if (_centre is null || _content is null)
            return;
        _centre.onDelivered += OnDelivered;
        var kit = new ScreenKit(Runtime, _content.Palette);
        var ui = kit.Builder;
        var canvas = ui.Canvas("Notification Notice Canvas", SortOrder, Transform);
        var panel = ui.Panel(canvas, "Notice", Placement.At(Alignment.TopCenter, 760f, 104f, 0f, 24f));
        panel.raycastTarget = false;
        ui.Image(panel, "Mark", Placement.At(Alignment.MiddleLeft, 10f, 64f, 22f, 0f), kit.Palette.Accent, 5f).raycastTarget = false;
        _title = ui.Label(panel, "Title", "", Placement.Stretch(48f, 14f, 24f, 54f), 26f, Alignment.MiddleLeft);
        _title.raycastTarget = false;
        _text = ui.Label(panel, "Text", "", Placement.Stretch(48f, 52f, 24f, 16f), 20f, Alignment.MiddleLeft);
        _text.color = kit.Palette.MutedText;
        _text.raycastTarget = false;
        _panel = panel.SceneObject;
        _panel.SetActive(false);
    }

    public override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when OnCreate
        // returned early.
        if (_centre is not null)
            _centre.onDelivered -= OnDelivered;
    }

    public override void OnUpdate()
    {
        if (_panel is null)
            return;
        var now = Runtime.Time.RealtimeSinceStartup;
        // Expiry comes before the dequeue so that a waiting notice takes over in the same update.
        // Shown at 10.0, a notice ends at the first update from 14.0 on; one delivered at 11.0
        // then appears and gets its own full 4 seconds.
        if (Showing is not null && now >= _shownUntil)
        {
            Showing = null;
            _panel.SetActive(false);
        }

        if (Showing is null && _waiting.TryDequeue(out var next))
        {
            Showing = next;
            _title!.text = next.title;
            _text!.text = next.text;
            _shownUntil = now + ShownSeconds;
            _panel.SetActive(true);
        }
    }

    private void OnDelivered(LocalNotification notification) => _waiting.Enqueue(notification);
}
