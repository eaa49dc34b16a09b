using System.Numerics;
using Engine.Input;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into UI events, once per frame, for every live canvas. One per runtime: get it with
/// <see cref="FindOrCreate"/>; a second live one throws.
///
/// It runs in the update phase after the game's own updates (<see cref="UpdateOrder"/>), so it sees this
/// frame's screens as the game left them; it lays canvases out before it looks. The pointer is hit-tested
/// against the raycast-target graphics of all canvases (<see cref="RaycastAll"/>): higher sort order
/// first, then later in the hierarchy first. The top-most hit decides; under a non-interactable canvas
/// group it still blocks, but nothing there gets events.
///
/// Each event goes to the hit object or its nearest parent that has a live handler for it, and to every
/// such handler on that object, in component order. Enter and exit go to each object on the way from the
/// hovered object up to the scene root as the pointer comes and goes, innermost first. Down goes to the
/// press target; up goes to the same object wherever the pointer is released; click follows when the
/// release lands on the same click handler the press found. Moving a press past
/// <see cref="dragThreshold"/> on something with an <see cref="IDragHandler"/> starts a drag: begin-drag,
/// drag each frame the pointer moves, end-drag on release. A drag cancels the click, and a press target
/// other than the dragged object is released first. A handler that throws is logged and the rest go on.
/// A press on something draggable first tells it <see cref="IInitializePotentialDragHandler"/>.
///
/// Pointers: each touch of <see cref="InputState.Touches"/> is a pointer of its own (its id is the touch's),
/// pressed while it is listed, released (and its hover left) the frame it is listed as ended or is gone; a
/// touch new and ended in one frame is pressed and released in that frame. A mouse button that went down and
/// up between two frames is likewise pressed and released in one frame, so a quick click still clicks. The mouse is one more
/// pointer (<see cref="PointerEventData.MousePointerId"/>) and acts only in frames with no touch now or in
/// the frame before, since a touch screen also reports its first finger as the mouse. After the pointers,
/// each enabled <see cref="BaseInputModule"/> on this object processes its own events.
/// </summary>
[ExecutionOrder(UpdateOrder)]
public sealed class EventSystem : Component
{
    /// <summary>After the default order (0) of game components, so the UI is in its state for the frame.</summary>
    public const int UpdateOrder = 10_000;

    private static readonly Comparison<RaycastResult> TopFirst = CompareTopFirst;

    private readonly List<Canvas> canvases = new();
    private readonly List<RaycastResult> hits = new();
    private readonly PointerState mouse = new();
    private readonly List<PointerState> touches = new();
    private readonly List<PointerState> spareTouches = new();
    private readonly List<BaseInputModule> modules = new();
    private bool hadTouches;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The object under the mouse pointer that gets events, or null.</summary>
    public SceneObject? hoveredObject => mouse.data.pointerEnter;

    /// <summary>The object holding the mouse pointer's press, or null.</summary>
    public SceneObject? pressedObject => mouse.data.pointerPress;

    /// <summary>The live event system of <paramref name="runtime"/>, or null.</summary>
    public static EventSystem? Find(Engine.Runtime.Runtime runtime) => EventSystemLookup.FindLive(runtime, except: null);

    /// <summary>The live event system, or a new one on an object "EventSystem" kept across scene loads.</summary>
    public static EventSystem FindOrCreate(Engine.Runtime.Runtime runtime)
    {
        var found = Find(runtime);
        if (found is not null)
            return found;
        var o = runtime.CreateObject("EventSystem");
        o.KeepAcrossSceneLoads();
        return o.AddComponent(new EventSystem());
    }

    public override void OnEnable()
    {
        var other = EventSystemLookup.FindLive(Runtime, except: this);
        if (other is not null)
        {
            // Stand down before failing so the duplicate never handles a frame.
            Enabled = false;
            throw new InvalidOperationException($"Only one event system may be live per runtime; the one on \"{other.Name}\" already is (this one is on \"{Name}\").");
        }

        foreach (var canvas in EventSystemLookup.LiveCanvases(Runtime))
            Register(canvas);
    }

    public override void OnDisable()
    {
        Cancel(mouse);
        for (var i = 0; i < touches.Count; i++)
            Cancel(touches[i]);
        spareTouches.AddRange(touches);
        touches.Clear();
        hadTouches = false;
        foreach (var canvas in canvases)
            canvas.Forget(this);
        canvases.Clear();
    }

    public override void OnUpdate()
    {
        Process(Runtime.Input);
        SceneObject.GetComponents(modules);
        for (var i = 0; i < modules.Count; i++)
        {
            if (modules[i].IsActiveAndEnabled)
                modules[i].Process();
        }

        modules.Clear();
    }

