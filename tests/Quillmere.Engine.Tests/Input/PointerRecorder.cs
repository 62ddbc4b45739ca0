/*
 * Turns pointer traffic into text a test can compare: each handler appends its owner's name and a
 * fixed suffix, so recorders that share one list show the order of events across objects.
 */
using Quillmere.Engine.Input;

namespace Quillmere.Engine.Tests.Input;

/// <summary>Writes "Object.Event" to a shared journal for every pointer event it receives.</summary>
public sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Starts as a list of its own; PointerScene.Box assigns the scene's list instead.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public void OnPointerDown(PointerEventData data) => Journal.Add(Owner.Name + ".Down");

    public void OnPointerUp(PointerEventData data) => Journal.Add(Owner.Name + ".Up");

    public void OnPointerClick(PointerEventData data) => Journal.Add(Owner.Name + ".Click");

    public void OnDrag(PointerEventData data) => Journal.Add(Owner.Name + ".Drag");

    public void OnPointerEnter(PointerEventData data) => Journal.Add(Owner.Name + ".Enter");

    public void OnPointerExit(PointerEventData data) => Journal.Add(Owner.Name + ".Exit");
}
