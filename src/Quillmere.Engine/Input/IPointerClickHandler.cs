/*
 * Receives a click, after the up event, when press and release resolve to the same handler.
 */
namespace Quillmere.Engine.Input;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
