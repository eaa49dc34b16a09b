namespace Engine.UI;

/// <summary>Told when the pointer was pressed and released on the object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
