using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.SceneSetup;

public sealed class QuickPlayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-quick-").FullName;
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        foreach (var root in host.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        host.Scene.FlushDestroyed();
        Directory.Delete(folder, recursive: true);
    }

    private (GameSceneParts Parts, QuickPlay Quick) Build(QuickPlayOptions options, bool firstStart = false)
    {
        host.Scene.Preferences = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));
        if (!firstStart)
            host.Scene.Preferences.SetInt("First_Start_Tutorial", 1);
        var parts = GameSceneBuilder.Build(host.Scene);
        var quick = QuickPlay.Add(parts, options);
        return (parts, quick);
    }

    private void WaitForBoard(WordSearchController c) =>
        Assert.True(host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));

    [Fact]
    public void Opens_on_a_Classic_board_of_the_asked_category_and_difficulty()
    {
        var (parts, _) = Build(new QuickPlayOptions("animal", 2, 0));
        var c = parts.Controller;
        WaitForBoard(c);

        Assert.Equal("Classic", c.ActiveMode!.modeName);
        Assert.Equal("hard", c.ActiveDifficulty!.difficultyName);
        Assert.Equal("ANIMAL", c.ActiveCategory!.categoryName_ENG);
        Assert.Equal("game", parts.Screens.CurrentScreenId);
    }

    [Fact]
    public void A_cleared_board_opens_the_result_popup_whose_button_starts_the_next()
    {
        var (parts, _) = Build(new QuickPlayOptions(Category: "animal", Difficulty: DifficultyIndex.Easy));
        var c = parts.Controller;
        WaitForBoard(c);
        var first = c.ActiveBoard;
        foreach (var p in first!.wordPlacements.ToList())
        {
            int n = p.word.Length - 1;
            c.OnWordSelected(p.startingPosition, new Quillmere.Core.Position(p.startingPosition.row + n * p.verticalDirection, p.startingPosition.col + n * p.horizontalDirection));
        }
        Assert.Equal(BoardState.Completed, c.ActiveBoardState);
        host.StepSeconds(1.2f);
        Assert.True(parts.Screens.IsPopupOpen(PopupIndex.ResultClassic));

        var button = parts.Screens.returnPopOBJ(PopupIndex.ResultClassic)!.FindDeep("Btn_NewGame")!;
        host.Click(HeadlessHost.CenterOf(button));
        Assert.True(host.StepUntil(() => c.ActiveBoard != first && c.ActiveBoardState == BoardState.BoardActive, 900));

        Assert.False(parts.Screens.IsPopupOpen(PopupIndex.ResultClassic));
        Assert.Equal(first.rowSize, c.ActiveBoard!.rowSize);
        Assert.Equal("ANIMAL", c.ActiveCategory!.categoryName_ENG);
    }

    [Theory]
    [InlineData(MenuModeButton.Challenge, "Challenge")]
    [InlineData(MenuModeButton.Quiz, "Quiz")]
    [InlineData(MenuModeButton.Tutorial, "Tutorial")]
    public void Opens_on_the_asked_mode(int mode, string name)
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
        host.StepSeconds(0.7f);
        WaitForBoard(c);

        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
    }

    [Fact]
    public void The_hint_loop_keeps_the_bubble_playing_on_a_running_Quiz()
    {
        var (parts, _) = Build(new QuickPlayOptions(Mode: MenuModeButton.Quiz, HintLoop: true));
        var c = parts.Controller;
        WaitForBoard(c);
        Assert.True(host.StepUntil(() => !c.IsPause, 300));
        var bubble = parts.WordList.UI_Pop_Hint!;
        Assert.True(host.StepUntil(() => bubble.ActiveSelf && bubble.Rect.LocalScale.X > 0.5f, 200));
        host.StepSeconds(2);
        Assert.True(host.StepUntil(() => bubble.Rect.LocalScale.X > 0.5f, 200));
        Assert.Equal(3, c.Quiz_Hint_Count + 1);
    }
}
