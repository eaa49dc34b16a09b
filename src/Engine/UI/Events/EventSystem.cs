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
/// </summary>
[ExecutionOrder(UpdateOrder)]
public sealed class EventSystem : Component
{
    /// <summary>After the default order (0) of game components, so the UI is in its state for the frame.</summary>
    public const int UpdateOrder = 10_000;

    private static readonly Comparison<RaycastResult> TopFirst = CompareTopFirst;

    private readonly List<Canvas> canvases = new();
    private readonly List<RaycastResult> hits = new();
    private readonly List<SceneObject> hoverChain = new();
    private readonly PointerEventData pointer = new();
    private SceneObject? clickTarget;
    private Vector2? lastPosition;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The object under the pointer that gets events, or null.</summary>
    public SceneObject? hoveredObject => pointer.pointerEnter;

    /// <summary>The object holding the current press, or null.</summary>
    public SceneObject? pressedObject => pointer.pointerPress;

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
        Hover(null);
        if (pointer.pointerPress is { } press)
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        if (pointer.dragging && pointer.pointerDrag is { } drag)
            Send<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        ClearPress();
        foreach (var canvas in canvases)
            canvas.Forget(this);
        canvases.Clear();
        lastPosition = null;
    }

    public override void OnUpdate() => Process(Runtime.Input);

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

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
        canvas.RegisteredWith(this);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    private void Process(InputState input)
    {
        var position = input.PointerPosition;
        pointer.delta = lastPosition is { } last ? position - last : Vector2.Zero;
        pointer.position = position;
        lastPosition = position;

        RaycastAll(position, hits);
        pointer.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : null;
        var target = hits.Count > 0 && hits[0].interactable ? hits[0].sceneObject : null;

        Hover(target);
        if (input.PointerDown)
            Press(target);
        if (input.PointerHeld)
            Drag();
        if (input.PointerUp)
            Release(target);
    }

    private void Hover(SceneObject? target)
    {
        for (var i = 0; i < hoverChain.Count; i++)
        {
            var o = hoverChain[i];
            if (!o.IsDestroyed && target is not null && !target.IsDestroyed && target.Transform.IsChildOf(o.Transform))
                continue;
            hoverChain.RemoveAt(i--);
            Send<IPointerExitHandler>(o, static (h, e) => h.OnPointerExit(e));
        }

        pointer.pointerEnter = target;

        // What is left are ancestors of the target, so new entries go in front, innermost first.
        var at = 0;
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (hoverChain.Contains(o))
                break;
            hoverChain.Insert(at++, o);
            Send<IPointerEnterHandler>(o, static (h, e) => h.OnPointerEnter(e));
        }
    }

    private void Press(SceneObject? target)
    {
        pointer.pressPosition = pointer.position;
        pointer.eligibleForClick = true;
        pointer.dragging = false;
        var down = FindHandler<IPointerDownHandler>(target);
        clickTarget = FindHandler<IPointerClickHandler>(target);
        pointer.pointerPress = down ?? clickTarget;
        pointer.pointerDrag = FindHandler<IDragHandler>(target);
        if (down is not null)
            Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag()
    {
        if (pointer.pointerDrag is not { } drag)
            return;
        if (!pointer.dragging && Vector2.Distance(pointer.position, pointer.pressPosition) >= dragThreshold)
        {
            pointer.dragging = true;
            pointer.eligibleForClick = false;
            if (pointer.pointerPress is { } press && press != drag)
            {
                Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
                pointer.pointerPress = null;
            }

            Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
        }

        if (pointer.dragging && pointer.delta != Vector2.Zero)
            Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? target)
    {
        if (pointer.pointerPress is { } press)
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        if (pointer.eligibleForClick && clickTarget is { } click && FindHandler<IPointerClickHandler>(target) == click)
            Send<IPointerClickHandler>(click, static (h, e) => h.OnPointerClick(e));
        if (pointer.dragging && pointer.pointerDrag is { } drag)
            Send<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        ClearPress();
    }

    private void ClearPress()
    {
        pointer.pointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
        clickTarget = null;
    }

    private static SceneObject? FindHandler<T>(SceneObject? from)
        where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.SceneObject;
            }
        }

        return null;
    }

    private void Send<T>(SceneObject target, Action<T, PointerEventData> call)
        where T : class
    {
        if (target.IsDestroyed)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception e) when (!Runtime.RethrowExceptions)
            {
                Runtime.Log.Error($"Exception in {typeof(T).Name} of {c}: {e}");
            }
        }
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
