using System.Numerics;

namespace Quillmere.Engine.Input;

/// <summary>
/// Turns the pointer's state into events. The topmost graphic under the pointer that receives pointer
/// input is hit, in reverse draw order, skipping inactive objects, subtrees whose canvas group does not
/// block raycasts, and points clipped by a mask. Each event goes to the first handler from the hit object
/// up to its root; drag and up go to the handlers that took the down, whatever is under the pointer then.
/// </summary>
public sealed partial class EventSystem
{
    private readonly Scene scene;
    private readonly PointerEventData data = new();
    private readonly List<SceneObject> hoverChain = new();
    private readonly List<SceneObject> newChain = new();
    private Vector2 position;
    private bool pressed;
    private bool wasPressed;
    private float scroll;
    private bool hasPosition;
    private IDragHandler? dragTarget;
    private IPointerUpHandler? upTarget;
    private IPointerClickHandler? clickTarget;
    private bool hasLastHit;
    private Vector2 lastHitPosition;
    private long lastHitVersion;
    private SceneObject? lastHit;
    private bool hasHover;
    private SceneObject? hoverHit;
    private long hoverVersion;

    internal EventSystem(Scene scene) => this.scene = scene;

    /// <summary>The pointer's state for this frame (screen pixels, Y up).</summary>
    public void SetPointer(Vector2 screenPosition, bool isPressed)
    {
        position = screenPosition;
        pressed = isPressed;
        hasPosition = true;
    }

    public void AddScroll(float notches) => scroll += notches;

    /// <summary>The data of the last event, for reading the pointer between events.</summary>
    public PointerEventData Current => data;

    /// <summary>Dispatches the events that follow from the state set since the last call.</summary>
    public void Process()
    {
        if (!hasPosition)
            return;
        var hit = CachedRaycast();
        data.Delta = position - data.Position;
        data.Position = position;
        data.HitObject = hit;
        data.IsPressed = pressed;
        // The chain from the hit up to its root changes only with the hit or with a change to the tree.
        if (hit != hoverHit || scene.HitVersion != hoverVersion || !hasHover)
        {
            UpdateHover(hit);
            hoverHit = hit;
            hoverVersion = scene.HitVersion;
            hasHover = true;
        }

        if (pressed && !wasPressed)
            PressDown(hit);
        else if (wasPressed && data.Delta != Vector2.Zero && dragTarget is not null)
            // Also on the frame of the release: the pointer moved before it let go.
            Deliver(dragTarget, static (h, d) => h.OnDrag(d));

        if (!pressed && wasPressed)
            Release(hit);

        if (scroll != 0)
        {
            data.ScrollDelta = scroll;
            var handler = FindHandler<IScrollHandler>(hit);
            if (handler is not null)
                Deliver(handler, static (h, d) => h.OnScroll(d));
            scroll = 0;
            data.ScrollDelta = 0;
        }
        wasPressed = pressed;
    }

    /// <summary>The last hit stands while neither the pointer nor anything that can move what lies under it changed.</summary>
    private SceneObject? CachedRaycast()
    {
        long version = scene.HitVersion;
        if (hasLastHit && position == lastHitPosition && version == lastHitVersion)
            return lastHit;
        lastHit = Raycast(position);
        lastHitPosition = position;
        lastHitVersion = version;
        hasLastHit = true;
        return lastHit;
    }

    private void PressDown(SceneObject? hit)
    {
        data.PressPosition = position;
        data.PressedObject = hit;
        var down = FindHandler<IPointerDownHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        upTarget = FindHandler<IPointerUpHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        if (down is not null)
            Deliver(down, static (h, d) => h.OnPointerDown(d));
    }

    private void Release(SceneObject? hit)
    {
        var up = upTarget;
        var click = clickTarget;
        dragTarget = null;
        upTarget = null;
        clickTarget = null;
        if (up is not null)
            Deliver(up, static (h, d) => h.OnPointerUp(d));
        if (click is not null && FindHandler<IPointerClickHandler>(hit) == click)
            Deliver(click, static (h, d) => h.OnPointerClick(d));
        data.PressedObject = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        newChain.Clear();
        for (var o = hit; o is not null; o = o.Parent)
            newChain.Add(o);
        for (int i = 0; i < hoverChain.Count; i++)
        {
            if (!newChain.Contains(hoverChain[i]))
                SendToAll<IPointerExitHandler>(hoverChain[i], static (h, d) => h.OnPointerExit(d));
        }
        for (int i = 0; i < newChain.Count; i++)
        {
            if (!hoverChain.Contains(newChain[i]))
                SendToAll<IPointerEnterHandler>(newChain[i], static (h, d) => h.OnPointerEnter(d));
        }
        hoverChain.Clear();
        hoverChain.AddRange(newChain);
    }

    private void SendToAll<T>(SceneObject obj, Action<T, PointerEventData> send) where T : class
    {
        if (obj.IsDestroyed)
            return;
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T handler && list[i].IsActiveAndEnabled)
                Deliver(handler, send);
        }
    }

    private static T? FindHandler<T>(SceneObject? obj) where T : class
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var list = o.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is T handler && list[i].IsActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }

    private void Deliver<T>(T handler, Action<T, PointerEventData> send) where T : class
    {
        if (handler is Component c && (c.IsDestroyed || !c.IsActiveAndEnabled))
            return;
        try
        {
            send(handler, data);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error($"[{handler.GetType().Name}] Pointer event failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
