/*
 * Checks the header panel of each mode and the tutorial from the first start to the first Classic
 * board. Most tests start a mode through GameScreenScript and read labels, colours and sprites
 * from the word list's panels. The long tutorial test works on GameFixture directly, because it
 * has to count board generations from the controller's creation and leave the first-start tutorial
 * switched on. Preferences such as the language or a best level are set in the setup callback,
 * ahead of the start of play.
 */
using Quillmere.Engine;
using Quillmere.Engine.Animation;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.SceneSetup;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.GameScreen;

/// <summary>The header panels by mode and the tutorial with its hand, its instruction and its end.</summary>
public sealed class TutorialAndHeaderTests
{
    /// <summary>
    /// A missing First_Start_Tutorial key is what marks a first start, so the key is deleted in
    /// case it was already set.
    /// </summary>
    private static GameScreenScript FirstStart(int language) => new(g =>
    {
        g.Prefs.SetInt("Language", language);
        g.Prefs.DeleteKey("First_Start_Tutorial");
    });

    [Theory]
    [InlineData(0, "hand_ke2", "hand_ke3", "Drag from the first letter to the last")]
    [InlineData(2, "hand_j2", "hand_j3", "最初の文字から最後の文字までドラッグしてください")]
    public void The_first_start_tutorial_runs_once_with_the_hand_and_ends_on_its_popup(int language, string second, string third, string instruction)
    {
        var fixture = new GameFixture();
        fixture.Prefs.SetInt("Language", language);
        int generations = 0;
        // The handler is attached while the fixture is created, so the tutorial's own board is
        // counted too: 1 during the tutorial, 2 once the Classic board has been made.
        fixture.Create(c => c.OnBoardStateChanged += () =>
        {
            if (c.ActiveBoardState == BoardState.Generating)
                generations++;
        }, skipFirstStartTutorial: false);
        using var _ = fixture;
        var c = fixture.Controller;
        // Nothing is pressed before this: the tutorial has to start by itself.
        Assert.True(fixture.Host.StepUntil(() => c.ActiveBoardState == BoardState.BoardActive, 300));
        // The extra second gives an unwanted second start time to show up in the count.
        fixture.Host.StepSeconds(1);
        Assert.Equal(1, generations);
        Assert.Equal(UIScreenController.GameScreenId, fixture.Screens.CurrentScreenId);
        var list = c.wordList!;
        var hand = list.UI_Hand!.GetComponent<AnimationPlayer>()!;
        Assert.True(list.UI_Hand.ActiveSelf);
        Assert.Equal("hand_ke1", hand.CurrentState);
        Assert.False(fixture.Screens.returnOBJ(ScreenIndex.Game)!.FindChild("Btn_Pause")!.ActiveSelf);
        Assert.Equal(instruction, list.UI_Tutorial!.FindDeep("Instruction")!.GetComponent<Text>()!.Value);
        Assert.Equal(GameScreenTheme.TutorialColor, list.UI_BG!.GetComponent<Image>()!.Color);

        // The fingertip travels from the first letter towards the last.
        var y0 = list.UI_Hand.Rect.Position;
        // Half a sweep leaves the hand on its way, so its position must differ from the one just
        // read.
        fixture.Host.StepSeconds(GameScreenTheme.HandSweepSeconds / 2);
        Assert.NotEqual(y0, list.UI_Hand.Rect.Position);

        var states = new List<string?>();
        // Selecting a word moves ActiveSeqIndex on, so the word is read anew on each pass; the
        // last word changes the board state and ends the loop.
        while (c.ActiveBoardState == BoardState.BoardActive)
        {
            string word = c.ActiveBoard!.usedWords[c.ActiveSeqIndex];
            var (start, end) = fixture.Cells(word);
            c.OnWordSelected(start, end);
            states.Add(hand.CurrentState);
        }
        // The hand starts in hand_ke1, so the first two words must bring the second and third
        // pictures. States recorded after later words are not compared.
        Assert.Equal(new[] { second, third }, states.Take(2));
        // The last word's ending plays before the popup opens.
        fixture.Host.StepSeconds(1.5f);
        Assert.True(fixture.Screens.IsPopupOpen(PopupIndex.TutorialDone));
        Assert.False(list.UI_Hand.ActiveSelf);
        Assert.Contains("game5", fixture.Played);

        // Its end leads on to a first Classic board, not into the tutorial again.
        fixture.Host.StepSeconds(0.5f);
        fixture.Host.Click(Engine.Hosting.HeadlessHost.CenterOf(fixture.Screens.returnPopOBJ(PopupIndex.TutorialDone)!.FindDeep("Btn_Classic")!));
        fixture.WaitForBoard();
        Assert.Equal(ModeNames.Classic, c.ActiveMode!.modeName);
        Assert.Equal(2, generations);
    }

