/*
 * Checks the life of the kept puzzle file: written in play, at a pause, on lost focus and on
 * quitting, read at the next start, and removed when the puzzle ends. Most tests run two
 * GameScreenScript games one after the other over the same temporary folder, the first to leave a
 * file and the second to find it. PlayAndPause makes a good file and returns a Snapshot of the
 * game, which Take can also make from the resumed one for comparison. Damage and Mutate spoil the
 * good file for the refusal cases, and a hook before the rename shows the folder in the middle of
 * a save.
 */
using System.Diagnostics;
using System.Text;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.GameScreen;

namespace Quillmere.Tests.Resume;

/// <summary>The puzzle in play survives the end of the game: kept in puzzle.json, offered again on the next start, never trusted when damaged.</summary>
public sealed class KeptPuzzleTests : IDisposable
{
    /// <summary>
    /// Made anew for each test case, since xUnit builds a new instance per case; it stands for the
    /// player's save folder across restarts.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-kept-").FullName;

    private string PuzzlePath => Path.Combine(folder, PuzzleFile.FileName);

    public void Dispose()
    {
        try
        {
            // An IOException is ignored so that a folder still in use does not turn a passed test
            // into a failed one.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Record equality compares the list members by reference, so two snapshots with equal lists
    /// are still unequal; the lists have to be compared one by one.
    /// </summary>
    private sealed record Snapshot(List<string> Grid, List<string> Words, List<string> Questions, List<FoundLine> Found, float TimeLeft, int Level, int Hints, string Mode, string Category, string Difficulty);

    /// <summary>
    /// Turns each found line into a tuple of word, both ends and colour, which compares by value
    /// whatever equality FoundLine has.
    /// </summary>
    private static IEnumerable<(string, int, int, int, int, Engine.Mathematics.Color)> Lines(List<FoundLine> found) =>
        found.Select(f => (f.Word, f.Start.row, f.Start.col, f.End.row, f.End.col, f.Colour));

    /// <summary>
    /// Copies the lists, so the snapshot stays as it was when the controller plays on or is
    /// disposed. Level is Quiz_Level in Quiz and Challenge_Level in other modes, and a missing
    /// category becomes an empty string.
    /// </summary>
    private static Snapshot Take(WordSearchController c) => new(
        c.ActiveBoard!.boardCharacters.Select(r => new string(r.ToArray())).ToList(), c.ActiveBoard.usedWords.ToList(), c.ActiveBoard.usedQuestions.ToList(),
        c.FoundLines.ToList(), c.TimeLeft, c.ActiveMode!.modeName == ModeNames.Quiz ? c.Quiz_Level : c.Challenge_Level, c.Quiz_Hint_Count,
        c.ActiveMode.modeName, c.ActiveCategory?.categoryName_ENG ?? "", c.ActiveDifficulty!.difficultyName);

    /// <summary>Plays into the mode, finds a word, and pauses, which keeps the puzzle; returns what was kept.</summary>
    private Snapshot PlayAndPause(MenuModeButton menuButton, bool clearFirstLevel = false, bool useHint = false)
    {
        // Disposed on return, so the caller's next script is a new game that knows only what is in
        // the folder.
        using var s = new GameScreenScript(folder: folder);
        s.Start(menuButton);
        // Quick start needs a wait until its own mode is set and the board is active; a word
        // played sooner would have no board to land on.
        if (menuButton == MenuModeButton.QuickStart)
            Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.BoardActive && s.C.ActiveMode?.modeName == ModeNames.Quick, 600));
        if (s.C.ActiveMode!.modeName is ModeNames.Challenge or ModeNames.Quiz)
            s.PastIntro();
        // Works for Challenge only, because the wait looks at Challenge_Level.
        if (clearFirstLevel)
        {
            s.FindAll();
            Assert.True(s.Until(() => s.C.Challenge_Level == 1 && s.C.ActiveBoardState == BoardState.BoardActive, 600));
            s.PastIntro();
        }
        if (useHint)
            s.List.BtnHint();
        s.FindNext();
        s.Seconds(0.5f);
        // The pause writes the file; the step after it lets the game settle before the state is
        // read.
        s.Screen.OnClick_Pause();
        s.Step();
        Assert.True(s.C.IsPause);
        Assert.True(File.Exists(PuzzlePath));
        return Take(s.C);
    }

