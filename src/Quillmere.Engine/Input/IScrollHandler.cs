/*
 * Receives wheel movement over the hit object or its descendants; ScrollDelta returns to 0
 * afterwards.
 */
namespace Quillmere.Engine.Input;

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
