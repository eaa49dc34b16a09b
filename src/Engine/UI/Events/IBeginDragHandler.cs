namespace Engine.UI;

/// <summary>Told when the pointer pressed on the object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