    /// <summary>
    /// Challenge is kept on its second level and Quiz after a hint, so the level and the hint count
    /// differ from those of a fresh game and a reset would show.
    /// </summary>
    [Theory]
    [InlineData(MenuModeButton.Classic, false, false)]
    [InlineData(MenuModeButton.QuickStart, false, false)]
    [InlineData(MenuModeButton.Challenge, true, false)]
    [InlineData(MenuModeButton.Quiz, false, true)]
    public void A_puzzle_kept_at_the_pause_comes_back_on_the_next_start_as_it_was(MenuModeButton menuButton, bool clearFirstLevel, bool useHint)
    {
        var kept = PlayAndPause(menuButton, clearFirstLevel, useHint);

        using var s = new GameScreenScript(folder: folder);
        var c = s.C;
        Assert.True(c.HasPuzzleToContinue);
        Assert.True(c.ActiveBoardResumed);
        var back = Take(c);
        // The four lists are set to null on both sides so that the record's equality covers only
        // the plain values; the lists follow below, item by item.
        Assert.Equal(kept with { Found = null!, Grid = null!, Words = null!, Questions = null! }, back with { Found = null!, Grid = null!, Words = null!, Questions = null! });
        Assert.Equal(kept.Grid, back.Grid);
        Assert.Equal(kept.Words, back.Words);
        Assert.Equal(kept.Questions, back.Questions);
        Assert.Equal(Lines(kept.Found), Lines(back.Found));
        // The grid shows the same bars in the same colours, and the list the same entries found.
        Assert.Equal(kept.Found.Select(f => f.Colour), c.characterGrid!.highlights.Select(h => h.Color));
        Assert.Equal(kept.Found.Count, c.FoundWords.Count);
        if (kept.Mode == ModeNames.Challenge)
            Assert.Equal(1, kept.Level);
        if (kept.Mode == ModeNames.Quiz)
        {
            // The count is 2 after the one hint used before the pause, and it must not be refilled
            // by the restart.
            Assert.Equal(2, back.Hints);
            Assert.Equal(5, back.Questions.Count);
            // The first of the five questions was answered before the pause, so the second, at
            // index 1, is the one to ask.
            Assert.Equal(1, c.ActiveSeqIndex);
        }

        // The clock stands still until the player is on the board again.
        s.Seconds(2);
        // Compared exactly, not within a margin: the clock may not lose even one frame while the
        // player is away from the board.
        Assert.Equal(kept.TimeLeft, c.TimeLeft);
        // And the rest of the board plays as before.
        s.Game.ShowGameScreen();
        s.Seconds(0.5f);
        // Stops one word short, since the last find would complete the board. With 8 words it
        // plays on to 7, and the board must still be active.
        while (c.ActiveBoardState == BoardState.BoardActive && c.FoundWords.Count < c.ActiveBoard!.usedWords.Count - 1)
            s.FindNext();
        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
    }

    [Fact]
    public void A_timed_puzzle_continued_from_the_card_waits_in_the_pause_popup_and_the_card_says_what_it_is()
    {
        PlayAndPause(MenuModeButton.Challenge, clearFirstLevel: true);
        using var s = new GameScreenScript(folder: folder);
        var menu = (UIScreenMain)s.Screens.GetScreenInfo(UIScreenMain.ScreenId)!;
        s.Screens.MoveScreen(ScreenIndex.Main, s.Screens.IndexOf(menu));
        menu.OnShowing("");
        s.Seconds(1);
        Assert.True(menu.continueContent!.ActiveSelf);
        // The level is 1 counting from 0, shown to the player as Round 2.
        Assert.Equal("Challenge Mode · Round 2", menu.continueModeText!.Value);
        // Only the start of the line is checked, because the total depends on the board that was
        // made.
        Assert.StartsWith("Words Found: 1/", menu.continueWordsFoundText!.Value);
        float left = s.C.TimeLeft;

        menu.OnContinueButtonClicked();
        s.Seconds(2);
        Assert.Equal("game", s.Screens.CurrentScreenId);
        Assert.True(s.IsOpen(PopupIndex.Pause));
        // Two seconds have passed on the game screen, so an equal time shows that the popup holds
        // the clock.
        Assert.Equal(left, s.C.TimeLeft);
        // The level's intro must not open as well: the puzzle is already under way.
        Assert.False(s.Screen.popup_Ready!.ActiveSelf);

        s.Screens.PopupClose(PopupIndex.Pause);
        s.Seconds(1);
        // Closing the popup is what starts the clock again.
        Assert.True(s.C.TimeLeft < left);
    }

