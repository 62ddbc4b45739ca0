/*
 * Turns small geometric formulas into sprites. Each public method hands Texture.Painted a key, a
 * size and a callback, and wraps the resulting texture in a Sprite. The callback runs Paint, which
 * asks a coverage function about every pixel centre and writes the answer as alpha over one flat
 * colour. Coordinates are in pixels with y growing downwards, so small y values lie at the top of
 * a shape.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>
/// Interface art drawn in code: white shapes with soft edges that the images tint. Keeping them in code
/// means no art files to license and crisp edges at any size.
/// </summary>
public static class ProceduralArt
{
    /// <summary>A rounded rectangle with 9-slice borders of <paramref name="radius"/> pixels.</summary>
    public static Sprite RoundedRect(int width, int height, int radius, Color? tint = null)
    {
        // The key spells out everything that changes the pixels: size, radius and tint. A new
        // parameter that alters the drawing belongs in it too.
        string key = tint is null ? $"rounded_{width}x{height}_{radius}" : $"rounded_{width}x{height}_{radius}_{tint}";
        var texture = Texture.Painted(key, width, height, () => Paint(width, height, (x, y) =>
        {
            // Clamping gives the nearest point of the inner rectangle, so only corners curve.
            // Width and height must be at least twice the radius, or Math.Clamp throws. At 96 × 96
            // with radius 40, pixel (0.5, 48) is 39.5 from (40, 48) and gets coverage 1.
            float cx = Math.Clamp(x, radius, width - radius);
            float cy = Math.Clamp(y, radius, height - radius);
            return radius - Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy)) + 0.5f;
        }, tint));
        return new Sprite(texture, border: new Vector4(radius, radius, radius, radius));
    }

    /// <summary>A tick mark on a transparent square, white unless <paramref name="tint"/> bakes a colour in.</summary>
    public static Sprite Check(int size, Color? tint = null)
    {
        float thickness = size * 0.13f;
        var a = new Vector2(size * 0.18f, size * 0.52f);
        var b = new Vector2(size * 0.42f, size * 0.76f);
        var c = new Vector2(size * 0.84f, size * 0.26f);
        return new Sprite(Texture.Painted($"check_{size}_{tint ?? Color.White}", size, size, () => Paint(size, size, (x, y) =>
        {
            var p = new Vector2(x, y);
            // Taking the nearer of the two strokes joins them at b with a round elbow.
            float d = MathF.Min(DistanceToSegment(p, a, b), DistanceToSegment(p, b, c));
            return thickness / 2 - d + 0.5f;
        }, tint ?? Color.White)));
    }

    /// <summary>A pointing hand, index finger up, its tip at the top centre; white unless tinted.</summary>
    public static Sprite Hand(int width, int height, Color? tint = null)
    {
        // The scale comes from width alone. The palm reaches down to 120 units, so a height below
        // 1.25 times the width cuts it off.
        float u = width / 96f;
        var tipTop = new Vector2(48 * u, 12 * u);
        var tipBottom = new Vector2(48 * u, 62 * u);
        var thumbA = new Vector2(30 * u, 84 * u);
        var thumbB = new Vector2(14 * u, 64 * u);
        var texture = Texture.Painted($"hand_{width}x{height}_{tint ?? Color.White}", width, height, () => Paint(width, height, (x, y) =>
        {
            var p = new Vector2(x, y);
            float finger = 11 * u - DistanceToSegment(p, tipTop, tipBottom);
            float thumb = 9 * u - DistanceToSegment(p, thumbA, thumbB);
            float cx = Math.Clamp(x, 40 * u, 70 * u), cy = Math.Clamp(y, 72 * u, 104 * u);
            float palm = 16 * u - Vector2.Distance(p, new Vector2(cx, cy));
            return MathF.Max(finger, MathF.Max(thumb, palm)) + 0.5f;
        }, tint ?? Color.White));
        return new Sprite(texture, pivot: new Vector2(0.5f, 1));
    }

    /// <summary>A filled five-pointed star.</summary>
    public static Sprite Star(int size, Color? tint = null)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, alternating outer tips with inner notches.
            float angle = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = (i % 2 == 0 ? 0.48f : 0.2f) * size;
            points[i] = new Vector2(size / 2f + r * MathF.Cos(angle), size / 2f + r * MathF.Sin(angle));
        }
        return new Sprite(Texture.Painted($"star_{size}_{tint ?? Color.White}", size, size, () => Paint(size, size, (x, y) => Inside(points, new Vector2(x, y)) ? 1 : 0, tint)));
    }

    /// <summary>
    /// Even-odd test: each edge crossed to the right of p flips the result. The strict comparisons
    /// on both ends skip horizontal edges, so the division never meets a zero height.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    internal static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping t gives strokes round ends. The points a and b must differ, or this divides
        // zero by zero.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>White pixels whose alpha is the coverage returned for each pixel centre (clamped to 0..1).</summary>
    internal static byte[] Paint(int width, int height, Func<float, float, float> coverage, Color? tint = null)
    {
        // Only the tint's red, green and blue are used; its alpha is ignored.
        var c = tint ?? Color.White;
        byte r = (byte)(c.R * 255), g = (byte)(c.G * 255), b = (byte)(c.B * 255);
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float a = Math.Clamp(coverage(x + 0.5f, y + 0.5f), 0, 1);
                int i = (y * width + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                // Adding 0.5 rounds to the nearest byte: coverage 0.5 gives 128.
                rgba[i + 3] = (byte)(a * 255 + 0.5f);
            }
        }
        return rgba;
    }
}
