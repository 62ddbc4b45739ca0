/*
 * Keeps a puzzle in one language, starts a second game over the same folder in another, and checks
 * which texts follow the board and which follow the game. The first script plays one word and
 * pauses, which writes the puzzle file; the second resumes it at start. The letters, words and
 * quiz question must use the font of the kept language, the continue card and header that of the
 * current one. At the end the puzzle is continued and the file is read back, to show that saving
 * again does not switch its language.
 */
using Quillmere.Content;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Tests.GameScreen;
using Quillmere.Support;

namespace Quillmere.Tests.Resume;

/// <summary>
/// A puzzle kept in one language and continued after the game's language changed: the board comes back with its
/// own letters in the faces that draw them, while the continue card and the header speak the game's language.
/// </summary>
public sealed class KeptLanguageTests : IDisposable
{
    /// <summary>
    /// The folder carries the puzzle from the first script to the second. xUnit makes a new
    /// instance of the class for each case, so cases do not see one another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-kept-language-").FullName;

    public void Dispose()
    {
        try
        {
            // A folder that cannot be deleted raises an IOException, which is swallowed so that
            // cleaning up does not fail the test.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The first number is the language the puzzle is kept in, the second the one the game is
    /// restarted in; they differ in each case, so a mix-up of the two shows.
    /// </summary>
    [Theory]
    [InlineData(2, 0, MenuModeButton.Classic)]
    [InlineData(1, 2, MenuModeButton.Classic)]
    [InlineData(0, 1, MenuModeButton.Challenge)]
    [InlineData(2, 1, MenuModeButton.Quiz)]
    public void A_puzzle_kept_in_another_language_comes_back_with_its_letters_and_the_card_in_the_games_language(int keptIn, int playedIn, MenuModeButton menuButton)
    {
        List<string> grid, words;
        // This script is disposed at the end of the block, before the second one opens the same
        // folder.
        using (var s = new GameScreenScript(g => g.Prefs.SetInt("Language", keptIn), folder))
        {
            Assert.Equal(keptIn, (int)s.C.Language);
            s.Start(menuButton);
            if (menuButton != MenuModeButton.Classic)
                s.PastIntro();
            s.FindNext();
            s.Seconds(0.5f);
            s.Screen.OnClick_Pause();
            s.Step();
            // The rows are copied into strings because they are compared after this game is gone.
            grid = s.C.ActiveBoard!.boardCharacters.Select(r => new string(r.ToArray())).ToList();
            words = s.C.ActiveBoard.usedWords.ToList();
        }

        using var again = new GameScreenScript(g => g.Prefs.SetInt("Language", playedIn), folder);
        var c = again.C;
        Assert.Equal(playedIn, (int)c.Language);
        Assert.True(c.HasPuzzleToContinue);
        // Language and ActiveBoardLanguage now differ, and the checks below depend on that: the
        // first rules the menus, the second the board.
        Assert.Equal(keptIn, (int)c.ActiveBoardLanguage);
        Assert.Equal(grid, c.ActiveBoard!.boardCharacters.Select(r => new string(r.ToArray())).ToList());
        Assert.Equal(words, c.ActiveBoard.usedWords);

        // The board's letters and its words are drawn in the face of the board's language.
        var boardFace = GameFonts.For((GameLanguage)keptIn);
        var letters = c.characterGrid!.characterItems.SelectMany(r => r).Select(i => i.characterText).ToList();
        // (Latin letters are shown in capitals.)
        Assert.Equal(grid.SelectMany(r => r.Select(ch => ch.ToString().ToUpperInvariant())), letters.Select(t => t.Value.ToUpperInvariant()));
        Assert.All(letters, t => Assert.Equal(boardFace.Name, t.Font!.Name));
        Assert.All(c.wordList!.wordListItems.Values, i => Assert.Equal(boardFace.Name, i.wordText.Font!.Name));
        if (menuButton == MenuModeButton.Quiz)
            Assert.Equal(boardFace.Name, c.wordList.UI_Quiz!.FindDeep("QuizExplaing")!.GetComponent<Engine.Text>()!.Font!.Name);

        // The continue card and the header are in the game's language, in its face.
        var menu = (UIScreenMain)again.Screens.GetScreenInfo(UIScreenMain.ScreenId)!;
        again.Screens.MoveScreen(ScreenIndex.Home, again.Screens.IndexOf(menu));
        menu.OnShowing("");
        again.Seconds(1);
        Assert.True(menu.continueContent!.ActiveSelf);
        // One word was found before the pause, so the card must say 1 of words.Count, in the
        // wording of the current language.
        string expectedFound = string.Format(System.Globalization.CultureInfo.InvariantCulture, MenuTexts.WordsFound[playedIn], 1, words.Count);
        Assert.Equal(expectedFound, menu.continueWordsFoundText!.Value);
        // Quiz is left out because it is not played under a category name; its header shows a
        // fixed title instead, as checked further down.
        if (menuButton != MenuModeButton.Quiz)
            Assert.Equal(c.ActiveCategory!.NameIn((GameLanguage)playedIn), menu.continueCategoryText!.Value);
        // The expected text comes from ContinueCardText itself, so this proves that the card shows
        // that line, not how the line is worded.
        Assert.Equal(ContinueCardText.ModeLine(c), menu.continueModeText!.Value);
        foreach (var text in new[] { menu.continueWordsFoundText, menu.continueCategoryText, menu.continueModeText })
            Assert.Equal(GameFonts.For((GameLanguage)playedIn).Name, text!.Font!.Name);
        var header = menuButton switch
        {
            MenuModeButton.Classic => c.wordList.UI_Classic,
            MenuModeButton.Challenge => c.wordList.UI_Challenge,
            _ => c.wordList.UI_Quiz,
        };
        var category = header!.FindDeep("Category")!.GetComponent<Engine.Text>()!;
        Assert.Equal(menuButton == MenuModeButton.Quiz ? Quillmere.Support.Localized.Pick((GameLanguage)playedIn, GameScreenTexts.QuizHeader) : c.ActiveCategory!.NameIn((GameLanguage)playedIn), category.Value);
        Assert.Equal(GameFonts.For((GameLanguage)playedIn).Name, category.Font!.Name);

        // And the board plays on: the next word is found, and the kept file keeps the board's own language.
        menu.OnContinueButtonClicked();
        again.Seconds(1);
        // A timed puzzle comes back behind the pause popup, which has to be closed before a word
        // can be played.
        if (again.IsOpen(PopupIndex.Pause))
        {
            again.Screens.PopupClose(PopupIndex.Pause);
            again.Seconds(0.5f);
        }
        again.FindNext();
        again.Step(2);
        // The file is read from disk instead of asking the controller, so this checks what a
        // further start would get.
        Assert.True(PuzzleFormat.TryParse(File.ReadAllBytes(Path.Combine(folder, PuzzleFile.FileName)), out var kept, out _));
        Assert.Equal(keptIn, kept.language);
        // One word from before the restart and one from after it: saving again must not lose the
        // earlier find.
        Assert.Equal(2, kept.found.Count);
    }
}