    /// <summary>
    /// Every raycast-target graphic under <paramref name="screenPoint"/> (screen pixels, y-down), top-most
    /// first, into <paramref name="results"/> (cleared first). Graphics under a group that does not block
    /// raycasts, outside a mask, on inactive objects or disabled are not hit.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.isRootCanvas)
                continue;
            var visitor = new RaycastVisitor(canvas, screenPoint, results);
            CanvasWalker.Walk(canvas, ref visitor);
        }

        results.Sort(TopFirst);
    }

    /// <summary>The top-most raycast target under the point, or null.</summary>
    public RaycastResult? RaycastFirst(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        canvas.RegisteredWith(this);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    private void Process(InputState input)
    {
        var fingers = input.Touches;
        if (fingers.Length == 0 && !hadTouches)
            ProcessPointer(mouse, input.PointerPosition, input.PointerDown, input.PointerHeld, input.PointerUp);
        hadTouches = fingers.Length > 0;

        for (var i = 0; i < touches.Count; i++)
            touches[i].seen = false;
        for (var f = 0; f < fingers.Length; f++)
        {
            var state = TouchState(fingers[f].Id, out var isNew);
            var ended = fingers[f].Ended;
            state.seen = !ended;
            state.ended = ended;
            ProcessPointer(state, fingers[f].Position, isNew, !ended, ended);
        }

        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var state = touches[i];
            if (state.seen)
                continue;
            if (!state.ended)
                ProcessPointer(state, state.data.position, false, false, true);
            state.ended = false;
            Hover(state, null);
            touches.RemoveAt(i);
            spareTouches.Add(state);
        }
    }

    private PointerState TouchState(int id, out bool isNew)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].data.pointerId == id)
            {
                isNew = false;
                return touches[i];
            }
        }

        PointerState state;
        if (spareTouches.Count > 0)
        {
            state = spareTouches[^1];
            spareTouches.RemoveAt(spareTouches.Count - 1);
        }
        else
        {
            state = new PointerState();
        }

        state.data.pointerId = id;
        state.lastPosition = null;
        touches.Add(state);
        isNew = true;
        return state;
    }

    private void ProcessPointer(PointerState state, Vector2 position, bool down, bool held, bool up)
    {
        var pointer = state.data;
        pointer.delta = state.lastPosition is { } last ? position - last : Vector2.Zero;
        pointer.position = position;
        state.lastPosition = position;

        RaycastAll(position, hits);
        pointer.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : null;
        var target = hits.Count > 0 && hits[0].interactable ? hits[0].sceneObject : null;

        Hover(state, target);

        // Held now but also up this frame: the old press ended before the new one began.
        if (up && held)
            Release(state, target);
        if (down)
            Press(state, target);
        if (held)
            Drag(state);
        if (up && !held)
            Release(state, target);
    }

    private void Hover(PointerState state, SceneObject? target)
    {
        var chain = state.hoverChain;
        for (var i = 0; i < chain.Count; i++)
        {
            var o = chain[i];
            if (!o.IsDestroyed && target is not null && !target.IsDestroyed && target.Transform.IsChildOf(o.Transform))
                continue;
            chain.RemoveAt(i--);
            ExecuteEvents.Execute(o, state.data, ExecuteEvents.pointerExitHandler);
        }

        state.data.pointerEnter = target;

        // What is left are ancestors of the target, so new entries go in front, innermost first.
        var at = 0;
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (chain.Contains(o))
                break;
            chain.Insert(at++, o);
            ExecuteEvents.Execute(o, state.data, ExecuteEvents.pointerEnterHandler);
        }
    }

    private static void Press(PointerState state, SceneObject? target)
    {
        var pointer = state.data;
        pointer.pressPosition = pointer.position;
        pointer.eligibleForClick = true;
        pointer.dragging = false;
        pointer.used = false;
        pointer.useDragThreshold = true;
        var down = ExecuteEvents.GetEventHandler<IPointerDownHandler>(target);
        state.clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        pointer.pointerPress = down ?? state.clickTarget;
        pointer.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
        if (pointer.pointerDrag is { } drag)
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.initializePotentialDrag);
        if (down is not null)
            ExecuteEvents.Execute(down, pointer, ExecuteEvents.pointerDownHandler);
    }

    private void Drag(PointerState state)
    {
        var pointer = state.data;
        if (pointer.pointerDrag is not { } drag)
            return;
        if (!pointer.dragging && (!pointer.useDragThreshold || Vector2.Distance(pointer.position, pointer.pressPosition) >= dragThreshold))
        {
            pointer.dragging = true;
            pointer.eligibleForClick = false;
            if (pointer.pointerPress is { } press && press != drag)
            {
                ExecuteEvents.Execute(press, pointer, ExecuteEvents.pointerUpHandler);
                pointer.pointerPress = null;
            }

            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.beginDragHandler);
        }

        if (pointer.dragging && pointer.delta != Vector2.Zero)
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.dragHandler);
    }

    private static void Release(PointerState state, SceneObject? target)
    {
        var pointer = state.data;
        if (pointer.pointerPress is { } press)
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.pointerUpHandler);
        if (pointer.eligibleForClick && state.clickTarget is { } click && ExecuteEvents.GetEventHandler<IPointerClickHandler>(target) == click)
            ExecuteEvents.Execute(click, pointer, ExecuteEvents.pointerClickHandler);
        if (pointer.dragging && pointer.pointerDrag is { } drag)
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.endDragHandler);
        ClearPress(state);
    }

    private void Cancel(PointerState state)
    {
        Hover(state, null);
        var pointer = state.data;
        if (pointer.pointerPress is { } press)
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.pointerUpHandler);
        if (pointer.dragging && pointer.pointerDrag is { } drag)
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.endDragHandler);
        ClearPress(state);
        state.lastPosition = null;
    }

    private static void ClearPress(PointerState state)
    {
        var pointer = state.data;
        pointer.pointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
        state.clickTarget = null;
    }

    private static int CompareTopFirst(RaycastResult a, RaycastResult b)
    {
        var bySort = b.canvas.sortOrder.CompareTo(a.canvas.sortOrder);
        if (bySort != 0)
            return bySort;
        var byCanvas = b.canvas.CreationIndex.CompareTo(a.canvas.CreationIndex);
        return byCanvas != 0 ? byCanvas : b.depth.CompareTo(a.depth);
    }
}
