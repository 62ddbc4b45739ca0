using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Tests.Game;
using Quillmere.View;

namespace Quillmere.Tests.GameScreen;

/// <summary>The real game scene on the headless host, with the steps a player takes on the game screen.</summary>
public sealed class GameScreenScript : IDisposable
{
    public GameScreenScript(Action<GameFixture>? prepare = null, string? folder = null, ServiceOptions? services = null, Action<WordSearchController>? configure = null)
    {
        Game = new GameFixture(folder);
        prepare?.Invoke(Game);
        Game.Create(configure, services: services);
        Game.Host.Step();
        Toasts = new List<string>();
        List.showToast = Toasts.Add;
    }

    public GameFixture Game { get; }

    public WordSearchController C => Game.Controller;

    public UIScreenController Screens => Game.Screens;

    public UIGameScreen Screen => Screens.returnOBJ(ScreenIndex.Game)!.GetComponent<UIGameScreen>()!;

    public WordList List => C.wordList!;

    public List<string> Toasts { get; }

    public void Dispose() => Game.Dispose();

    public void Step(int frames = 1) => Game.Host.Step(frames);

    public void Seconds(float seconds) => Game.Host.StepSeconds(seconds);

    public bool Until(Func<bool> condition, int maxFrames = 600) => Game.Host.StepUntil(condition, maxFrames);

    /// <summary>Starts a mode from the main menu's buttons on the game screen and waits for its board.</summary>
    public void Start(MenuModeButton menuButton)
    {
        Game.ShowGameScreen();
        if (menuButton == MenuModeButton.Classic)
        {
            C.SetSelectedMode(MenuModeButton.Classic);
            C.StartGame();
        }
        else
        {
            C.SetSelectedMode(menuButton);
        }
        Game.WaitForBoard();
    }

    /// <summary>Runs frames until the ready-go intro has let the clock go.</summary>
    public void PastIntro() => Assert.True(Until(() => !C.IsPause && C.ActiveBoardState == BoardState.BoardActive, 400));

    /// <summary>Finds the next word the board asks for (the current one in sequential modes).</summary>
    public void FindNext()
    {
        var board = C.ActiveBoard!;
        string word = C.IsSequentialMode ? board.usedWords[C.ActiveSeqIndex] : board.usedWords.First(w => !C.FoundWords.Contains(w.Replace(" ", "")));
        var (start, end) = Game.Cells(word);
        Assert.NotNull(C.OnWordSelected(start, end));
    }

    public void FindAll()
    {
        while (C.ActiveBoardState == BoardState.BoardActive)
            FindNext();
    }

    /// <summary>Runs the clock down to zero on the running board.</summary>
    public void RunOutOfTime()
    {
        C.TimeLeft = 0.01f;
        Assert.True(Until(() => C.ActiveBoardState == BoardState.TimesUp, 10));
    }

    public bool IsOpen(PopupIndex popup) => Screens.IsPopupOpen(popup);

    public SceneObject Popup(PopupIndex popup) => Screens.returnPopOBJ(popup)!;

    public string Text(SceneObject root, string name) => root.FindDeep(name)?.GetComponent<Text>()?.Value ?? "<none>";

    /// <summary>Clip names played since <paramref name="from"/> (an index into the recorded list).</summary>
    public List<string> PlayedSince(int from) => Game.Played.Skip(from).ToList();

    public void Click(SceneObject button)
    {
        Game.Host.Click(Engine.Hosting.HeadlessHost.CenterOf(button));
        Step();
    }
}
