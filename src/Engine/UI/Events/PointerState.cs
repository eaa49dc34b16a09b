using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>What the event system remembers of one pointer between frames.</summary>
internal sealed class PointerState
{
    public readonly PointerEventData data = new();

    /// <summary>The hovered object and its parents, innermost first.</summary>
    public readonly List<SceneObject> hoverChain = new();

    public SceneObject? clickTarget;

    public Vector2? lastPosition;

    /// <summary>The touch was in this frame's list.</summary>
    public bool seen;

    /// <summary>The touch was listed as ended this frame and has been released already.</summary>
    public bool ended;
}
