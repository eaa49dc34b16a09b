using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A control that reacts to the pointer and shows its state by tinting <see cref="targetGraphic"/> (the
/// graphic on the same object unless set): normal, highlighted while the pointer is over it, pressed
/// while held with the pointer over it, disabled when not interactable. The state is refreshed on each
/// pointer event and in the late update (a canvas group above may have changed). Live selectables are
/// listed per runtime (<see cref="AllSelectables"/>), as tools that press controls at random need.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactableSelf = true;
    private bool pointerInside;
    private bool pointerDown;

    public bool interactable
    {
        get => interactableSelf;
        set
        {
            interactableSelf = value;
            ApplyState();
        }
    }

    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.White;

    public Color highlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public SelectionState currentState { get; private set; }

    public RectTransform rectTransform => RectTransform.GetOrAdd(SceneObject);

    /// <summary>Interactable itself, live, and not under a canvas group that is not interactable.</summary>
    public bool IsInteractable() => interactableSelf && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public override void OnCreate()
    {
        RectTransform.GetOrAdd(SceneObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    /// <summary>The runtime's enabled selectables on active objects, in the order they went live. Do not keep the list.</summary>
    public static IReadOnlyList<Selectable> AllSelectables(Engine.Runtime.Runtime runtime) => SelectableRegistry.Of(runtime);

    public override void OnEnable()
    {
        SelectableRegistry.Of(Runtime).Add(this);
        ApplyState();
    }

    public override void OnLateUpdate() => ApplyState();

    public override void OnDisable()
    {
        SelectableRegistry.Of(Runtime).Remove(this);
        pointerInside = false;
        pointerDown = false;
        currentState = SelectionState.Normal;
        DoStateTransition(SelectionState.Normal);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ApplyState();
    }

    protected void ApplyState()
    {
        if (!IsActiveAndEnabled)
            return;
        currentState = !IsInteractable() ? SelectionState.Disabled
            : pointerDown && pointerInside ? SelectionState.Pressed
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        DoStateTransition(currentState);
    }

    /// <summary>Shows <paramref name="state"/>: tints the target graphic. Runs whenever the state is applied (each frame, and on every pointer change).</summary>
    protected virtual void DoStateTransition(SelectionState state)
    {
        if (targetGraphic is null)
            return;
        targetGraphic.tint = state switch
        {
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Disabled => disabledColor,
            _ => normalColor,
        };
    }
}
