/*
 * Runs the game once for each language and reads from its log which fonts and script groups were
 * loaded, then compares them with the groups the language may use.
 */
using Quillmere.Desktop.Fonts;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>A script's glyphs are rasterised only once a text of that script is shown: English never loads the kanji font.</summary>
public sealed class FontLoadingTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    /// <summary>
    /// A null font skips the last check: a Japanese board may load the kanji font.
    /// </summary>
    [DisplayTheory]
    [InlineData("en", FontScripts.Latin, FontCatalog.IpaGothic)]
    [InlineData("ko", FontScripts.Hangul, FontCatalog.IpaGothic)]
    [InlineData("ja", FontScripts.Cjk, null)]
    public void Only_the_script_groups_a_board_shows_are_loaded(string language, int shown, string? neverLoaded)
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}");
        string board = game.PathIn("board.json");

        int exit = game.Run("--category", "animal", "--language", language, "--frames", "60", "--dump-board", board);

        Assert.True(exit == 0, game.Output);
        Assert.NotEmpty(BoardFile.TryRead(board)!.Words);
        var loaded = File.ReadAllLines(game.PathIn("quillmere.log")).Where(l => l.Contains("[FontLibrary] Loaded ")).ToList();
        Assert.Contains(loaded, l => l.Contains($"(script group {shown})"));
        // Takes the one character after "(script group ", so "(script group 0)" gives 0; a group
        // number of two digits would be cut short.
        var groups = loaded.Select(l => int.Parse(l.Split("(script group ")[1][..1], System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
        // Latin is allowed beside the board's own script. For English both are the same group, so
        // a load from any other fails.
        Assert.True(groups.IsSubsetOf(new[] { FontScripts.Latin, shown }), string.Join("\n", loaded));
        if (neverLoaded is not null)
            Assert.DoesNotContain(loaded, l => l.Contains($"Loaded {neverLoaded}"));
    }
}
