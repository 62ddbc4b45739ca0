/*
 * Receives the release if it was the handler found at press time.
 */
namespace Quillmere.Engine.Input;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