    [Fact]
    public void The_first_start_tutorial_is_not_started_when_it_began_another_way_during_the_delay()
    {
        using var s = FirstStart(0);
        // The order matters: the script is built as a first start, and the key is set only
        // afterwards, while the delayed start is still pending. That start must then notice the
        // key and leave the board at None.
        s.Game.Prefs.SetInt("First_Start_Tutorial", 1);
        s.Seconds(1);
        Assert.Equal(BoardState.None, s.C.ActiveBoardState);
        Assert.NotEqual(UIScreenController.GameScreenId, s.Screens.CurrentScreenId);
    }

    [Fact]
    public void Challenge_shows_its_round_and_the_best_as_one_based_levels()
    {
        // The stored best is zero-based, so 4 must read Lv.5, just as the starting level 0 reads
        // ROUND 1.
        using var s = new GameScreenScript(g => g.Prefs.SetInt("ChallengeModeLevel", 4));
        s.Start(MenuModeButton.Challenge);
        var panel = s.List.UI_Challenge!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("ROUND 1", s.Text(panel, "CurrentLevel"));
        Assert.Equal("My Best Lv.5", s.Text(panel, "BestLevel"));
        Assert.Equal(s.C.ActiveCategory!.categoryName_ENG, s.Text(panel, "Category"));
        Assert.Equal($"0 / {s.C.ActiveBoard!.usedWords.Count}", s.Text(panel, "Word_Counter"));
        Assert.Equal(GameScreenTheme.ChallengeColor, s.List.UI_BG!.GetComponent<Image>()!.Color);
        Assert.Same(s.List.UI_Timer_BG_chall, s.List.UI_Timer!.GetComponent<Image>()!.Sprite);
        Assert.True(s.List.UI_Timer.ActiveSelf);
        Assert.False(s.List.UI_Classic!.ActiveSelf);
    }

    [Fact]
    public void Quiz_shows_its_level_the_question_and_the_masked_answer()
    {
        // Language 1 gives the Korean labels expected below.
        using var s = new GameScreenScript(g => g.Prefs.SetInt("Language", 1));
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        // Two finds move the board on to its third word, hence question index 2 and the counter 2
        // / 5.
        s.FindNext();
        s.FindNext();
        s.C.Quiz_Level = 2;
        // The level was set from outside, so the header is refreshed by hand before it is read;
        // level 2 then shows as 3.
        s.List.UIModeChanger();
        var panel = s.List.UI_Quiz!;
        Assert.Equal("레벨 3", s.Text(panel, "CurrentLevel"));
        // The questions are not of the category the board was drawn for: the header names the mode.
        Assert.Equal("퀴즈", s.Text(panel, "Category"));
        Assert.Equal(s.C.ActiveBoard!.usedQuestions![2], s.Text(panel, "QuizExplaing"));
        string answer = s.List.currentSequentialWord;
        // The answer is masked with one square per character, so a five-letter word shows five
        // squares.
        Assert.Equal(new string('■', answer.Length), s.List.wordListItems[answer].wordText.Value);
        Assert.Same(s.List.UI_Timer_BG_quiz, s.List.UI_Timer!.GetComponent<Image>()!.Sprite);
        Assert.Equal("2 / 5", s.Text(panel, "Word_Counter"));
    }

    [Theory]
    [InlineData(DifficultyIndex.Easy, "EASY")]
    [InlineData(DifficultyIndex.Normal, "NORMAL")]
    [InlineData(DifficultyIndex.Hard, "HARD")]
    public void Classic_colours_its_label_and_panel_by_difficulty(DifficultyIndex difficulty, string label)
    {
        using var s = new GameScreenScript();
        // The steps are spelled out instead of calling Start, because the difficulty has to be
        // chosen after the mode and before StartGame.
        s.Game.ShowGameScreen();
        s.C.SetSelectedMode(MenuModeButton.Classic);
        s.C.SetSelectedDifficulty(difficulty);
        s.C.StartGame();
        s.Game.WaitForBoard();
        // The last arm stands for Hard, the only other difficulty in the test data.
        var colour = difficulty switch
        {
            DifficultyIndex.Easy => GameScreenTheme.EasyColor,
            DifficultyIndex.Normal => GameScreenTheme.NormalColor,
            _ => GameScreenTheme.HardColor,
        };
        var text = s.List.UI_Classic!.FindDeep("Mode")!.FindChild("Text")!.GetComponent<Text>()!;
        Assert.Equal(label, text.Value);
        Assert.Equal(colour, text.Color);
        Assert.Equal(colour, s.List.UI_BG!.GetComponent<Image>()!.Color);
        // Classic has no time limit, so the timer is hidden, while the pause button stays
        // available, unlike in the tutorial.
        Assert.False(s.List.UI_Timer!.ActiveSelf);
        Assert.True(s.Screens.returnOBJ(ScreenIndex.Game)!.FindChild("Btn_Pause")!.ActiveSelf);
    }
}
