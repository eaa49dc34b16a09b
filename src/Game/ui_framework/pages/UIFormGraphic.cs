using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>
/// A form's invisible backdrop: draws nothing, is a raycast target only on an overlay form (so clicks pass
/// through a normal form's empty area), and reports a click while its overlay form is shown.
/// </summary>
public sealed class UIFormGraphic : Graphic, IPointerClickHandler
{
    public event Action? onClicked;

    /// <summary>True only when the form on this object is an overlay; setting it has no effect.</summary>
    public override bool raycastTarget
    {
        get => GetComponent<UIForm>() is { type: EFormType.Overlay };
        set
        {
        }
    }

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
    }

    protected override void OnPopulateMesh(VertexList list, Rect rect)
    {
    }

    // Its mesh is always empty: nothing to mark or rebuild.
    public override void SetAllDirty()
    {
    }

    public override void SetLayoutDirty()
    {
    }

    public override void SetVerticesDirty()
    {
    }

    public override void SetMaterialDirty()
    {
    }

    public override void SetNativeSize()
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var form = GetComponent<UIForm>();
        if (form is { type: EFormType.Overlay } && form.IsVisible())
            onClicked?.Invoke();
    }
}
