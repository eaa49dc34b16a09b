using System.Numerics;
using Engine.Input;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The pointer as the event system sees it, handed to every handler. One instance is reused for the
/// whole run, so keep the values, not the object. Positions are screen pixels, y-down.
/// </summary>
public sealed class PointerEventData
{
    public PointerButton button => PointerButton.Primary;

    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The top-most graphic under the pointer this frame; null over nothing.</summary>
    public RaycastResult? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over (the hit graphic's), or null.</summary>
    public SceneObject? pointerEnter { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public SceneObject? pointerPress { get; internal set; }

    /// <summary>The object a drag of the current press goes to, or null.</summary>
    public SceneObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>A release now would count as a click (cleared once a drag begins).</summary>
    public bool eligibleForClick { get; internal set; }
}
