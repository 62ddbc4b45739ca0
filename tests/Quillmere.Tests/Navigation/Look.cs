using Quillmere.Engine;
using Quillmere.Screens;

namespace Quillmere.Tests.Navigation;

/// <summary>What a player sees of an object: its alpha through every canvas group above, whether a press reaches it, its label.</summary>
public static class Look
{
    public static float Alpha(SceneObject obj) => Quillmere.Tools.ButtonReach.Alpha(obj);

    /// <summary>On, interactable, all but opaque, wholly inside the canvas, and the top-most thing under its centre.</summary>
    public static bool CanBePressed(Scene scene, Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable() || Alpha(button.Owner) < 0.99f)
            return false;
        var canvas = CanvasOf(button.Owner);
        if (canvas is null || !Inside(canvas.Rect.WorldBounds, button.Rect.WorldBounds))
            return false;
        // A button in a scroll list may stand outside its viewport; the list itself must be reachable then.
        var scroll = button.Owner.GetComponentInParent<ScrollView>();
        var probe = scroll is not null ? scroll.Owner : button.Owner;
        var hit = scene.Input.Raycast(Engine.Hosting.HeadlessHost.CenterOf(probe));
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == probe)
                return true;
        }
        return false;
    }

    /// <summary>The visible label of a button: its first shown non-blank text, else the name of its picture, else empty.</summary>
    public static string Label(Button button)
    {
        foreach (var text in Descendants(button.Owner).Select(o => o.GetComponent<Text>()))
        {
            if (text is { IsActiveAndEnabled: true } && !string.IsNullOrWhiteSpace(text.Value) && text.Color.A > 0.5f)
                return text.Value;
        }
        foreach (var image in Descendants(button.Owner).Skip(1).Select(o => o.GetComponent<Image>()))
        {
            if (image is { IsActiveAndEnabled: true, Sprite: not null } && image.Color.A > 0.5f)
                return "[" + image.Owner.Name + "]";
        }
        return "";
    }

    /// <summary>Whether the object's rectangle overlaps its canvas (a slide leaves a screen on, off to the side).</summary>
    public static bool InView(SceneObject obj)
    {
        var canvas = CanvasOf(obj);
        if (canvas is null)
            return false;
        var view = canvas.Rect.WorldBounds;
        var rect = obj.Rect.WorldBounds;
        return rect.X < view.XMax - 1 && rect.XMax > view.X + 1 && rect.Y < view.YMax - 1 && rect.YMax > view.Y + 1;
    }

    public static string NameOf(UIScreen screen) => screen.id.Length > 0 ? screen.id : screen.GetType().Name;

    private static SceneObject? CanvasOf(SceneObject obj) => Quillmere.Tools.ButtonReach.CanvasOf(obj);

    private static bool Inside(Engine.Mathematics.RectF outer, Engine.Mathematics.RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var o in Descendants(child))
                yield return o;
        }
    }
}
