namespace Engine.UI;

/// <summary>Told when the pointer was released after a drag that began on the object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
