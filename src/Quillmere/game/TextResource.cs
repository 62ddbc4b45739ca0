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

    /// <summary>Longest text file of the assets read when no cap of its own is given.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    /// <summary>Reads the whole text; false (and an empty text) when the file is missing, too long or unreadable.</summary>
    public bool TryRead(out string text) => TryRead(DefaultMaxBytes, out text, out _);

    /// <summary>
    /// Reads the whole text of a file no longer than <paramref name="maxBytes"/>; false, with an empty text
    /// and the reason in <paramref name="error"/>, when it is missing, too long, a link or not a regular file.
    /// </summary>
    public bool TryRead(long maxBytes, out string text, out string error)
    {
        var read = RegularFile.ReadText(FullPath, maxBytes, out text);
        error = read.Missing ? Missing : read.Problem;
        return read.Ok;
    }

    public override string ToString() => Path;
}
