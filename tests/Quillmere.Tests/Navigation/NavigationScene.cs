using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.Navigation;

/// <summary>
/// The desktop game's scene, built from launch options as the game builds it, on a headless host with a
/// controlled clock and preferences in a temporary folder; with the player's presses and what the screen shows.
/// </summary>
public sealed class NavigationScene : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-nav-").FullName;

    public NavigationScene(bool firstStart, LaunchOptions? launch = null)
    {
        Host.Scene.Preferences = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));
        if (!firstStart)
            Host.Scene.Preferences.SetInt("First_Start_Tutorial", 1);
        new QuillmereGame(launch ?? new LaunchOptions()).Build(Host.Scene, new NoWindow());
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public WordSearchController C => WordSearchController.Instance!;

    public UIScreenController Screens => UIScreenController.Instance!;

    public void Dispose()
    {
        foreach (var root in Host.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        Host.Scene.FlushDestroyed();
        TextResource.Root = null;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Runs frames until nothing moves: no screen change, no slot spin, no board being made, no intro
    /// holding a ladder's clock, and what shows stays the same for half a second.
    /// </summary>
    public void Settle()
    {
        string last = "";
        int stable = 0;
        for (int i = 0; i < 40; i++)
        {
            Host.StepUntilReal(() => C.ActiveBoardState != BoardState.Generating, TimeSpan.FromSeconds(10));
            Host.StepSeconds(0.5f);
            bool calm = !Screens.IsMoving && !Screens.isAnimating && !PopSlot.IsBusy && C.PopSlotObj?.Owner.ActiveInHierarchy != true
                && C.ActiveBoardState != BoardState.Generating && !LevelUpRuns && !(IntroRuns && Screens.CurrentScreenId == UIScreenController.GameScreenId);
            string now = Signature();
            stable = calm && now == last ? stable + 1 : 0;
            if (stable == 2)
                return;
            last = now;
        }
        throw new Xunit.Sdk.XunitException("The scene never settled: " + last);
    }

    // A cleared ladder level leads on to the next by itself.
    private bool LevelUpRuns => C.ActiveBoardState == BoardState.Completed && C.ActiveMode?.modeName is ModeNames.Challenge or ModeNames.Quiz;

    // A ladder's clock is held by its intro or level-up while no popup of the player's holds it.
    private bool IntroRuns => C.IsPause && C.ActiveBoardState == BoardState.BoardActive && !Screens.IsPopupOpen(PopupIndex.Pause) && !Screens.IsPopupOpen(PopupIndex.MoreHints);

    /// <summary>What shows, in one line: screens, popups, the reachable buttons with their labels.</summary>
    public string Signature() =>
        $"[{string.Join(",", ShownScreens())}] popups [{string.Join(",", OpenPopups())}] " +
        string.Join(" ", ReachableButtons().Select(b => b.Owner.Name + "'" + Look.Label(b) + "'"));

    /// <summary>The screens shown: on and opaque; the main menu only with its content (it stays on under the home screen at start).</summary>
    public string[] ShownScreens() => Screens.uiScreens
        .Where(s => s.Owner.ActiveInHierarchy && Look.Alpha(s.Owner) > 0.99f && !(s is UIMain { Main.ActiveSelf: false }) && Look.InView(s.Owner))
        .Select(Look.NameOf).ToArray();

    public int[] OpenPopups() => Enumerable.Range(0, Screens.pop_flag.Count).Where(i => Screens.pop_flag[i]).ToArray();

    /// <summary>The buttons a player can see and reach: on, interactable, opaque, inside the window, and on top where they stand.</summary>
    public List<Button> ReachableButtons()
    {
        var found = new List<Button>();
        foreach (var c in Host.Scene.AllComponents)
        {
            if (c is Button b && Look.CanBePressed(Host.Scene, b))
                found.Add(b);
        }
        return found;
    }

    /// <summary>The reachable button of that name; fails when none can be pressed.</summary>
    public Button Button(string name)
    {
        var reachable = ReachableButtons();
        var named = reachable.Where(b => b.Owner.Name == name).ToList();
        if (named.Select(Look.Label).Distinct().Count() > 1 && name is not ("Btn_Cate" or "CategoryListItem"))
            throw new Xunit.Sdk.XunitException($"More than one reachable {name}: {string.Join(", ", named.Select(Look.Label))}");
        return named.FirstOrDefault()
            ?? throw new Xunit.Sdk.XunitException($"No reachable {name}; reachable: {string.Join(", ", reachable.Select(b => b.Owner.Name))}");
    }

    /// <summary>The reachable button of that name whose label is <paramref name="label"/>.</summary>
    public Button Button(string name, string label)
    {
        var reachable = ReachableButtons().Where(b => b.Owner.Name == name).ToList();
        return reachable.FirstOrDefault(b => Look.Label(b) == label)
            ?? throw new Xunit.Sdk.XunitException($"No reachable {name} reads {label}; they read: {string.Join(", ", reachable.Select(Look.Label))}");
    }

    /// <summary>Finds every word left on the running board, in the order the board asks for them.</summary>
    public void FinishBoard()
    {
        while (C.ActiveBoardState == BoardState.BoardActive)
            FindNext();
    }

    /// <summary>Finds the next word the board asks for (any one left where the order is free).</summary>
    public void FindNext()
    {
        var board = C.ActiveBoard!;
        string listed = C.IsSequentialMode ? board.usedWords[C.ActiveSeqIndex] : board.usedWords.First(w => !C.FoundWords.Contains(w.Replace(" ", "")));
        string word = listed.Replace(" ", "");
        var placement = board.wordPlacements.First(p => p.word == word);
        var start = placement.startingPosition;
        int n = word.Length - 1;
        var end = new Quillmere.Core.Position(start.row + n * placement.verticalDirection, start.col + n * placement.horizontalDirection);
        Assert.NotNull(C.OnWordSelected(start, end));
    }

    public void Click(Button button)
    {
        Host.Click(HeadlessHost.CenterOf(button.Owner));
        Host.Step();
    }

    public void Back()
    {
        Host.Pointer.PressBack();
        Host.Step(2);
    }

    private sealed class NoWindow : IWindowMapping
    {
        public (Vector2 Min, Vector2 Size) WindowBounds(RectTransform rect) => (Vector2.Zero, Vector2.Zero);
    }
}
