using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>A clickable area; its target graphic darkens while pressed.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<Action> listeners = new();
    private Color normalColor;
    private bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the pressed state; the object's own graphic when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public float PressedTint { get; set; } = 0.8f;

    public void AddListener(Action onClick) => listeners.Add(onClick);

    public void RemoveListener(Action onClick) => listeners.Remove(onClick);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Interactable itself and not inside an uninteractable canvas group.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
            return false;
        for (var o = Owner; o is not null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group is null)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                break;
        }
        return true;
    }

    /// <summary>Calls the listeners as a click would.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Log.Error($"[Button] Click on {Owner.Name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    public void OnPointerDown(PointerEventData data)
    {
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target is null || !IsInteractable())
            return;
        pressed = true;
        normalColor = target.Color;
        target.Color = new Color(normalColor.R * PressedTint, normalColor.G * PressedTint, normalColor.B * PressedTint, normalColor.A);
    }

    public void OnPointerUp(PointerEventData data) => Release();

    public void OnPointerClick(PointerEventData data) => Click();

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        if (!pressed)
            return;
        pressed = false;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target is not null)
            target.Color = normalColor;
    }
}
