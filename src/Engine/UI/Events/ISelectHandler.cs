/*
 * Receives selection, which ExecuteEvents.selectHandler passes to live components on the target
 * object.
 */
namespace Engine.UI;

public interface ISelectHandler
{
    void OnSelect(PointerEventData eventData);
}
