namespace Engine.UI;

/// <summary>Told when the pointer was pressed on the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
