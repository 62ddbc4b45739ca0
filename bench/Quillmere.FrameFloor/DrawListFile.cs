/*
 * Turns a text draw list into one flat list of calls, a map of texture files and the frame ranges
 * that index into the calls. Read passes over the lines once, and the first word of each decides
 * how the remaining fields are decoded. A frame's length is known only when the next frame line or
 * the end of the list is reached, which is when EndFrame fills it in. Numbers are parsed
 * independently of the machine's culture.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Quillmere.FrameFloor;

/// <summary>Reads the draw list the game writes with --dump-draws: the window size, the textures, then one call per line.</summary>
public sealed class DrawListFile
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Texture id in the game's run to the PNG file beside the list.</summary>
    public Dictionary<int, string> TextureFiles { get; } = new();

    /// <summary>
    /// Kept in file order, since the frames refer to stretches of it by position.
    /// </summary>
    public List<FloorCall> Calls { get; } = new();

    /// <summary>
    /// The frames of a run (--dump-draw-run): each a stretch of <see cref="Calls"/> drawn that many frames in a
    /// row. A single frame's list (--dump-draws) is one frame drawn once.
    /// </summary>
    public List<(int Start, int Count, int Repeats)> Frames { get; } = new();

    /// <summary>
    /// Blank lines are skipped; an unknown first word, a missing field or a malformed number
    /// throws, so no partial list is returned.
    /// </summary>
    public static DrawListFile Read(string path)
    {
        var file = new DrawListFile();
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        foreach (var line in File.ReadLines(path))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0)
                continue;
            switch (f[0])
            {
                case "window":
                    file.Width = int.Parse(f[1], CultureInfo.InvariantCulture);
                    file.Height = int.Parse(f[2], CultureInfo.InvariantCulture);
                    break;
                case "texture":
                    // The name is resolved against the list's own folder, not the working
                    // directory; a repeated id keeps the last file.
                    file.TextureFiles[int.Parse(f[1], CultureInfo.InvariantCulture)] = Path.Combine(folder, f[2]);
                    break;
                case "frame":
                    // The open frame must be closed before the new one is added, because EndFrame
                    // works on the last entry. The count of 0 is filled in later: "frame 3", two
                    // calls, "frame 1", one call gives (0, 2, 3) and (2, 1, 1).
                    file.EndFrame();
                    file.Frames.Add((file.Calls.Count, 0, I(f, 1)));
                    break;
                case "clear":
                    file.Calls.Add(new FloorCall(FloorKind.Clear, default, default, default, 0, ColorAt(f, 1), 0));
                    break;
                case "rect":
                    file.Calls.Add(new FloorCall(FloorKind.Rect, default, RectAt(f, 1), default, 0, ColorAt(f, 5), 0));
                    break;
                case "rectpro":
                    file.Calls.Add(new FloorCall(FloorKind.RectPro, default, RectAt(f, 1), new Vector2(F(f, 5), F(f, 6)), F(f, 7), ColorAt(f, 8), 0));
                    break;
                case "tex":
                    // Fields are the texture id at 1, source at 2 to 5, destination at 6 to 9,
                    // origin at 10 and 11, rotation at 12 and colour at 13 to 16.
                    file.Calls.Add(new FloorCall(FloorKind.Texture, RectAt(f, 2), RectAt(f, 6), new Vector2(F(f, 10), F(f, 11)), F(f, 12), ColorAt(f, 13), I(f, 1)));
                    break;
                case "scissor":
                    // Scissor bounds are read as whole numbers and travel in Dest; the replay
                    // casts them back to int.
                    file.Calls.Add(new FloorCall(FloorKind.Scissor, default, new Rectangle(I(f, 1), I(f, 2), I(f, 3), I(f, 4)), default, 0, default, 0));
                    break;
                case "endscissor":
                    file.Calls.Add(new FloorCall(FloorKind.EndScissor, default, default, default, 0, default, 0));
                    break;
                case "shapes":
                    // The rectangle goes in Source, as it is an area of the texture; the replay
                    // takes id 0 as the default texel.
                    file.Calls.Add(new FloorCall(FloorKind.Shapes, RectAt(f, 2), default, default, 0, default, I(f, 1)));
                    break;
                case "flush":
                    file.Calls.Add(new FloorCall(FloorKind.Flush, default, default, default, 0, default, 0));
                    break;
                default:
                    throw new InvalidDataException($"Unknown draw call \"{f[0]}\" in {path}");
            }
        }
        // No frame line follows the last frame, so it is closed here. Without frame lines, all
        // calls form one frame drawn once.
        file.EndFrame();
        if (file.Frames.Count == 0)
            file.Frames.Add((0, file.Calls.Count, 1));
        return file;
    }

    private void EndFrame()
    {
        // The entry is a value tuple, so a changed copy is written back. Before the first frame
        // line there is nothing to close.
        if (Frames.Count > 0)
            Frames[^1] = Frames[^1] with { Count = Calls.Count - Frames[^1].Start };
    }

    private static float F(string[] f, int i) => float.Parse(f[i], CultureInfo.InvariantCulture);

    private static int I(string[] f, int i) => int.Parse(f[i], CultureInfo.InvariantCulture);

    private static Rectangle RectAt(string[] f, int i) => new(F(f, i), F(f, i + 1), F(f, i + 2), F(f, i + 3));

    /// <summary>
    /// Reads four fields in the order red, green, blue, alpha; a value outside 0 to 255 throws.
    /// </summary>
    private static Color ColorAt(string[] f, int i) =>
        new(byte.Parse(f[i], CultureInfo.InvariantCulture), byte.Parse(f[i + 1], CultureInfo.InvariantCulture),
            byte.Parse(f[i + 2], CultureInfo.InvariantCulture), byte.Parse(f[i + 3], CultureInfo.InvariantCulture));
}
