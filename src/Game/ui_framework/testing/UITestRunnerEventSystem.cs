/*
 * Feeds made-up pointer events to the UI as if a user had caused them. Add stamps an event with
 * its input's screen point and queues it; Process empties the queue through Execute, which tests
 * that point again and has Send call the matching handler. The onCommand event then tells the
 * overlay, so its marker follows the input. When a run stops, the runner calls Clear to drop what
 * still waits.
 */
using System.Numerics;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>
/// The runner's input module: a queue of commands delivered in order when the event system processes its
/// modules, each straight to its control's object, and only when a press at its point still reaches that
/// control (a control that moved under another is left alone). Every command is reported, delivered or not.
/// </summary>
public sealed class UITestRunnerEventSystem : BaseInputModule
{
    private readonly Queue<Command> queue = new();

    public Action<UITestInputType, ETestEvents>? onCommand;

    public int Count => queue.Count;

    public void Add(UITestInputType inputType, ETestEvents eventType)
    {
        // The point is read here, once, and serves both the event data and the later reach test. A
        // control that moves while its command waits is therefore tested at the place where it was
        // when the command was queued.
        var position = inputType.GetScreenPosition();
        queue.Enqueue(new Command
        {
            inputType = inputType,
            eventData = new PointerEventData { position = position, pressPosition = position },
            eventType = eventType,
            screenPosition = position,
        });
    }

    public void Clear() => queue.Clear();

    public override void Process()
    {
        // The count is read again on each pass, so a command queued by a handler goes out in this
        // same call, and a handler that stops the run empties the queue and ends the loop.
        while (queue.Count > 0)
            Execute(queue.Dequeue());
    }

    /// <summary>
    /// Lets go of the subscribers, so the destroyed module no longer refers to the overlay.
    /// </summary>
    public override void OnDestroy() => onCommand = null;

    private void Execute(Command command)
    {
        var target = command.inputType.Target;
        if (UITestProbe.Reaches(target, command.screenPosition))
            Send(target, command);
        onCommand?.Invoke(command.inputType, command.eventType);
    }

    private static void Send(Selectable target, Command command)
    {
        var o = target.SceneObject;
        var data = command.eventData;
        // The result is discarded, so a control without a handler for the event is no error; an
        // event type with no arm calls nothing.
        _ = command.eventType switch
        {
            ETestEvents.DragBegin => ExecuteEvents.Execute(o, data, ExecuteEvents.beginDragHandler),
            ETestEvents.Drag => ExecuteEvents.Execute(o, data, ExecuteEvents.dragHandler),
            ETestEvents.DragEnd => ExecuteEvents.Execute(o, data, ExecuteEvents.endDragHandler),
            ETestEvents.Move => ExecuteEvents.Execute(o, data, ExecuteEvents.moveHandler),
            ETestEvents.PointerUp => ExecuteEvents.Execute(o, data, ExecuteEvents.pointerUpHandler),
            ETestEvents.PointerDown => ExecuteEvents.Execute(o, data, ExecuteEvents.pointerDownHandler),
            ETestEvents.PointerExit => ExecuteEvents.Execute(o, data, ExecuteEvents.pointerExitHandler),
            ETestEvents.PointerEnter => ExecuteEvents.Execute(o, data, ExecuteEvents.pointerEnterHandler),
            ETestEvents.PointerClick => ExecuteEvents.Execute(o, data, ExecuteEvents.pointerClickHandler),
            ETestEvents.Select => ExecuteEvents.Execute(o, data, ExecuteEvents.selectHandler),
            ETestEvents.Deselect => ExecuteEvents.Execute(o, data, ExecuteEvents.deselectHandler),
            _ => false,
        };
    }

    public sealed class Command
    {
        public UITestInputType inputType = null!;
        public PointerEventData eventData = null!;
        public ETestEvents eventType = ETestEvents.Move;
        public Vector2 screenPosition;
    }
}
