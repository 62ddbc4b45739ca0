using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.View;

namespace Quillmere.Tests.SceneSetup;

/// <summary>
/// What a player sees of a part of the scene, read from its rectangles in screen pixels: every shown label,
/// button, panel and board cell, the stripes of the screen none of them crosses, and the colour drawn under
/// each label (every shown image below it in drawing order, blended).
/// </summary>
public sealed class ScreenLook
{
    public readonly record struct Item(string Name, SceneObject Obj, float Bottom, float Top);

    private readonly List<(SceneObject Obj, int Order)> drawn = new();

    public ScreenLook(Scene scene, SceneObject root)
    {
        Scene = scene;
        Root = root;
        int order = 0;
        foreach (var r in scene.Roots)
            Walk(r, ref order);
    }

    public Scene Scene { get; }

    public SceneObject Root { get; }

    public List<Item> Items { get; } = new();

    public List<(Text Text, int Order)> Labels { get; } = new();

    private void Walk(SceneObject obj, ref int order)
    {
        if (!obj.ActiveSelf || Alpha(obj) <= 0.01f)
            return;
        drawn.Add((obj, order++));
        if (IsUnder(obj, Root))
            Note(obj, order);
        for (int i = 0; i < obj.ChildCount; i++)
            Walk(obj.GetChild(i), ref order);
    }

    private void Note(SceneObject obj, int order)
    {
        var (min, max) = Bounds(obj);
        if (max.Y - min.Y < 1)
            return;
        if (obj.GetComponent<Text>() is { } text && text.Value.Trim().Length > 0 && text.Color.A > 0.05f)
        {
            Items.Add(new Item("label " + obj.Name, obj, min.Y, max.Y));
            Labels.Add((text, order));
        }
        else if (obj.GetComponent<Button>() is not null || obj.GetComponent<CharacterGridItem>() is not null
            || obj.Name is "UI_BG" or "Grid" or "Card" || (obj.GetComponent<Image>() is { } image && image.Color.A > 0.05f && obj.Name.StartsWith("Earned", StringComparison.Ordinal)))
        {
            Items.Add(new Item(obj.Name, obj, min.Y, max.Y));
        }
    }

    /// <summary>The items from the top down, for a failure's message.</summary>
    public string Describe() => string.Join(", ", Items.OrderByDescending(i => i.Top).Select(i => $"{i.Name} {i.Top:F0}-{i.Bottom:F0}").Distinct().Take(14));

    /// <summary>The tallest stripe, in pixels, between <paramref name="from"/> and <paramref name="to"/> that no item crosses.</summary>
    public float TallestBand(float from, float to, Func<Item, bool>? which = null)
    {
        var spans = Items.Where(i => which?.Invoke(i) ?? true).Select(i => (Math.Max(from, i.Bottom), Math.Min(to, i.Top))).Where(s => s.Item2 > s.Item1).OrderBy(s => s.Item1).ToList();
        float reached = from, tallest = 0;
        foreach (var (bottom, top) in spans)
        {
            tallest = Math.Max(tallest, bottom - reached);
            reached = Math.Max(reached, top);
        }
        return Math.Max(tallest, to - reached);
    }

    /// <summary>The colour under the middle of <paramref name="text"/>: every shown image drawn before it that covers that point.</summary>
    public Color Under(Text text, int order)
    {
        var (min, max) = Bounds(text.Owner);
        var point = (min + max) / 2;
        var colour = Color.Black;
        foreach (var (obj, at) in drawn)
        {
            if (at >= order || obj.GetComponent<Image>() is not { } image || obj.GetComponent<CharacterGridItem>() is not null)
                continue;
            var (a, b) = Bounds(obj);
            if (point.X < a.X || point.X > b.X || point.Y < a.Y || point.Y > b.Y)
                continue;
            var fill = Tinted(image);
            colour = Over(fill.WithAlpha(fill.A * Alpha(obj)), colour);
        }
        return colour;
    }

    /// <summary>The image's colour times its picture's colour in the middle (a picture drawn in a colour of its own).</summary>
    private static Color Tinted(Image image)
    {
        var c = image.Color;
        if (image.Sprite?.Texture is not { Pixels: { } pixels } texture)
            return c;
        int i = ((texture.Height / 2) * texture.Width + texture.Width / 2) * 4;
        return new Color(c.R * pixels[i] / 255f, c.G * pixels[i + 1] / 255f, c.B * pixels[i + 2] / 255f, c.A * pixels[i + 3] / 255f);
    }

    public static Color Over(Color top, Color below) =>
        new(top.R * top.A + below.R * (1 - top.A), top.G * top.A + below.G * (1 - top.A), top.B * top.A + below.B * (1 - top.A), 1);

    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    public static (Vector2 Min, Vector2 Max) Bounds(SceneObject obj)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        obj.Rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return (min, max);
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
                return true;
        }
        return false;
    }

    /// <summary>The alpha every canvas group from the object up multiplies in.</summary>
    private static float Alpha(SceneObject obj)
    {
        float alpha = 1;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }
}
