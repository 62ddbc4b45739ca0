using Quillmere.Engine;
using Quillmere.Engine.Input;

namespace Quillmere.SceneSetup;

/// <summary>Passes the pointer entering and leaving its object on to handlers set in the scene.</summary>
public sealed class PointerRelay : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Action? onEnter;
    public Action? onExit;

    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke();

    public void OnPointerExit(PointerEventData data) => onExit?.Invoke();
}
