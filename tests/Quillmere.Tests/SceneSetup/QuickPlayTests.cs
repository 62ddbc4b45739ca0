using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;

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

    private (GameSceneParts Parts, QuickPlay Quick) Build(QuickPlayOptions options, bool firstStart = false, bool keepPreferences = false)
    {
        if (!keepPreferences)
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

    [Theory]
    [InlineData(null, 0)]  // the choice the game made from the system language is what stays stored
    [InlineData(1, 1)]
    public void The_asked_language_is_played_but_the_stored_choice_stays(int? storedBefore, int storedAfter)
    {
        host.Scene.Preferences = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));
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
        host.StepSeconds(1.2f);
        Assert.True(quick.IsBannerShown);

        var button = parts.GameScreen.Owner.Find("Banner_Cleared/Panel/Btn_NewGame")!;
        host.Click(HeadlessHost.CenterOf(button));
        WaitForBoard(c);

        Assert.False(quick.IsBannerShown);
        Assert.NotSame(first, c.ActiveBoard);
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
}
