using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.SceneSetup;

namespace Quillmere.Tests.SceneSetup;

public sealed class QuickPlayTests : IDisposable
{
    private readonly QuickPlayScene scene = new();

    public void Dispose() => scene.Dispose();

    private (GameSceneParts Parts, QuickPlay Quick) Build(QuickPlayOptions options, bool firstStart = false, bool keepPreferences = false) =>
        scene.Build(options, firstStart, keepPreferences: keepPreferences);

    private void WaitForBoard(WordSearchController c) =>
        Assert.True(scene.Host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));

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

    [Theory]
    [InlineData(null, 0)]  // the choice the game made from the system language is what stays stored
    [InlineData(1, 1)]
    public void The_asked_language_is_played_but_the_stored_choice_stays(int? storedBefore, int storedAfter)
    {
        var host = scene.Host;
        host.Scene.Preferences = Quillmere.Engine.Storage.PreferenceStore.Open(Path.Combine(scene.Folder, "prefs.json"));
        if (storedBefore is int stored)
            host.Scene.Preferences.SetInt("Language", stored);
        var device = new Quillmere.Engine.Platform.FakeDevice();
        device.SetSystemLanguage(Quillmere.Engine.Platform.SystemLanguage.English);
        host.Scene.Device = device;
        var (parts, _) = Build(new QuickPlayOptions("animal", 1, 2), keepPreferences: true);
        WaitForBoard(parts.Controller);

        Assert.Equal(2, parts.Controller.Language);
        Assert.Equal(storedAfter, host.Scene.Preferences.GetInt("Language", 100));
    }

    [Fact]
    public void A_cleared_board_shows_the_banner_and_its_button_starts_the_next()
    {
        var (parts, quick) = Build(new QuickPlayOptions());
        var c = parts.Controller;
        WaitForBoard(c);
        var first = c.ActiveBoard;
        foreach (var p in first!.wordPlacements.ToList())
        {
            int n = p.word.Length - 1;
            c.OnWordSelected(p.startingPosition, new Quillmere.Core.Position(p.startingPosition.row + n * p.verticalDirection, p.startingPosition.col + n * p.horizontalDirection));
        }
        Assert.Equal(BoardState.Completed, c.ActiveBoardState);
        scene.Host.StepSeconds(1.2f);
        Assert.True(quick.IsBannerShown);

        var button = parts.GameScreen.Owner.Find("Banner_Cleared/Panel/Btn_NewGame")!;
        scene.Host.Click(HeadlessHost.CenterOf(button));
        WaitForBoard(c);

        Assert.False(quick.IsBannerShown);
        Assert.NotSame(first, c.ActiveBoard);
    }

    [Fact]
    public void The_first_start_plays_the_tutorial_before_any_Classic_board()
    {
        var (parts, _) = Build(new QuickPlayOptions(), firstStart: true);
        var c = parts.Controller;
        scene.Host.StepSeconds(0.7f);
        WaitForBoard(c);

        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
    }
}
