using Quillmere.Content;

namespace Quillmere.Game;

/// <summary>
/// The numbers board codes give the categories. Only ever appended to: a number, once given, names the same
/// category in every later version, whatever the menus' order.
/// </summary>
public static class CodeCategories
{
    private static readonly string[] Ids =
        ["animal", "brand", "celebrity", "character", "cookie", "food", "it", "musician", "nation", "science", "sport"];

    public static int Count => Ids.Length;

    /// <summary>The category id of a code's number, or null for a number no category has.</summary>
    public static string? IdOf(int number) => number >= 0 && number < Ids.Length ? Ids[number] : null;

    /// <summary>The number of a category id, or -1.</summary>
    public static int NumberOf(string? id) => id is null ? -1 : Array.IndexOf(Ids, id);

    /// <summary>The shipped category a code's number stands for, or null.</summary>
    public static CategoryEntry? EntryOf(int number) =>
        IdOf(number) is { } id ? CategoryCatalog.Categories.FirstOrDefault(c => c.Id == id) : null;

    /// <summary>The code number of a category by its English name, or -1.</summary>
    public static int NumberOfEnglishName(string? name) =>
        NumberOf(CategoryCatalog.Categories.FirstOrDefault(c => c.NameEnglish == name)?.Id);
}
