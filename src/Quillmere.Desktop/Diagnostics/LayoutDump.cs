/*
 * Builds one JSON object in memory and then hands the finished bytes to an atomic file write.
 * Write owns the buffer and the file, WriteLabels walks the scene's components once for texts and
 * once for images, and WriteBounds adds the four rectangle numbers to whichever entry is open.
 * Nothing is kept between calls.
 */
using System.Text.Json;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Diagnostics;

/// <summary>
/// Writes where each active label of the scene sits in the window (pixels, Y down), and each shown image (the
/// panels, cards, buttons and chips behind the labels), for screenshot and layout checks.
/// </summary>
public static class LayoutDump
{
    public static void Write(string path, Engine.Scene scene, Viewport viewport, int windowWidth, int windowHeight, int missingGlyphs)
    {
        var stream = new MemoryStream();
        // The inner block must end before the stream is read: disposing the writer flushes its
        // last bytes into it.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            WriteLabels(json, scene, viewport, windowWidth, windowHeight, missingGlyphs);
        // GetBuffer avoids a copy but may return spare capacity past the content, hence the cut to
        // Length.
        var written = RegularFile.WriteAtomically(path, stream.GetBuffer().AsSpan(0, (int)stream.Length), durable: false);
        if (!written.Ok)
            throw new IOException($"{path}: {written.Problem}");
    }

    private static void WriteLabels(Utf8JsonWriter json, Engine.Scene scene, Viewport viewport, int windowWidth, int windowHeight, int missingGlyphs)
    {
        json.WriteStartObject();
        json.WriteNumber("windowWidth", windowWidth);
        json.WriteNumber("windowHeight", windowHeight);
        json.WriteNumber("missingGlyphs", missingGlyphs);
        json.WriteStartArray("labels");
        foreach (var component in scene.AllComponents)
        {
            if (component is not Text text || !text.IsActiveAndEnabled)
                continue;
            json.WriteStartObject();
            json.WriteString("name", text.Owner.Name);
            json.WriteString("text", text.Value);
            WriteBounds(json, viewport, text.Rect);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("boxes");
        // A second pass, since the writer only goes forward and "labels" must be closed before
        // "boxes" opens.
        foreach (var component in scene.AllComponents)
        {
            // Nearly transparent images are left out: an alpha of 0.05 is skipped, 0.06 is listed.
            if (component is not Image image || !image.IsActiveAndEnabled || image.Color.A <= 0.05f)
                continue;
            json.WriteStartObject();
            json.WriteString("name", image.Owner.Name);
            WriteBounds(json, viewport, image.Rect);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Call between WriteStartObject and WriteEndObject, as it writes bare properties. Position and
    /// size round separately, so x + width can miss the rounded right edge by a pixel: 10.4 and
    /// 20.4 give 10 + 20 = 30, though the edge at 30.8 rounds to 31.
    /// </summary>
    private static void WriteBounds(Utf8JsonWriter json, Viewport viewport, RectTransform rect)
    {
        var (min, size) = viewport.WindowBounds(rect);
        json.WriteNumber("x", MathF.Round(min.X));
        json.WriteNumber("y", MathF.Round(min.Y));
        json.WriteNumber("width", MathF.Round(size.X));
        json.WriteNumber("height", MathF.Round(size.Y));
    }
}
