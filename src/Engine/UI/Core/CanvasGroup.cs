using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Settings for a whole subtree: <see cref="alpha"/> multiplies down through nested groups;
/// <see cref="interactable"/> false makes every selectable below read as disabled and keeps pointer
/// events from the objects below; <see cref="blocksRaycasts"/> false lets the pointer pass through the
/// subtree's graphics to whatever lies beneath. Only an enabled group on an active object counts.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float groupAlpha = 1f;

    public float alpha
    {
        get => groupAlpha;
        set => groupAlpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>False when a live group on the object or any parent is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, interactable: false })
                    return false;
            }
        }

        return true;
    }
}
