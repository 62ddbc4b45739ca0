/*
 * Receives the press, as the nearest enabled handler from the hit object upward.
 */
namespace Quillmere.Engine.Input;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
