using System.Numerics;
using Engine.Input;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// One pointer as the event system sees it, handed to every handler. The event system keeps one per pointer
/// and reuses it, so keep the values, not the object. Positions are screen pixels, y-down.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>The mouse (or a phone's pointer when no finger is down).</summary>
    public const int MousePointerId = -1;

    public PointerButton button => PointerButton.Primary;

    /// <summary><see cref="MousePointerId"/> for the mouse, else the id of the touch it follows.</summary>
    public int pointerId { get; set; } = MousePointerId;

    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>The top-most graphic under the pointer this frame; null over nothing.</summary>
    public RaycastResult? pointerCurrentRaycast { get; set; }

    /// <summary>The object the pointer is over (the hit graphic's), or null.</summary>
    public SceneObject? pointerEnter { get; set; }

    /// <summary>The object that took the current press, or null.</summary>
    public SceneObject? pointerPress { get; set; }

    /// <summary>The object a drag of the current press goes to, or null.</summary>
    public SceneObject? pointerDrag { get; set; }

    public bool dragging { get; set; }

    /// <summary>A release now would count as a click (cleared once a drag begins).</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>True at every press; a potential drag's handler may turn it off so the drag starts at the first move.</summary>
    public bool useDragThreshold { get; set; } = true;
}
