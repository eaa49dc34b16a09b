using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// How a child takes part in its parent's layout group. <see cref="ignoreLayout"/> leaves it where its
/// own rect puts it. Where the group controls an axis, a preferred size of 0 or more replaces the
/// child's own, and a flexible weight above 0 gives the child that share of the space left over.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool ignoreLayout { get; set; }

    /// <summary>Canvas units; below 0 (the default) means unset.</summary>
    public float preferredWidth { get; set; } = -1f;

    /// <summary>Canvas units; below 0 (the default) means unset.</summary>
    public float preferredHeight { get; set; } = -1f;

    public float flexibleWidth { get; set; }

    public float flexibleHeight { get; set; }

    public override void OnCreate() => RectTransform.GetOrAdd(SceneObject);
}