    /// <summary>
    /// Each name is matched in Damage or, failing that, in Mutate. A name that neither knows would
    /// write the puzzle back unharmed, and the test would fail because it is offered.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage", "truncated", "empty", "other version", "no version", "oversized", "fifo", "link", "folder", "a letter changed", "a blank cell", "too big a board", "unknown category", "clock run out" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_set_aside_with_one_warning_and_nothing_is_offered(string damage)
    {
        PlayAndPause(MenuModeButton.Classic);
        // Taken before the damage, as Damage deletes the file and builds most cases from this
        // text.
        string good = File.ReadAllText(PuzzlePath);
        Damage(damage, good);

        // Capturing starts before the game does, because the file is read, and the warning given,
        // during the start.
        using var log = Log.Capture();
        using var s = new GameScreenScript(folder: folder);
        Assert.False(s.C.HasPuzzleToContinue);
        Assert.Equal(BoardState.None, s.C.ActiveBoardState);
        // Filtered by prefix so that warnings from other parts of the game do not upset the count
        // of one.
        var warnings = log.Messages(LogLevel.Warning).Where(m => m.StartsWith("[PuzzleFile]", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.False(RegularFileAt(PuzzlePath), "the damaged file is still where the game reads it");
        // A link needs no set-aside entry, and RegularFileAt is false for a link even when it is
        // still there. The search covers folders too, so the "folder" case is counted.
        if (damage != "link")
            Assert.Single(Directory.GetFileSystemEntries(folder, PuzzleFile.FileName + ".corrupt-*"));
    }

    /// <summary>
    /// File.Exists alone is true for a link to an existing file; a LinkTarget of null rules links
    /// out.
    /// </summary>
    private static bool RegularFileAt(string path) => File.Exists(path) && new FileInfo(path).LinkTarget is null;

    private void Damage(string damage, string good)
    {
        // The path has to be free first, or the fifo, the link and the folder could not be created
        // there.
        File.Delete(PuzzlePath);
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(PuzzlePath, "not json at all {");
                break;
            case "truncated":
                // Half the text leaves the JSON object unclosed, as a write that was cut off
                // would.
                File.WriteAllText(PuzzlePath, good[..(good.Length / 2)]);
                break;
            case "empty":
                File.WriteAllText(PuzzlePath, "");
                break;
            case "other version":
                // Relies on the serialiser writing no space after the colon; with a space nothing
                // would be replaced and the file would stay good.
                File.WriteAllText(PuzzlePath, good.Replace("\"version\":1", "\"version\":2"));
                break;
            case "no version":
                File.WriteAllText(PuzzlePath, good.Replace("\"version\":1,", ""));
                break;
            case "oversized":
                // Adds a field as long as MaxBytes, which with the puzzle's own text takes the
                // file over the limit.
                File.WriteAllText(PuzzlePath, good.TrimEnd('}') + ",\"pad\":\"" + new string('x', (int)PuzzleFile.MaxBytes) + "\"}");
                break;
            case "fifo":
                // Uses the system's mkfifo command. Opening a fifo to read waits for a writer, so
                // a game that opened it carelessly would hang here instead of failing.
                using (var mkfifo = Process.Start("mkfifo", PuzzlePath))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "link":
                // The target holds a good puzzle, so it is the link itself that must be refused,
                // not what it leads to.
                string target = Path.Combine(folder, "elsewhere.json");
                File.WriteAllText(target, good);
                File.CreateSymbolicLink(PuzzlePath, target);
                break;
            case "folder":
                Directory.CreateDirectory(PuzzlePath);
                break;
            default:
                File.WriteAllText(PuzzlePath, Mutate(damage, good));
                break;
        }
    }

    /// <summary>
    /// Changes one thing in the parsed puzzle and serialises it again, so the file is still
    /// well-formed JSON of the right version and only a check of its content can refuse it.
    /// </summary>
    private static string Mutate(string damage, string good)
    {
        var puzzle = System.Text.Json.JsonSerializer.Deserialize(good, PuzzleJson.Default.SavedPuzzle)!;
        switch (damage)
        {
            case "a letter changed":
                var first = puzzle.placements[0];
                var row = puzzle.grid[first.row].ToCharArray();
                // The first cell of a placed word gets another letter, 'z' if it was 'q' and 'q'
                // otherwise, so it differs in any case and the grid no longer spells that word.
                row[first.col] = row[first.col] == 'q' ? 'z' : 'q';
                puzzle.grid[first.row] = new string(row);
                break;
            case "a blank cell":
                var any = puzzle.grid[0].ToCharArray();
                any[0] = ' ';
                puzzle.grid[0] = new string(any);
                break;
            case "too big a board":
                // Only the stated number of rows changes; the grid keeps the rows it had.
                puzzle.rows = 40;
                break;
            case "unknown category":
                puzzle.category = "NO SUCH CATEGORY";
                break;
            case "clock run out":
                // The good file comes from Classic, so the mode is changed as well: a clock below
                // zero matters in a mode that is played against time.
                puzzle.mode = ModeNames.Challenge;
                puzzle.secondsLeft = -3;
                break;
        }
        return Encoding.UTF8.GetString(PuzzleFormat.Serialize(puzzle));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_between_the_temporary_file_and_the_rename_leaves_the_old_puzzle_whole(bool tempComplete)
    {
        PlayAndPause(MenuModeButton.Classic);
        byte[] old = File.ReadAllBytes(PuzzlePath);
        byte[]? atKill = null, tempAtKill = null;
        using (var s = new GameScreenScript(folder: folder))
        {
            // The kept puzzle is resumed at start, but it has to be on screen before another word
            // can be found.
            s.Game.ShowGameScreen();
            s.Seconds(0.5f);
            var keeper = s.Game.Host.Scene.FindFirst<PuzzleKeeper>()!;
            // The moment a kill would strike: the new puzzle flushed beside the old one, not yet renamed over it.
            keeper.File!.BeforeRename = () =>
            {
                atKill = File.ReadAllBytes(PuzzlePath);
                tempAtKill = File.ReadAllBytes(keeper.File.TempPath!);
            };
            s.FindNext();
            s.Step(2);
            // Without this a hook that was never called would go unnoticed.
            Assert.NotNull(atKill);
            Assert.Equal(old, atKill);
            Assert.NotEqual(old, File.ReadAllBytes(PuzzlePath));
            // The file after the save equals the temporary one byte for byte, so the rename
            // brought in just what had been written beside it.
            Assert.Equal(tempAtKill, File.ReadAllBytes(PuzzlePath));
        }

        // The folder as the kill left it: the old file, and the temporary one whole or cut short.
        File.WriteAllBytes(PuzzlePath, old);
        File.WriteAllBytes(PuzzlePath + ".tmp", tempComplete ? tempAtKill! : tempAtKill![..(tempAtKill!.Length / 3)]);
        using var again = new GameScreenScript(folder: folder);
        Assert.True(again.C.HasPuzzleToContinue);
        // The old puzzle has one found word and the temporary one has two, so a single word proves
        // which was read, even when the temporary file is complete.
        Assert.Single(again.C.FoundWords);
        Assert.Empty(Directory.GetFileSystemEntries(folder, PuzzleFile.FileName + ".corrupt-*"));
    }

    [Theory]
    [InlineData("cleared")]
    [InlineData("time up")]
    [InlineData("tutorial")]
    [InlineData("new puzzle")]
    public void The_file_goes_when_the_puzzle_ends(string ending)
    {
        using var s = new GameScreenScript(folder: folder);
        s.Start(ending == "time up" ? MenuModeButton.Challenge : MenuModeButton.Classic);
        s.Seconds(0.5f);
        // No pause was needed: the file is there soon after the board is up.
        Assert.True(File.Exists(PuzzlePath));
        switch (ending)
        {
            case "cleared":
                s.FindAll();
                break;
            case "time up":
                s.PastIntro();
                s.RunOutOfTime();
                break;
            case "tutorial":
                s.C.SetSelectedMode(MenuModeButton.Tutorial);
                s.Game.WaitForBoard();
                break;
            case "new puzzle":
                s.C.StartGame();
                // The old file goes at once with StartGame, before the new board is ready, so a
                // stop in between offers nothing.
                Assert.False(File.Exists(PuzzlePath));
                s.Game.WaitForBoard();
                Assert.True(File.Exists(PuzzlePath));
                // Leaves early because here a file must exist at the end, that of the new puzzle,
                // unlike in the other three cases.
                return;
        }
        s.Step(2);
        Assert.False(File.Exists(PuzzlePath));
    }

    /// <summary>
    /// Closed during the level-up, a ladder must not come back as the cleared board with its last word still to
    /// find: the cleared board is dropped at the clear (its record is stored), and the next level is kept once up.
    /// </summary>
    [Theory]
    [InlineData(MenuModeButton.Challenge, "ChallengeModeLevel")]
    [InlineData(MenuModeButton.Quiz, "QuizModeLevel")]
    public void A_ladder_closed_during_its_level_up_offers_no_cleared_board(MenuModeButton menuButton, string key)
    {
        using (var s = new GameScreenScript(folder: folder))
        {
            s.Start(menuButton);
            s.PastIntro();
            s.FindNext();
            s.Step(2);
            Assert.True(File.Exists(PuzzlePath));
            s.FindAll();
            s.Seconds(0.5f);
            Assert.Equal(BoardState.Completed, s.C.ActiveBoardState);
            Assert.False(File.Exists(PuzzlePath));
            // Quitting normally keeps the puzzle in play; with a completed board it must not write
            // the file again.
            s.Game.Device.Quit();
            Assert.False(File.Exists(PuzzlePath));
        }
        using (var s = new GameScreenScript(folder: folder))
        {
            Assert.False(s.C.HasPuzzleToContinue);
            Assert.Equal(BoardState.None, s.C.ActiveBoardState);
            // The clear itself was not lost with the board: its record was stored before the game
            // closed.
            Assert.Equal(1, s.Game.Prefs.GetInt(key, 0));

            // Played on, the next level is kept as soon as its board is up.
            s.Start(menuButton);
            s.PastIntro();
            s.FindAll();
            Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.BoardActive, 600));
            s.Step(2);
            Assert.True(PuzzleFormat.TryParse(File.ReadAllBytes(PuzzlePath), out var kept, out _));
            // Level 1 with nothing found is the second board, fresh; the cleared one would have
            // level 0 and a list of found words.
            Assert.Equal(1, kept.level);
            Assert.Empty(kept.found);
        }
    }

