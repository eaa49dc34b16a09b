using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Masks the object's children by the shape of the object's own graphic, through the stencil: before the children
/// are drawn the graphic's mesh is written into the stencil (any shape: rects, rounded rects, ellipses, text),
/// and each graphic below then shows only where the stencil holds this mask's reference, inside the shape, or
/// where its own <see cref="Graphic.StencilTest"/> says (a cutout shows outside it). When the children are
/// done the shape is written back to the reference outside, so later siblings are not masked. The reference is
/// the mask's depth among the masks above (1 for the outermost); an inner mask is not itself kept inside an outer
/// one, and a nested canvas that sorts on its own is not masked. Only drawing is masked: the pointer still
/// reaches every child, as without the mask.
/// With no graphic on the object, the mask does nothing.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the mask's own graphic is drawn as well as written into the stencil.</summary>
    public bool showMaskGraphic = true;

    public override void OnCreate() => RectTransform.GetOrAdd(SceneObject);
}
