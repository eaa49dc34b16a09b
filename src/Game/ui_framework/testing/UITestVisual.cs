/*
 * Shows which controls the test runner is pressing by moving pooled markers over them. The
 * runner's events drive it: a new event system makes it subscribe to that module's commands, each
 * command finds or takes the marker for its input's id, and the end of a run takes all markers
 * back. A marker is in either the available or the unavailable list, and the table maps input ids
 * to markers in use. Markers come back one by one through Return, when their animation ends.
 */
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>
/// The test runner's overlay: a canvas on top (sort order 1000) with a marker over each control being pressed.
/// Markers come from <see cref="itemTemplate"/>, 64 made up front ("Item #000" on), more on demand.
/// </summary>
public sealed class UITestVisual : Component
{
    public const int SortOrder = 1000;
    public const int InitialMarkers = 64;

    public Template? itemTemplate;
    public SceneObject? objPlaying;

    private readonly List<UITestVisualItem> available = new(InitialMarkers);
    private readonly List<UITestVisualItem> unavailable = new(InitialMarkers);
    private readonly Dictionary<int, UITestVisualItem> table = new();
    private readonly Action<bool> playingChanged;
    private readonly Action eventSystemChanged;
    private readonly Action<UITestInputType, ETestEvents> command;
    /// <summary>
    /// Counts the markers made so far, not the free ones: it only grows, and it numbers the next
    /// marker's name.
    /// </summary>
    private int availableCount;
    private Canvas? canvas;
    private UITestRunner? runner;
    private UITestRunnerEventSystem? eventSystem;

    public UITestVisual()
    {
        // The delegates are made once, so subscribing and unsubscribing pass the same instance.
        playingChanged = OnPlayingChanged;
        eventSystemChanged = OnEventSystemChanged;
        command = OnCommand;
    }

    public int AvailableCount => availableCount;

    public IReadOnlyList<UITestVisualItem> Available => available;

    public override void OnCreate()
    {
        canvas = GetComponent<Canvas>();
        if (canvas is not null)
            canvas.sortOrder = SortOrder;
        runner = GetComponent<UITestRunner>();
        if (runner is not null)
        {
            runner.onPlayingChanged += playingChanged;
            runner.onEventSystemChanged += eventSystemChanged;
        }

        objPlaying?.SetActive(false);
        for (var i = 0; i < InitialMarkers; i++)
            available.Add(Make());
    }

    public override void OnDestroy()
    {
        if (runner is not null)
        {
            runner.onPlayingChanged -= playingChanged;
            runner.onEventSystemChanged -= eventSystemChanged;
        }

        if (eventSystem is not null)
            eventSystem.onCommand -= command;
    }

    public void Return(UITestVisualItem item)
    {
        // Must run while the marker is still bound, because Id is read from its target; the marker
        // clears that only after this call.
        table.Remove(item.Id);
        // Only a marker that was in use goes back. One already taken back by the end of a run
        // would otherwise be listed twice and could be given to two inputs.
        if (unavailable.Remove(item))
            available.Add(item);
    }

    private UITestVisualItem Take()
    {
        UITestVisualItem item;
        if (available.Count > 0)
        {
            // Taking from the end shifts no other entries, and the marker returned last is used
            // first.
            item = available[^1];
            available.RemoveAt(available.Count - 1);
        }
        else
        {
            item = Make();
        }

        unavailable.Add(item);
        return item;
    }

    private UITestVisualItem Make()
    {
        var o = itemTemplate is null ? Runtime.CreateObject("Item", Transform) : Runtime.Instantiate(itemTemplate, Transform);
        o.Name = "Item #" + availableCount.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        availableCount++;
        var item = o.GetComponent<UITestVisualItem>() ?? o.AddComponent(new UITestVisualItem());
        // Hidden until SetTarget has placed it and switches it on.
        o.SetActive(false);
        return item;
    }

    private void OnPlayingChanged(bool isPlaying)
    {
        objPlaying?.SetActive(isPlaying);
        if (isPlaying)
            return;
        // The runner counts ids from 0 again after a stop, so old entries would match the next
        // run's inputs to stale markers.
        table.Clear();
        foreach (var item in unavailable)
            item.SceneObject.SetActive(false);
        available.AddRange(unavailable);
        unavailable.Clear();
    }

    private void OnEventSystemChanged()
    {
        // Leaves the previous module first, so commands come from one module at a time.
        if (eventSystem is not null)
            eventSystem.onCommand -= command;
        eventSystem = runner?.Events;
        if (eventSystem is not null)
            eventSystem.onCommand += command;
    }

    private void OnCommand(UITestInputType input, ETestEvents eventType)
    {
        // The first command of an input takes a marker and later ones only change its state. If
        // the marker's animation ended in between, the id is gone from the table and a new marker
        // is taken.
        if (!table.TryGetValue(input.Id, out var item))
        {
            item = Take();
            table[input.Id] = item;
            // Has to come before SetEventType: it switches the marker's object on, and a state is
            // written only to an initialised animator.
            item.SetTarget(this, input);
        }

        item.SetEventType(eventType);
    }
}
