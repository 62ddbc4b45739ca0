using System.Text;

namespace Quillmere.Tests.Content;

/// <summary>A word list read from the copied assets, with its entries cleaned as the game cleans them.</summary>
internal sealed class WordListFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private WordListFile(string path, int language, byte[] bytes, IReadOnlyList<string> entries)
    {
        Path = path;
        Language = language;
        Bytes = bytes;
        Entries = entries;
    }

    /// <summary>Path relative to the assets folder, as used in failure messages.</summary>
    public string Path { get; }

    public int Language { get; }

    public byte[] Bytes { get; }

    /// <summary>Lines with carriage returns removed and outer white space trimmed; empty lines dropped.</summary>
    public IReadOnlyList<string> Entries { get; }

    public static string AssetsRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "assets");

    public static string FullPath(string relativePath) => System.IO.Path.Combine(AssetsRoot, relativePath);

    public static WordListFile Load(string relativePath, int language)
    {
        var bytes = File.ReadAllBytes(FullPath(relativePath));
        var text = StrictUtf8.GetString(bytes);
        var entries = text.Split('\n')
            .Select(line => line.Replace("\r", "").Trim())
            .Where(line => line.Length > 0)
            .ToList();
        return new WordListFile(relativePath, language, bytes, entries);
    }

    public static string WithoutSpaces(string entry) => entry.Replace(" ", "");
}
