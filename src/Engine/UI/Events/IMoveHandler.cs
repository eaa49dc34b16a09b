/*
 * Receives move events, which ExecuteEvents.moveHandler passes to live components on the target
 * object.
 */
namespace Engine.UI;

public interface IMoveHandler
{
    void OnMove(PointerEventData eventData);
}
