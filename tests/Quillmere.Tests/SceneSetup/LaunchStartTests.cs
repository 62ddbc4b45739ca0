using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.SceneSetup;

public sealed class LaunchStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-launch-").FullName;
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        foreach (var root in host.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        host.Scene.FlushDestroyed();
        Directory.Delete(folder, recursive: true);
    }

    private GameSceneParts Build(LaunchOptions options, bool firstStart = false)
    {
        host.Scene.Preferences = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));
        if (!firstStart)
            host.Scene.Preferences.SetInt("First_Start_Tutorial", 1);
        var parts = GameSceneBuilder.Build(host.Scene);
        LaunchStart.Add(host.Scene, options);
        return parts;
    }

    private void WaitForBoard(WordSearchController c) =>
        Assert.True(host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));

    // The main menu's screen stays on under the home screen at start, with its content hidden.
    private int[] ActiveScreens(GameSceneParts parts) =>
        Enumerable.Range(0, 4).Where(i => parts.Screens.returnOBJ(i)!.ActiveSelf
            && !(i == ScreenIndex.Main && parts.Screens.returnOBJ(i)!.FindChild("Main")?.ActiveSelf == false)).ToArray();

    [Fact]
    public void Opens_on_a_Classic_board_of_the_asked_category_and_difficulty()
    {
        var parts = Build(new LaunchOptions("animal", 2, 0));
        var c = parts.Controller;
        WaitForBoard(c);
        host.StepSeconds(1f);

        Assert.Equal("Classic", c.ActiveMode!.modeName);
        Assert.Equal("hard", c.ActiveDifficulty!.difficultyName);
        Assert.Equal("ANIMAL", c.ActiveCategory!.categoryName_ENG);
        Assert.Equal("game", parts.Screens.CurrentScreenId);
        Assert.Equal(new[] { ScreenIndex.Game }, ActiveScreens(parts));
    }

    [Theory]
    [InlineData(null, ScreenIndex.Home)]
    [InlineData(LaunchScreen.Home, ScreenIndex.Home)]
    [InlineData(LaunchScreen.Main, ScreenIndex.Main)]
    [InlineData(LaunchScreen.Option, ScreenIndex.Option)]
    public void Without_a_board_the_asked_menu_is_all_that_shows(LaunchScreen? screen, int shown)
    {
        var parts = Build(new LaunchOptions(Screen: screen));
        host.StepSeconds(1.5f);

        Assert.Equal(new[] { shown }, ActiveScreens(parts));
        Assert.Equal(BoardState.None, parts.Controller.ActiveBoardState);
    }

    [Fact]
    public void The_first_start_plays_the_tutorial_before_any_Classic_board()
    {
        var parts = Build(new LaunchOptions("animal"), firstStart: true);
        var c = parts.Controller;
        host.StepSeconds(0.7f);
        WaitForBoard(c);

        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
        host.StepSeconds(1f);
        Assert.Equal(new[] { ScreenIndex.Game }, ActiveScreens(parts));
    }
}
