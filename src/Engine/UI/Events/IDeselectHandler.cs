/*
 * Receives deselection, which ExecuteEvents.deselectHandler passes to live components on the
 * target object.
 */
namespace Engine.UI;

public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
