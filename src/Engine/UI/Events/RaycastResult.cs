using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A graphic under a screen point. <see cref="depth"/> is the graphic's place in its canvas's draw
/// order (later is on top); <see cref="interactable"/> is false under a canvas group that is not.
/// </summary>
public readonly struct RaycastResult
{
    public RaycastResult(Graphic graphic, Canvas canvas, int depth, bool interactable)
    {
        this.graphic = graphic;
        this.canvas = canvas;
        this.depth = depth;
        this.interactable = interactable;
    }

    public Graphic graphic { get; }

    public Canvas canvas { get; }

    public int depth { get; }

    public bool interactable { get; }

    public SceneObject sceneObject => graphic.SceneObject;

    public override string ToString() => $"{graphic.Name} on canvas {canvas.Name} (depth {depth})";
}
