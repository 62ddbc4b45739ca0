/*
 * Builds a JSON report of the window size, the missing-glyph count and one upright pixel box per
 * label. Write makes a single pass over the scene's components and streams each entry out as it is
 * found.
 */
using System.Numerics;
using System.Text.Json;
using Quillmere.Engine;

namespace Quillmere.Desktop;

/// <summary>Writes where each active label of the scene sits in the window (pixels, Y down), for screenshot checks.</summary>
public static class LayoutDump
{
    public static void Write(string path, Engine.Scene scene, Viewport viewport, int windowWidth, int windowHeight, int missingGlyphs)
    {
        using var stream = File.Create(path);
        // Disposed before the stream, in reverse order of declaration, so its buffered JSON
        // reaches the file before that closes.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("windowWidth", windowWidth);
        json.WriteNumber("windowHeight", windowHeight);
        json.WriteNumber("missingGlyphs", missingGlyphs);
        json.WriteStartArray("labels");
        // Allocated once outside the loop, since stack memory is freed only when the method
        // returns.
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var component in scene.AllComponents)
        {
            if (component is not Text text || !text.IsActiveAndEnabled)
                continue;
            text.Rect.GetWorldCorners(corners);
            // Inverted extremes let the first corner set both bounds; a rotated label gets the box
            // around its turned corners.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var p = viewport.ToWindow(corner);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            json.WriteStartObject();
            json.WriteString("name", text.Owner.Name);
            json.WriteString("text", text.Value);
            // Position and size round separately: edges 10.4 and 20.6 give x 10 and width 10, not
            // 11.
            json.WriteNumber("x", MathF.Round(min.X));
            json.WriteNumber("y", MathF.Round(min.Y));
            json.WriteNumber("width", MathF.Round(max.X - min.X));
            json.WriteNumber("height", MathF.Round(max.Y - min.Y));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
