using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Clips the object's children to its rect, for drawing and for the pointer alike (a child scrolled out
/// of view cannot be clicked). The object's own graphics are not clipped. Masks nest by intersection.
/// </summary>
public sealed class RectMask : Component
{
    public override void OnCreate() => RectTransform.GetOrAdd(SceneObject);
}
