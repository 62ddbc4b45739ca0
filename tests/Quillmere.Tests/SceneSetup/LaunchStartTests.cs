/*
 * Checks how LaunchOptions decide what the game shows first, on the full scene in a headless host.
 * Build opens the preferences in a temporary folder, builds the scene and adds LaunchStart;
 * nothing has run until a test steps the host, so a test can still change preferences in between.
 * ShownScreens then reports which of the first four screens are visible. The stored
 * First_Start_Tutorial value separates a first start, which plays the tutorial, from a later one.
 */
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.Tests.SceneSetup;

public sealed class LaunchStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-launch-").FullName;
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // Roots is copied because destroying objects can change it during the loop. FlushDestroyed
        // then carries out the destruction before the folder with the preferences goes.
        foreach (var root in host.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        host.Scene.FlushDestroyed();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Preferences have to be in place before the scene is built, and LaunchStart is added last,
    /// onto the finished scene.
    /// </summary>
    private GameSceneParts Build(LaunchOptions options, bool firstStart = false)
    {
        host.Scene.Preferences = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));
        // A stored 1 marks the tutorial as done; on a first start the key is left unset.
        if (!firstStart)
            host.Scene.Preferences.SetInt("First_Start_Tutorial", 1);
        var parts = GameSceneBuilder.Build(host.Scene);
        LaunchStart.Add(host.Scene, options);
        return parts;
    }

    // The main menu's screen stays on under the home screen at start, with its content hidden.
    private static ScreenIndex[] ShownScreens(GameSceneParts parts) =>
        Enumerable.Range(0, 4).Cast<ScreenIndex>().Where(i => parts.Screens.returnOBJ(i)!.ActiveSelf
            && !(i == ScreenIndex.Main && parts.Screens.returnOBJ(i)!.FindChild("Main")?.ActiveSelf == false)).ToArray();

    [Theory]
    [InlineData(null, ScreenIndex.Home)]
    [InlineData(LaunchScreen.Home, ScreenIndex.Home)]
    [InlineData(LaunchScreen.Main, ScreenIndex.Main)]
    [InlineData(LaunchScreen.Option, ScreenIndex.Option)]
    public void The_asked_menu_is_all_that_shows(LaunchScreen? screen, ScreenIndex shown)
    {
        var parts = Build(new LaunchOptions(Screen: screen));
        // Long enough for the start transition to end, so that a screen on its way out is not
        // counted as shown.
        host.StepSeconds(1.5f);

        Assert.Equal(new[] { shown }, ShownScreens(parts));
        Assert.Equal(BoardState.None, parts.Controller.ActiveBoardState);
    }

    [Fact]
    public void A_language_asked_for_shows_at_once_and_leaves_the_stored_choice()
    {
        var parts = Build(new LaunchOptions(Language: GameLanguage.Japanese));
        // Written after Build but before the first frame, so the stored choice (1) and the
        // language asked for (2) differ when the launch runs.
        host.Scene.Preferences.SetInt("Language", 1);
        host.Step();

        Assert.Equal(2, (int)parts.Controller.Language);
        // The default of 100 is no language used here, so a missing key cannot pass for the stored
        // choice.
        Assert.Equal(1, host.Scene.Preferences.GetInt("Language", 100));
        Assert.True(parts.Screens.returnOBJ(ScreenIndex.Main)!.FindDeep("Btn_Language")!.FindChild("JPN")!.ActiveSelf);
    }

    [Fact]
    public void The_first_start_plays_the_tutorial_whatever_menu_was_asked_for()
    {
        // Asks for the options screen on purpose, to show that the first start overrides it.
        var parts = Build(new LaunchOptions(Screen: LaunchScreen.Option), firstStart: true);
        var c = parts.Controller;
        host.StepSeconds(0.7f);
        Assert.True(host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));

        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
        host.StepSeconds(1f);
        Assert.Equal(new[] { ScreenIndex.Game }, ShownScreens(parts));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_generic_menu_asked_for_opens_with_the_kept_puzzle_or_at_once_without_one(bool kept)
    {
        if (kept)
        {
            // Plays part of a Classic game in the same folder, so that a puzzle is kept there. The
            // using ends with this block, so that game is disposed of before Build opens the same
            // preferences.
            using var first = new GameScreen.GameScreenScript(folder: folder);
            first.Start(MenuModeButton.Classic);
            first.FindNext();
            first.Step(2);
        }
        var parts = Build(new LaunchOptions(Screen: LaunchScreen.Menu));
        var start = host.Scene.FindFirst<LaunchStart>()!;
        host.StepSeconds(1.5f);

        var menu = (UIScreenMain)parts.Screens.GetScreenInfo(UIScreenMain.ScreenId)!;
        Assert.True(start.IsDone);
        Assert.Equal(UIScreenMain.ScreenId, parts.Screens.CurrentScreenId);
        // The continue content shows exactly when a puzzle was kept, while the menu itself opens
        // in both cases.
        Assert.Equal(kept, menu.continueContent!.ActiveSelf);
        Assert.True(parts.Screens.IsSettled);
    }
}
