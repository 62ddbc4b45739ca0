/*
 * Builds small sprites from formulas instead of image files. A property asks Cached for its key,
 * and the first request runs the drawing function while later ones get the stored sprite. Shape
 * turns a coverage function into a square texture, and Outline does the same for a hollow frame.
 * The coverage values are a signed distance in pixels to the edge plus 0.5, positive inside, so an
 * edge falls at one half and blends over about a pixel.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.SceneSetup;

/// <summary>The menus' icons and outlines, drawn in code in white for the images to tint.</summary>
public static class MenuArt
{
    /// <summary>
    /// Finished sprites by key; Cached reads and writes it under a lock on the dictionary itself.
    /// Two drawings with the same key would share whichever was made first.
    /// </summary>
    private static readonly Dictionary<string, Sprite> made = new();

    public static Sprite Panel => Cached("panel", () => ProceduralArt.RoundedRect(MenuTheme.PanelSide, MenuTheme.PanelSide, MenuTheme.PanelRadius));

    public static Sprite Pill => Cached("pill", () => ProceduralArt.RoundedRect(MenuTheme.PanelSide, MenuTheme.PanelSide, MenuTheme.PillRadius));

    /// <summary>A rounded frame for the keyboard focus.</summary>
    public static Sprite Ring => Cached("ring", () => Outline(MenuTheme.PanelSide, MenuTheme.PanelRadius + 6, MenuTheme.FocusRingWidth));

    /// <summary>A play triangle pointing right.</summary>
    public static Sprite Play => Cached("play", () => Shape("play", 96, p =>
    {
        var a = new Vector2(30, 18);
        var b = new Vector2(30, 78);
        var c = new Vector2(80, 48);
        return InsideTriangle(p, a, b, c);
    }));

    /// <summary>A chevron pointing left, for the back buttons.</summary>
    public static Sprite Back => Cached("back", () => Shape("back", 96, p =>
    {
        float d = MathF.Min(ProceduralArt.DistanceToSegment(p, new Vector2(60, 20), new Vector2(32, 48)),
            ProceduralArt.DistanceToSegment(p, new Vector2(32, 48), new Vector2(60, 76)));
        // The distance to the nearer arm is taken from a half width of 6.5, which gives a stroke
        // 13 pixels thick with round ends.
        return 6.5f - d + 0.5f;
    }));

    /// <summary>A cog wheel, for the settings buttons.</summary>
    public static Sprite Gear => Cached("gear", () => Shape("gear", 96, p =>
    {
        var d = p - new Vector2(48, 48);
        float r = d.Length();
        float angle = MathF.Atan2(d.Y, d.X);
        // The cosine of eight times the angle peaks eight times round the circle, so the rim has
        // eight teeth reaching 40 pixels out, with gaps at 31.
        float tooth = MathF.Cos(angle * 8) > 0.3f ? 40 : 31;
        float outer = tooth - r + 0.5f;
        float hole = r - 13 + 0.5f;
        return MathF.Min(outer, hole);
    }));

    /// <summary>A small round dot.</summary>
    public static Sprite Dot => Cached("dot", () => Shape("dot", 32, p => 14 - Vector2.Distance(p, new Vector2(16, 16)) + 0.5f));

    /// <summary>A five-pointed star, for the difficulty marks of the category buttons.</summary>
    public static Sprite Star => Cached("star", () => Shape("star", 64, p =>
    {
        var d = p - new Vector2(32, 33);
        float angle = MathF.Atan2(d.X, -d.Y);
        // C# keeps the sign of a remainder, so adding 1 and taking it again brings negative angles
        // into 0 to 1. The result is 1 at a point (angle 0, radius 29) and 0 halfway between two
        // points (36 degrees, radius 12).
        float sector = MathF.Abs(((angle / (2 * MathF.PI / 5)) % 1 + 1) % 1 - 0.5f) * 2;
        float radius = 12 + 17 * sector;
        return radius - d.Length() + 0.5f;
    }));

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        lock (made)
        {
            if (!made.TryGetValue(key, out var sprite))
                made[key] = sprite = make();
            return sprite;
        }
    }

    private static Sprite Shape(string key, int side, Func<Vector2, float> coverage)
    {
        return new Sprite(Texture.Painted("menu_" + key, side, side, () => ProceduralArt.Paint(side, side, (x, y) => coverage(new Vector2(x, y)))));
    }

    private static Sprite Outline(int side, int radius, float width)
    {
        var texture = Texture.Painted("menu_ring", side, side, () => ProceduralArt.Paint(side, side, (x, y) =>
        {
            // Clamping to the rectangle of the corner centres makes one distance serve both
            // straight sides and round corners. The band runs from depth 0 to depth width, and
            // stays hollow while width is smaller than radius.
            float cx = Math.Clamp(x, radius, side - radius);
            float cy = Math.Clamp(y, radius, side - radius);
            float inside = radius - Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy));
            return MathF.Min(inside + 0.5f, width - inside + 0.5f);
        }));
        return new Sprite(texture, border: new Vector4(radius, radius, radius, radius));
    }

    private static float InsideTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Signed distance from p to the line through u and v; the two points must differ, or the
        // normal cannot be normalized.
        float Edge(Vector2 u, Vector2 v)
        {
            var e = v - u;
            var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
            return Vector2.Dot(p - u, n);
        }
        // Inside lies on the same side of all three edges, whichever way round they are listed.
        float inner = MathF.Min(MathF.Min(Edge(a, b), Edge(b, c)), Edge(c, a));
        float outer = MathF.Min(MathF.Min(-Edge(a, b), -Edge(b, c)), -Edge(c, a));
        // One listing order makes the inner value positive inside, the other the outer one. For
        // Play at (40, 48) the edges give 10, 20.6 and 20.6, so inner is 10, outer is -20.6 and
        // the result is 10.5.
        return MathF.Max(inner, outer) + 0.5f;
    }
}
