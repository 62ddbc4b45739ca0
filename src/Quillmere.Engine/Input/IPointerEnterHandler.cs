/*
 * Notifies enabled handlers on objects that join the hit object's parent chain, after exits.
 */
namespace Quillmere.Engine.Input;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
