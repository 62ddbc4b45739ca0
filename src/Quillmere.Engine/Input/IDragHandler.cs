/*
 * Receives pointer movement while pressed, wherever the pointer goes, including movement on
 * release.
 */
namespace Quillmere.Engine.Input;

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
