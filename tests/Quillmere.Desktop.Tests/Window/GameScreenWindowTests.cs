/*
 * Starts the game with `Launch`, waits in `Ready` until a board can be played, then sends mouse
 * and key events and follows their effect. The test and the game share only files: the board dump
 * gives words, cells and cursor, and the screen file beside it gives popups, buttons, texts and
 * clock. Tests wait for a state in these files before they act on it, because the game runs in its
 * own process. `Stop` comes before the check for "ERROR", as it is what fills `Output` for a
 * started game.
 */
namespace Quillmere.Desktop.Tests.Window;

/// <summary>Every mode played to its end in the real window, with real X mouse and key events.</summary>
public sealed class GameScreenWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(40);

    private sealed record Run(GameProcess Game, string Window, string BoardPath, string ScreenPath);

    /// <summary>
    /// On a first start `mode` is not passed on and no preferences are written; the empty data
    /// folder alone leads to the tutorial.
    /// </summary>
    private static Run Launch(GameProcess game, string mode, bool firstStart = false, params string[] extra)
    {
        if (!firstStart)
            File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1},\"floats\":{},\"strings\":{}}");
        string boardPath = game.PathIn("board.json");
        var args = new List<string> { "--dump-board", boardPath, "--language", "en" };
        if (!firstStart)
            args.AddRange(new[] { "--mode", mode });
        args.AddRange(extra);
        var process = game.Start(args.ToArray());
        // Only the board path is given to the game; the screen file's path is derived from it.
        return new Run(game, game.X.WindowOf(process.Id), boardPath, ScreenFile.PathBeside(boardPath));
    }

    private static ScreenFile Screen(Run run, Func<ScreenFile, bool> condition, string what, TimeSpan? timeout = null) =>
        ScreenFile.WaitFor(run.ScreenPath, condition, timeout ?? Wait, what);

    /// <summary>Waits for a running board whose clock runs (after any intro), its cells at rest.</summary>
    private static BoardFile Ready(Run run)
    {
        // The board's state alone is not enough: a popup or a pause could still keep the drags
        // from reaching it. The board is read after that, once its cells rest, because the drags
        // aim at the positions read here.
        Screen(run, s => s.State == "BoardActive" && !s.Paused && s.Popups.Count == 0, "a running board");
        return BoardFile.WaitForSettled(run.BoardPath, b => b.State == "BoardActive" && b.Words.All(w => !w.Found), Wait);
    }

    /// <summary>Drags across every word; in the one-at-a-time modes a word that is not yet asked for is tried again later.</summary>
    private static void PlayAll(Run run, BoardFile board)
    {
        // As many rounds as words are enough if each round finds at least one. With three words
        // asked for in the reverse of the list's order, round one finds the third, round two the
        // second and round three the first.
        for (int round = 0; round < board.Words.Count; round++)
        {
            foreach (var word in board.Words)
            {
                // The file may be unreadable at this moment; the board from the start then stands
                // in for it.
                var now = BoardFile.TryRead(run.BoardPath) ?? board;
                // The last word found ends the board, and dragging on would reach whatever is
                // shown next.
                if (now.State != "BoardActive")
                    return;
                // The start cell is compared too, so that two words with the same text are not
                // taken for each other.
                if (now.Words.First(w => w.Text == word.Text && w.StartRow == word.StartRow && w.StartCol == word.StartCol).Found)
                    continue;
                // Counted before the drag, so that the wait below can tell a drag that found a
                // word from one that was refused.
                int found = now.Words.Count(w => w.Found);
                run.Game.X.Drag(run.Window, board.Center(word.StartRow, word.StartCol), board.Center(word.EndRow, word.EndCol));
                // A refused word changes nothing in the file, so running out of 1.5 s is no
                // failure here; the word gets another try in the next round.
                WaitQuietly(() => BoardFile.TryRead(run.BoardPath) is { } b && (b.Words.Count(w => w.Found) > found || b.State != "BoardActive"), 1500);
            }
        }
    }

    /// <summary>
    /// Returns without a word when the time is up, unlike the `WaitFor` methods used elsewhere;
    /// callers have to check the outcome themselves.
    /// </summary>
    private static void WaitQuietly(Func<bool> condition, int milliseconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds && !condition())
            Thread.Sleep(50);
    }

    [DisplayFact]
    public void Classic_played_to_its_cleared_popup_and_a_new_game()
    {
        using var game = new GameProcess(display);
        var run = Launch(game, "classic", false, "--category", "animal", "--difficulty", "easy");
        var board = Ready(run);
        PlayAll(run, board);
        var screen = Screen(run, s => s.Popups.Contains(5), "the Classic result");
        Assert.Equal("PUZZLE CLEARED!", screen.Text("popup5/PopFinishiClassic_Title"));
        Thread.Sleep(500);

        run.Game.X.Click(run.Window, screen.Buttons["popup5/Btn_NewGame"], zeroLength: false);
        Screen(run, s => s.Popups.Count == 0 && s.State == "BoardActive", "a new board without the popup");
        var next = BoardFile.WaitForSettled(run.BoardPath, b => b.State == "BoardActive" && b.Words.All(w => !w.Found), Wait);
        // Text and start cell are compared together, so the same words laid out anew count as a
        // new board.
        Assert.NotEqual(board.Words.Select(w => w.Text + w.StartRow + w.StartCol), next.Words.Select(w => w.Text + w.StartRow + w.StartCol));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    [DisplayFact]
    public void Challenge_level_1_cleared_leads_to_level_2_whose_time_up_is_a_new_record()
    {
        using var game = new GameProcess(display);
        var run = Launch(game, "challenge");
        var board = Ready(run);
        PlayAll(run, board);
        // `ChallengeLevel` counts from 0: 1 here is the level whose label reads "ROUND 2".
        Screen(run, s => s.ChallengeLevel == 1, "the level-up to level 2");
        var second = Screen(run, s => s.State == "BoardActive" && !s.Paused, "level 2 running");
        Assert.Equal("ROUND 2", second.Text("game/CurrentLevel"));

        // Nobody plays level 2, so its clock runs out; that takes longer than the usual 40 s limit
        // allows for.
        var result = Screen(run, s => s.Popups.Contains(6), "the Challenge result", TimeSpan.FromSeconds(90));
        Assert.Equal("TimesUp", result.State);
        Assert.Equal("Round 2", result.Text("popup6/Title_Level"));
        // The data folder is new and its preferences hold no score, so there is no earlier record
        // to beat.
        Assert.Equal("NEW RECORD!", result.Text("popup6/Highscore"));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    [DisplayFact]
    public void Quiz_shows_its_question_and_a_hint_reveals_the_answer()
    {
        using var game = new GameProcess(display);
        var run = Launch(game, "quiz");
        Ready(run);
        // The board can be ready before its question has a text, so the test waits for one to
        // compare with later.
        var screen = Screen(run, s => s.Text("game/QuizExplaing").Length > 0, "a question");
        Assert.Equal("3", screen.Text("game/UI_Hint_Counter"));
        run.Game.X.Click(run.Window, screen.Buttons["game/Btn_Hint"], zeroLength: false);
        var after = Screen(run, s => s.Text("game/UI_Hint_Counter") == "2", "a hint spent");
        // Spending the hint must not move the game on to another question.
        Assert.Equal(screen.Text("game/QuizExplaing"), after.Text("game/QuizExplaing"));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    [DisplayFact]
    public void Escape_pauses_a_timed_puzzle_and_its_close_button_resumes_it()
    {
        using var game = new GameProcess(display);
        var run = Launch(game, "challenge");
        Ready(run);
        run.Game.X.Key(run.Window, "Escape");
        var paused = Screen(run, s => s.Popups.Contains(2) && s.Paused, "the pause popup");
        // The clock counts down, so a pause that works shows the same number two seconds later.
        int held = paused.Seconds;
        Thread.Sleep(2000);
        Assert.Equal(held, ScreenFile.TryRead(run.ScreenPath)!.Seconds);

        run.Game.X.Click(run.Window, paused.Buttons["popup2/Btn_Close"], zeroLength: false);
        Screen(run, s => s.Popups.Count == 0 && !s.Paused, "the puzzle resumed");
        // A value below the held one proves that the clock moves again; the closed popup alone
        // would not.
        Screen(run, s => s.Seconds < held, "the clock running again");
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>
    /// Every word by the arrows, Space and Enter. Each key waits for the cursor (or the found word) to show in the
    /// board file, so a slow machine cannot leave a key behind; the game must take every key in order all the same,
    /// and the last word's completion must lead to the result once the ending has played.
    /// </summary>
    [DisplayFact]
    public void A_Classic_board_is_solved_by_keyboard_alone()
    {
        using var game = new GameProcess(display);
        var run = Launch(game, "classic", false, "--category", "animal", "--difficulty", "easy");
        var board = Ready(run);
        (int Row, int Col) at = (0, 0);
        // `cursor` is the cell expected after the key. Waiting for it keeps the next key from
        // being sent before this one has taken effect.
        void Key(string key, (int Row, int Col) cursor)
        {
            run.Game.X.Key(run.Window, key);
            BoardFile.WaitFor(run.BoardPath, b => b.Cursor == cursor, Wait);
        }
        // The first arrow shows the cursor on the top-left cell.
        Key("Right", (0, 0));
        // Goes along the row first, then along the column: from (0, 0) to (2, 1) it presses Right,
        // Down, Down. `at` keeps the position between calls, so the next word is reached from the
        // end of the last; a cell already reached needs no key.
        void MoveTo(int row, int col)
        {
            while (at.Col != col)
            {
                // The key is chosen before `at` moves. From column 0 to 1 the comparison after the
                // step would be false and give Left.
                string key = at.Col < col ? "Right" : "Left";
                at.Col += at.Col < col ? 1 : -1;
                Key(key, at);
            }
            while (at.Row != row)
            {
                string key = at.Row < row ? "Down" : "Up";
                at.Row += at.Row < row ? 1 : -1;
                Key(key, at);
            }
        }
        foreach (var word in board.Words)
        {
            MoveTo(word.StartRow, word.StartCol);
            // Space and Enter leave the cursor where it is, so `Key` would have no change to wait
            // for; the found word is the sign instead.
            run.Game.X.Key(run.Window, "space");
            MoveTo(word.EndRow, word.EndCol);
            run.Game.X.Key(run.Window, "Return");
            BoardFile.WaitFor(run.BoardPath, b => b.Words.Any(w => w.Found && w.Text == word.Text), Wait);
        }
        // The first state after BoardActive has to be Completed, so a board that ended in another
        // way fails here.
        Assert.Equal("Completed", BoardFile.WaitFor(run.BoardPath, b => b.State != "BoardActive", Wait).State);
        // The result comes once the 1.2 s ending has played.
        Assert.Equal("PUZZLE CLEARED!", Screen(run, s => s.Popups.Contains(5), "the Classic result").Text("popup5/PopFinishiClassic_Title"));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Keys pressed faster than frames are drawn (a slow machine) all count, in the order pressed.</summary>
    [DisplayFact]
    public void A_burst_of_arrow_keys_moves_the_cursor_by_every_key()
    {
        using var game = new GameProcess(display);
        var run = Launch(game, "classic", false, "--category", "animal", "--difficulty", "easy");
        Ready(run);
        run.Game.X.Key(run.Window, "Right");
        // The first arrow only brings up the cursor at (0, 0), so the burst below starts from a
        // known cell.
        BoardFile.WaitFor(run.BoardPath, b => b.Cursor == (0, 0), Wait);

        // One burst: the keys come a millisecond apart, many to a frame.
        run.Game.X.Run("xdotool", "key", "--delay", "1", "Right", "Right", "Right", "Down", "Down", "Left");
        // Three Rights reach (0, 3), two Downs (2, 3) and the Left (2, 2). The path touches (2, 2)
        // only at its end, so the wait cannot succeed halfway, and a single lost key ends on
        // another cell.
        var board = BoardFile.WaitFor(run.BoardPath, b => b.Cursor == (2, 2), TimeSpan.FromSeconds(5));
        Assert.Equal((2, 2), board.Cursor);
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    [DisplayFact]
    public void The_first_start_tutorial_is_played_to_its_completion_popup()
    {
        using var game = new GameProcess(display);
        // The word "tutorial" has no effect on the command line here; `firstStart` is what brings
        // the tutorial up.
        var run = Launch(game, "tutorial", firstStart: true);
        var board = Ready(run);
        Assert.Equal(3, board.Words.Count);
        PlayAll(run, board);
        var done = Screen(run, s => s.Popups.Contains(8), "the tutorial's end");
        Assert.True(done.Buttons.ContainsKey("popup8/Btn_Classic"));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