    [Fact]
    public void Quitting_keeps_the_clock_as_it_stands_and_losing_the_focus_keeps_it_too()
    {
        using (var s = new GameScreenScript(folder: folder))
        {
            s.Start(MenuModeButton.Challenge);
            s.PastIntro();
            s.Seconds(1);
            s.Game.Host.Scene.SetFocus(false);
            var kept = PuzzleFormat.TryParse(File.ReadAllBytes(PuzzlePath), out var puzzle, out _) ? puzzle : null;
            // No step runs between losing the focus and this line, so the time in the file must
            // equal the clock exactly.
            Assert.Equal(s.C.TimeLeft, kept!.secondsLeft);
            s.Game.Host.Scene.SetFocus(true);
            // The focus lost opened the pause popup; the player closes it and plays on.
            Assert.True(s.IsOpen(PopupIndex.Pause));
            s.Screens.PopupClose(PopupIndex.Pause);
            s.Seconds(1.5f);
            s.Game.Device.Quit();
            Assert.True(PuzzleFormat.TryParse(File.ReadAllBytes(PuzzlePath), out puzzle, out _));
            Assert.Equal(s.C.TimeLeft, puzzle.secondsLeft);
            // The time in the file went down, so quitting wrote it anew and did not leave the one
            // from the lost focus.
            Assert.True(puzzle.secondsLeft < kept.secondsLeft, $"{puzzle.secondsLeft} then {kept.secondsLeft}");
        }
    }
}
