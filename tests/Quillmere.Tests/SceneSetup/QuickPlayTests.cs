/*
 * Checks that QuickPlay takes the player straight from launch to a running board, with the mode,
 * category, difficulty and language asked for. Build makes the scene through QuickPlayScene, and
 * WaitForBoard steps it until the board is active; only then are the controller's Active values
 * read. Further tests follow a cleared board into the next one, the first-start tutorial and the
 * repeating Quiz hint. The scene belongs to the test instance, and Dispose removes it with its
 * folder.
 */
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.Tests.SceneSetup;

public sealed class QuickPlayTests : IDisposable
{
    private readonly QuickPlayScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Passes on to the scene without a configure callback, so the word lists and difficulties stay
    /// as the game defines them.
    /// </summary>
    private (GameSceneParts Parts, QuickPlay Quick) Build(QuickPlayOptions options, bool firstStart = false, bool keepPreferences = false) =>
        scene.Build(options, firstStart, keepPreferences: keepPreferences);

    /// <summary>
    /// Fails the test if no board is active within ten seconds of real time, so later lines can
    /// rely on ActiveBoard being set.
    /// </summary>
    private void WaitForBoard(WordSearchController c) =>
        Assert.True(scene.Host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));

    [Fact]
    public void Opens_on_a_Classic_board_of_the_asked_category_and_difficulty()
    {
        var (parts, _) = Build(new QuickPlayOptions("animal", DifficultyIndex.Hard, GameLanguage.English));
        var c = parts.Controller;
        WaitForBoard(c);

        Assert.Equal("Classic", c.ActiveMode!.modeName);
        Assert.Equal("hard", c.ActiveDifficulty!.difficultyName);
        Assert.Equal("ANIMAL", c.ActiveCategory!.categoryName_ENG);
        Assert.Equal("game", parts.Screens.CurrentScreenId);
    }

    [Theory]
    [InlineData(null, 0)]  // the choice the game made from the system language is what stays stored
    [InlineData(1, 1)]
    public void The_asked_language_is_played_but_the_stored_choice_stays(int? storedBefore, int storedAfter)
    {
        var host = scene.Host;
        // Opened here rather than in Build, because the stored language and the device must be set
        // before the scene is built. keepPreferences below stops Build from opening the store
        // again.
        scene.Host.Scene.Preferences = Quillmere.Engine.Storage.PreferenceStore.Open(Path.Combine(scene.Folder, "prefs.json"));
        // A null leaves the key unset, which lets the game choose from the system language,
        // English here.
        if (storedBefore is int stored)
            scene.Host.Scene.Preferences.SetInt("Language", stored);
        var device = new Quillmere.Engine.Platform.FakeDevice();
        device.SetSystemLanguage(Quillmere.Engine.Platform.SystemLanguage.English);
        scene.Host.Scene.Device = device;
        var (parts, _) = Build(new QuickPlayOptions("animal", DifficultyIndex.Normal, GameLanguage.Japanese), keepPreferences: true);
        WaitForBoard(parts.Controller);

        Assert.Equal(2, (int)parts.Controller.Language);
        // Reading with a default of 100 tells a stored 0 from a key that was never written.
        Assert.Equal(storedAfter, scene.Host.Scene.Preferences.GetInt("Language", 100));
    }

    [Fact]
    public void A_cleared_board_opens_the_result_popup_whose_button_starts_the_next()
    {
        var (parts, _) = Build(new QuickPlayOptions(Category: "animal", Difficulty: DifficultyIndex.Easy));
        var c = parts.Controller;
        WaitForBoard(c);
        var first = c.ActiveBoard;
        // Works on a copy of the placements, so the loop stays valid even if a selection alters
        // the board's own list.
        foreach (var p in first!.wordPlacements.ToList())
        {
            // Steps from the first letter to the last. A 3-letter word at row 2, column 5 running
            // straight down (vertical 1, horizontal 0) has n = 2 and ends at row 4, column 5.
            int n = p.word.Length - 1;
            c.OnWordSelected(p.startingPosition, new Quillmere.Core.Position(p.startingPosition.row + n * p.verticalDirection, p.startingPosition.col + n * p.horizontalDirection));
        }
        Assert.Equal(BoardState.Completed, c.ActiveBoardState);
        // The popup is checked a little after completion, not in the same frame.
        scene.Host.StepSeconds(1.2f);
        Assert.True(parts.Screens.IsPopupOpen(PopupIndex.ResultClassic));

        var button = parts.Screens.returnPopOBJ(PopupIndex.ResultClassic)!.FindDeep("Btn_NewGame")!;
        scene.Host.Click(HeadlessHost.CenterOf(button));
        // Compares board objects, not contents: the old board must have been replaced and the new
        // one be active.
        Assert.True(scene.Host.StepUntil(() => c.ActiveBoard != first && c.ActiveBoardState == BoardState.BoardActive, 900));

        Assert.False(parts.Screens.IsPopupOpen(PopupIndex.ResultClassic));
        // The same row count and category show that the next board keeps the player's choices.
        Assert.Equal(first.rowSize, c.ActiveBoard!.rowSize);
        Assert.Equal("ANIMAL", c.ActiveCategory!.categoryName_ENG);
    }

    [Theory]
    [InlineData(MenuModeButton.Challenge, "Challenge")]
    [InlineData(MenuModeButton.Quiz, "Quiz")]
    [InlineData(MenuModeButton.Tutorial, "Tutorial")]
    public void Opens_on_the_asked_mode(MenuModeButton mode, string name)
    {
        var (parts, _) = Build(new QuickPlayOptions(Mode: mode));
        var c = parts.Controller;
        WaitForBoard(c);
        Assert.Equal(name, c.ActiveMode!.modeName);
        Assert.Equal("game", parts.Screens.CurrentScreenId);
    }


    [Fact]
    public void The_first_start_plays_the_tutorial_before_any_Classic_board()
    {
        var (parts, _) = Build(new QuickPlayOptions(), firstStart: true);
        var c = parts.Controller;
        // Steps a fixed time first, so the wait below begins after the opening moments of the
        // first start.
        scene.Host.StepSeconds(0.7f);
        WaitForBoard(c);

        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
    }

    [Fact]
    public void The_hint_loop_keeps_the_bubble_playing_on_a_running_Quiz()
    {
        var (parts, _) = Build(new QuickPlayOptions(Mode: MenuModeButton.Quiz, HintLoop: true));
        var c = parts.Controller;
        WaitForBoard(c);
        // The Quiz must be running, not paused, before the hint bubble is watched.
        Assert.True(scene.Host.StepUntil(() => !c.IsPause, 300));
        var bubble = parts.WordList.UI_Pop_Hint!;
        // Active alone is not enough; a scale above 0.5 means that the bubble has grown to a size
        // the player can see.
        Assert.True(scene.Host.StepUntil(() => bubble.ActiveSelf && bubble.Rect.LocalScale.X > 0.5f, 200));
        scene.Host.StepSeconds(2);
        // Seen large again after two more seconds, the bubble is still playing and did not stop
        // after its first showing.
        Assert.True(scene.Host.StepUntil(() => bubble.Rect.LocalScale.X > 0.5f, 200));
        // Passes when Quiz_Hint_Count is 2, so the looping bubble must leave the count at that
        // value.
        Assert.Equal(3, c.Quiz_Hint_Count + 1);
    }
}
