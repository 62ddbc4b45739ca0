/*
 * Checks the catalog of word categories: its order, its names in three languages, the lookup by
 * name and the files it points to. Names and lookups are tested on the catalog alone, while the
 * file tests resolve its relative paths through WordListFile.FullPath and read from disk. Tests
 * over many entries gather what is wrong before asserting, so one run reports all of it.
 */
using Quillmere.Content;
using Quillmere.Support;

namespace Quillmere.Tests.Content;

public class CategoryCatalogTests
{
    /// <summary>
    /// Compared in sequence, so adding, removing or reordering a category means changing this list
    /// too.
    /// </summary>
    private static readonly string[] MenuOrder =
        ["animal", "brand", "celebrity", "character", "cookie", "food", "it", "musician", "nation", "science", "sport"];

    [Fact]
    public void Catalog_lists_the_eleven_categories_in_menu_order()
    {
        Assert.Equal(MenuOrder, CategoryCatalog.Categories.Select(c => c.Id));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Names_are_unique_in_each_language(int language)
    {
        // The name in the current language is the key of the loaded word map.
        var names = CategoryCatalog.Categories.Select(c => c.Name((GameLanguage)language)).ToList();
        var repeated = names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(repeated.Count == 0, $"language {language}: repeated names {string.Join(", ", repeated)}");
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }

    /// <summary>
    /// Ids and names match whatever their case and with spaces around them, but only as a whole:
    /// "SNACKS" is found and "SNACK" is not. Several names may lead to one category, and no match
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("SNACKS", "cookie")]
    [InlineData("snacks", "cookie")]
    [InlineData("cookie", "cookie")]
    [InlineData("COOKIE", "cookie")]
    [InlineData("과자", "cookie")]
    [InlineData("유명인", "celebrity")]
    [InlineData("연예인", "celebrity")]
    [InlineData("有名人", "celebrity")]
    [InlineData("芸能人", "celebrity")]
    [InlineData("キャラクター", "character")]
    [InlineData("キャラクタ", "character")]
    [InlineData(" sport ", "sport")]
    [InlineData("SNACK", null)]
    [InlineData("", null)]
    public void A_name_of_any_language_or_an_earlier_build_finds_its_category(string name, string? id)
    {
        Assert.Equal(id, CategoryCatalog.Find(name)?.Id);
    }

    /// <summary>
    /// Casting a number to an enum is not checked in C#, so such values do reach the catalog. -1
    /// and 3 lie just outside the range 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(100)]
    public void Unknown_language_reads_as_english(int language)
    {
        var animal = CategoryCatalog.Categories[0];
        Assert.Equal(animal.NameEnglish, animal.Name((GameLanguage)language));
        Assert.Equal(animal.WordsFileEnglish, animal.WordsFile((GameLanguage)language));
        Assert.Equal(CategoryCatalog.TutorialWordsFile((GameLanguage)0), CategoryCatalog.TutorialWordsFile((GameLanguage)language));
    }

    [Fact]
    public void Every_resource_file_exists()
    {
        var paths = CategoryCatalog.Categories
            .SelectMany(c => new[] { c.IconFile, c.WordsFileEnglish, c.WordsFileKorean, c.WordsFileJapanese })
            .Concat(GameWordLists.TutorialLists().Select(t => t.Path))
            .Append(CategoryCatalog.FilterWordsFile);
        // Relative paths are resolved first, since File.Exists would otherwise look in the current
        // directory.
        var missing = paths.Where(p => !File.Exists(WordListFile.FullPath(p))).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Fact]
    public void Icons_are_png_images_big_enough_for_the_menus_and_credited()
    {
        var attribution = File.ReadAllText(WordListFile.FullPath("images/categories/ATTRIBUTION.md"));
        var failures = new List<string>();
        foreach (var category in CategoryCatalog.Categories)
        {
            var bytes = File.ReadAllBytes(WordListFile.FullPath(category.IconFile));
            var (width, height) = PngSize(bytes);
            // PngSize returns 0×0 for anything that is not a PNG, so this one test catches wrong
            // formats as well as small images.
            if (width < 48 || height < 48)
            {
                failures.Add($"{category.IconFile}: {width}x{height} is not a PNG of at least 48x48");
            }

            // The comparison is ordinal, so the credit has to spell the file name with the same
            // case.
            if (!attribution.Contains(Path.GetFileName(category.IconFile), StringComparison.Ordinal))
            {
                failures.Add($"{category.IconFile}: not named in ATTRIBUTION.md");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static (int Width, int Height) PngSize(byte[] bytes)
    {
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        // 24 bytes are the least that can be read: 8 of signature, 8 of chunk length and type,
        // then 4 each for width and height.
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(signature))
        {
            return (0, 0);
        }

        // The IHDR chunk always comes first: width and height are big-endian at offsets 16 and 20.
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)),
                System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }
}
