namespace Engine.UI;

/// <summary>Calls <see cref="onClick"/> when clicked (pressed and released on it) while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            onClick.Invoke();
    }
}
