namespace Engine.UI;

/// <summary>Told when the pointer pressed on the object was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
