using System.Diagnostics.CodeAnalysis;
using Quillmere.Engine.Storage;

namespace Quillmere.Game;

/// <summary>
/// A text file of the game's assets, named by its path below the assets folder ("words/en/animal.txt").
/// </summary>
public sealed class TextResource
{
    // Per logical flow, so that games side by side (tests do that) can each read their own folder.
    private static readonly AsyncLocal<string?> root = new();

    /// <summary>The reason <see cref="TryRead(long, out string, out string)"/> gives for a file that is not there.</summary>
    public const string Missing = "it is missing";

    public TextResource(string path) => Path = path;

    /// <summary>
    /// The folder that resource paths are relative to; the "assets" folder beside the game unless set (null restores
    /// that). Setting it holds for the calling flow and the work it starts, not for other threads already running.
    /// </summary>
    [AllowNull]
    public static string Root
    {
        get => root.Value ?? System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
        set => root.Value = value;
    }

    /// <summary>Path below <see cref="Root"/>.</summary>
    public string Path { get; }

    public string FullPath => System.IO.Path.Combine(Root, Path);

    /// <summary>Reads the whole text; false (and an empty text) when the file is missing or unreadable.</summary>
    public bool TryRead(out string text) => TryRead(long.MaxValue, out text, out _);

    /// <summary>
    /// Reads the whole text of a file no longer than <paramref name="maxBytes"/>; false, with an empty text
    /// and the reason in <paramref name="error"/>, when it is missing, too long, a link or not a regular file.
    /// </summary>
    public bool TryRead(long maxBytes, out string text, out string error)
    {
        text = "";
        try
        {
            string path = FullPath;
            if (!File.Exists(path))
            {
                error = Missing;
                return false;
            }
            error = RegularFile.Problem(path) ?? "";
            if (error.Length > 0)
                return false;
            long length = RegularFile.Length(path);
            if (length > maxBytes)
            {
                error = $"it is {length} bytes long, more than the {maxBytes} a list may have";
                return false;
            }
            // A FIFO or a device looks empty; it would block or never end, and an empty file has nothing to read.
            if (length == 0)
                return true;
            using var reader = new StreamReader(RegularFile.OpenRead(path));
            text = reader.ReadToEnd();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

    public override string ToString() => Path;
}
