using System.Numerics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>
/// Keyboard focus over the buttons the player can reach: Tab and Shift+Tab walk them in reading order,
/// the arrows move to the nearest one in that direction, Enter or Space presses the focused one. A button
/// counts when its centre is in the window and a pointer there would reach it (so buttons under a popup's shade are skipped), or
/// when it sits in a scroll view that can be reached, which then scrolls it into view. A ring shows the focus.
/// </summary>
public sealed class FocusNavigator : Component
{
    private readonly List<Button> candidates = new();
    private SceneObject? ring;

    /// <summary>The ring's picture, drawn sliced around the focused button; none draws no ring.</summary>
    public Sprite? RingSprite { get; set; }

    public Color RingColor { get; set; } = new(0.1f, 0.45f, 0.91f, 1);

    /// <summary>How far the ring stands out around the button, in its units.</summary>
    public float RingPadding { get; set; } = 12;

    public Button? Focused { get; private set; }

    protected internal override void Update()
    {
        if (Focused is not null && !IsReachable(Focused))
            SetFocus(null);
        var key = Scene.NavigationKeyPressed;
        // The board being played takes the arrows and Enter for its own cursor, but Tab still reaches the
        // buttons beside it (pause, hint, skip); an arrow hands the keys back to the board.
        if (Scene.KeyboardClaim is { IsActiveAndEnabled: true })
        {
            if (key is NavigationKey.Next or NavigationKey.Previous)
                Move(key);
            else if (key != NavigationKey.None)
                SetFocus(null);
            else if (Scene.ConfirmKeyPressed && Focused is not null)
                Focused.Click();
            return;
        }
        if (key != NavigationKey.None)
            Move(key);
        else if (Scene.ConfirmKeyPressed && Focused is not null)
            Focused.Click();
    }

    /// <summary>Moves the focus as <paramref name="key"/> asks; with nothing focused, the first reachable button takes it.</summary>
    public void Move(NavigationKey key)
    {
        Collect();
        if (candidates.Count == 0)
        {
            SetFocus(null);
            return;
        }
        if (Focused is null || !candidates.Contains(Focused))
        {
            SetFocus(key == NavigationKey.Previous ? candidates[^1] : candidates[0]);
            return;
        }
        int at = candidates.IndexOf(Focused);
        var next = key switch
        {
            NavigationKey.Next => candidates[(at + 1) % candidates.Count],
            NavigationKey.Previous => candidates[(at - 1 + candidates.Count) % candidates.Count],
            NavigationKey.Up => Nearest(Focused, new Vector2(0, 1)),
            NavigationKey.Down => Nearest(Focused, new Vector2(0, -1)),
            NavigationKey.Left => Nearest(Focused, new Vector2(-1, 0)),
            NavigationKey.Right => Nearest(Focused, new Vector2(1, 0)),
            _ => null,
        };
        if (next is not null)
            SetFocus(next);
    }

    public void SetFocus(Button? button)
    {
        if (Focused == button)
            return;
        if (Focused is not null)
            Focused.IsFocused = false;
        Focused = button;
        Scene.ButtonFocused = button is not null;
        if (button is null)
        {
            ring?.SetActive(false);
            return;
        }
        button.IsFocused = true;
        button.Owner.GetComponentInParent<ScrollView>()?.Reveal(button.Rect);
        ShowRing(button);
    }

    private void ShowRing(Button button)
    {
        if (RingSprite is null)
            return;
        if (ring is null || ring.IsDestroyed)
        {
            ring = new SceneObject("FocusRing", button.Owner);
            var image = ring.AddComponent<Image>();
            image.Sprite = RingSprite;
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
        }
        ring.SetParent(button.Owner);
        ring.Rect.Stretch();
        ring.Rect.SizeDelta = new Vector2(2 * RingPadding, 2 * RingPadding);
        ring.GetComponent<Image>()!.Color = RingColor;
        ring.SetActive(true);
        ring.SetAsLastSibling();
    }

    private void Collect()
    {
        candidates.Clear();
        foreach (var c in Scene.AllComponents)
        {
            if (c is Button b && IsReachable(b))
                candidates.Add(b);
        }
        // Reading order: rows from the top, then left to right.
        candidates.Sort(static (a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            if (MathF.Abs(pa.Y - pb.Y) > 4)
                return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
    }

    private bool IsReachable(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable())
            return false;
        var scroll = button.Owner.GetComponentInParent<ScrollView>();
        var probe = scroll is not null ? scroll.Owner : button.Owner;
        var centre = Centre(probe);
        // A bar slid out of the window keeps its buttons alive; the player cannot see them, so they take no focus.
        var screen = Scene.ScreenSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X > screen.X || centre.Y > screen.Y)
            return false;
        var hit = Scene.Input.Raycast(centre);
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == probe)
                return true;
        }
        return false;
    }

    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == from)
                continue;
            var d = Centre(b) - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1)
                continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private static Vector2 Centre(Component c) => Centre(c.Owner);

    private static Vector2 Centre(SceneObject o) => o.Rect.TransformPoint(o.Rect.LocalRect.Center);
}
