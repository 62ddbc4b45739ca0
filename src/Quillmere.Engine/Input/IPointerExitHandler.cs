/*
 * Notifies enabled handlers on objects that leave the hover chain, unless destroyed.
 */
namespace Quillmere.Engine.Input;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
