using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>Says whether its scrollbar is being dragged: from the bar's begin-drag to its end-drag; cleared when disabled.</summary>
public sealed class UIScrollbarListener : Component, IBeginDragHandler, IEndDragHandler
{
    public bool IsUsed { get; private set; }

    public void OnBeginDrag(PointerEventData eventData) => IsUsed = true;

    public void OnEndDrag(PointerEventData eventData) => IsUsed = false;

    public override void OnDisable() => IsUsed = false;
}
