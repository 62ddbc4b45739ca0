using System.Numerics;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>
/// A clickable area. Its target graphic darkens while pressed; the button grows a little under the pointer
/// or the keyboard focus and shrinks while pressed, so every button answers the player visibly.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly List<Action> listeners = new();
    private Color normalColor;
    private bool pressed;
    private bool hovered;
    private bool focused;
    private bool scaled;
    private Vector3 restScale;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the pressed state; the object's own graphic when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public float PressedTint { get; set; } = 0.8f;

    /// <summary>Scale under the pointer or the keyboard focus; 1 for none.</summary>
    public float HoverScale { get; set; } = 1.04f;

    /// <summary>Scale while pressed; 1 for none.</summary>
    public float PressScale { get; set; } = 0.95f;

    public bool IsHovered => hovered;

    public bool IsPressed => pressed;

    /// <summary>Set by the keyboard focus.</summary>
    public bool IsFocused
    {
        get => focused;
        set
        {
            if (focused == value)
                return;
            focused = value;
            UpdateScale();
        }
    }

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
            // Asked every frame by every button's look: groups are among the few components drawing reads.
            var group = GroupOf(o);
            if (group is null)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                break;
        }
        return true;
    }

    /// <summary>The object's first group, as GetComponent finds it.</summary>
    private static CanvasGroup? GroupOf(SceneObject obj)
    {
        var components = obj.DrawComponents;
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i] is CanvasGroup group && !group.destroyed)
                return group;
        }
        return null;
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
        if (!IsInteractable())
            return;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        pressed = true;
        if (target is not null)
        {
            normalColor = target.Color;
            target.Color = new Color(normalColor.R * PressedTint, normalColor.G * PressedTint, normalColor.B * PressedTint, normalColor.A);
        }
        UpdateScale();
    }

    public void OnPointerUp(PointerEventData data) => Release();

    public void OnPointerClick(PointerEventData data) => Click();

    public void OnPointerEnter(PointerEventData data)
    {
        hovered = IsInteractable();
        UpdateScale();
    }

    public void OnPointerExit(PointerEventData data)
    {
        hovered = false;
        UpdateScale();
    }

    protected internal override void OnDisable()
    {
        Release();
        hovered = false;
        focused = false;
        UpdateScale();
    }

    private void Release()
    {
        if (!pressed)
            return;
        pressed = false;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target is not null)
            target.Color = normalColor;
        UpdateScale();
    }

    // The scale the button had at rest is kept while it shows a state, and given back after.
    private void UpdateScale()
    {
        float factor = pressed ? PressScale : hovered || focused ? HoverScale : 1f;
        if (factor == 1f)
        {
            if (scaled)
                Rect.LocalScale = restScale;
            scaled = false;
            return;
        }
        if (!scaled)
        {
            restScale = Rect.LocalScale;
            scaled = true;
        }
        Rect.LocalScale = new Vector3(restScale.X * factor, restScale.Y * factor, restScale.Z);
    }
}
