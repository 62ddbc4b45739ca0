using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Game;

/// <summary>
/// A text file of the game's assets, named by its path below the assets folder ("words/en/animal.txt").
/// </summary>
public sealed class TextResource
{
    // Per logical flow, so that games side by side (tests do that) can each read their own folder.
    private static readonly AsyncLocal<string?> root = new();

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
    public bool TryRead(out string text)
    {
        try
        {
            text = File.ReadAllText(FullPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            text = "";
            return false;
        }
    }

    public override string ToString() => Path;
}
