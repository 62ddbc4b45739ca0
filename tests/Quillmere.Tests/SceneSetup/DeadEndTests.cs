/*
 * Checks that a word list which yields no board still leaves the player a way on, using real
 * scenes stepped by a headless host. Broken prepares a bad list file, a configure callback points
 * a category or the tutorial at it, and the test then steps frames until a board is active or the
 * banner shows. Three tests build through the shared QuickPlayScene; the last builds its own
 * GameFixture and uses the shared scene only for its folder. xUnit creates a new instance per
 * case, so each has a fresh scene and folder, which Dispose removes.
 */
using System.Diagnostics;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.Tests.SceneSetup;

/// <summary>A word list that gives no board never leaves the player on an empty one: the real scene, headless.</summary>
public sealed class DeadEndTests : IDisposable
{
    private readonly QuickPlayScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Kinds of broken list, written to a file of the test's own.</summary>
    public static TheoryData<string> BrokenLists => new() { "missing", "empty", "all too long", "garbage", "too big", "fifo", "only blank lines" };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_broken_category_list_plays_another_category_and_says_which_list_failed(string kind)
    {
        string path = Broken(kind);
        using var log = Log.Capture();
        // Only the English file of the first category is replaced, so the other categories remain
        // usable as fallbacks. The options ask for English, which makes that file the one that
        // matters.
        var (parts, quick) = Build(new QuickPlayOptions("animal", DifficultyIndex.Normal, GameLanguage.English), firstStart: false, c => c.categoryInfos[0].wordsFile_ENG = new TextResource(path));
        var c = parts.Controller;

        // The limit is ten seconds of real time rather than a number of frames. The kind is the
        // failure message, so a timeout names the list that caused it.
        Assert.True(scene.Host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)), kind);

        Assert.NotEqual("ANIMAL", c.ActiveCategory!.categoryName_ENG);
        Assert.NotEmpty(c.ActiveBoard!.usedWords);
        // The notice has to carry both names: the list that failed and the category played in its
        // place.
        Assert.Contains("ANIMAL", quick.NoticeShown);
        Assert.Contains(c.ActiveCategory.categoryName_ENG, quick.NoticeShown);
        Assert.False(quick.IsBannerShown);
        Assert.True(log.Contains("[WordSearchController] The word list of ANIMAL could not be used"));
    }

    [Fact]
    public void A_broken_tutorial_list_on_the_first_start_still_runs_the_tutorial_and_says_so()
    {
        string path = Broken("garbage");
        var (parts, quick) = Build(new QuickPlayOptions(), firstStart: true, c => c.tutorialCategory[0] = new TextResource(path));
        var c = parts.Controller;

        Assert.True(scene.Host.StepUntilReal(() => c.ActiveBoardState == BoardState.BoardActive, TimeSpan.FromSeconds(10)));

        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
        Assert.NotEmpty(c.ActiveBoard!.usedWords);
        Assert.Contains("TUTORIAL", quick.NoticeShown);
        // The default of 0 makes a missing key fail here: the first start must have been stored as
        // done even though its own list was unusable.
        Assert.Equal(1, scene.Host.Scene.Preferences.GetInt("First_Start_Tutorial", 0));
    }

    [Fact]
    public void With_no_usable_list_at_all_the_banner_offers_a_way_on_and_the_back_key_still_reaches_the_screens()
    {
        string path = Broken("garbage");
        var (parts, quick) = Build(new QuickPlayOptions(), firstStart: false, c =>
        {
            // Every category gets the same bad file, so no fallback is left to pick.
            foreach (var category in c.categoryInfos)
                category.wordsFile_ENG = new TextResource(path);
        });
        var c = parts.Controller;

        // The game screen may still be sliding in; the notice line starts with it.
        Assert.True(scene.Host.StepUntil(() => quick.IsBannerShown && quick.NoticeShown.Length > 0, 120));
        Assert.Contains("no other list", quick.NoticeShown);
        // A controller left in Generating would be waiting for a board that cannot come.
        Assert.NotEqual(BoardState.Generating, c.ActiveBoardState);

        // Enter tries again (and says so again) rather than doing nothing.
        int notices = 0;
        // Subscribed only after the first failure, so the count covers the retry alone. Exactly 1
        // proves both that Enter started a new attempt and that the attempt reported once.
        c.OnWordListUnusable += _ => notices++;
        scene.Host.Pointer.PressConfirm();
        scene.Host.Step(2);
        Assert.Equal(1, notices);
        Assert.True(scene.Host.StepUntil(() => quick.IsBannerShown, 120));

        // Escape still reaches the screen controller, which opens its popup (the way back to the menus).
        Assert.DoesNotContain(true, parts.Screens.pop_flag);
        scene.Host.Pointer.PressBack();
        scene.Host.Step(2);
        Assert.Contains(true, parts.Screens.pop_flag);
    }

    [Fact]
    public void Without_the_quick_play_flow_the_game_screen_still_shows_which_list_failed()
    {
        using var game = new Tests.Game.GameFixture();
        string path = Broken("empty");
        var c = game.Create(c => c.categoryInfos[0].wordsFile_ENG = new TextResource(path));
        // The screens start (and hide all but the menu) on the first frame.
        game.Host.Step();
        // StartGame takes no arguments, so the mode and the category have to be selected before it
        // is called.
        c.SetSelectedMode(0);
        c.SelectedCategorys(0);
        game.ShowGameScreen();
        c.StartGame();
        game.WaitForBoard();

        // The notice is looked up under the game screen itself, since there is no QuickPlay here
        // whose NoticeShown could be read.
        var notice = game.Screens.returnOBJ(ScreenIndex.Game)!.Find(WordListNotice.ObjectName)!.GetComponent<WordListNotice>()!;
        Assert.True(game.Host.StepUntil(() => notice.Shown.Length > 0, 60));
        Assert.StartsWith("The word list of ANIMAL could not be used;", notice.Shown);
        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
        Assert.NotEqual("ANIMAL", c.ActiveCategory!.categoryName_ENG);
        // It leaves after a while; the board stays.
        game.Host.StepSeconds(9);
        Assert.Equal("", notice.Shown);
    }

    private (GameSceneParts Parts, QuickPlay Quick) Build(QuickPlayOptions options, bool firstStart, Action<WordSearchController> configure) =>
        scene.Build(options, firstStart, configure);

    private string Broken(string kind)
    {
        // Spaces become hyphens, so "all too long" gives broken-all-too-long.txt inside the
        // scene's folder, which is deleted with it.
        string path = Path.Combine(scene.Folder, "broken-" + kind.Replace(' ', '-') + ".txt");
        switch (kind)
        {
            // Nothing is written, so the returned path names a file that does not exist.
            case "missing":
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "only blank lines":
                File.WriteAllText(path, "\n \r\n\t\n");
                break;
            case "all too long":
                // Twenty words of 13 equal letters, from 13 times "a" (i = 0) to 13 times "t" (i =
                // 19). The file reads well, but its words are all over length.
                File.WriteAllText(path, string.Join("\n", Enumerable.Range(0, 20).Select(i => new string((char)('a' + i), 13))));
                break;
            case "garbage":
                var bytes = new byte[4096];
                // The fixed seed gives the same bytes on each run of a given runtime, so a failure
                // can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "too big":
                // Each word is short and valid, so size is the only fault: 40,000 repeats of three
                // lines make 120,000 lines, or 479,999 bytes.
                File.WriteAllText(path, string.Join("\n", Enumerable.Repeat("cat\ndog\nowl", 40_000)));
                break;
            case "fifo":
                // Opening a named pipe for reading normally blocks until something opens it for
                // writing, and nothing here does. A loader that simply opened it would hang, which
                // the ten-second limit would catch. This case needs the mkfifo command on the
                // machine.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
        }
        return path;
    }
}
