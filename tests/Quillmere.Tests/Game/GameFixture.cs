using Quillmere.Content;
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Services;
using Quillmere.View;

namespace Quillmere.Tests.Game;

/// <summary>
/// The game's scene on a headless host, with a preference file in a temporary folder and recorded sound.
/// The controller is created by <see cref="Create"/>, so a test can prepare preferences and word files first.
/// </summary>
public sealed class GameFixture : IDisposable
{
    private readonly bool ownsFolder;

    public GameFixture(string? folder = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("quillmere-game-").FullName;
        Host = new HeadlessHost();
        Host.Scene.Preferences = PreferenceStore.Open(Path.Combine(Folder, "prefs.json"));
        Host.Scene.Device = Device;
        Host.Scene.SystemServices = System;
        Host.Scene.Audio = Audio;
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs => Host.Scene.Preferences;

    public FakeDevice Device { get; } = new();

    public RecordingSystemServices System { get; } = new();

    public RecordingAudioBackend Audio { get; } = new();

    public WordSearchController Controller { get; private set; } = null!;

    public UIScreenController Screens { get; private set; } = null!;

    public ServiceParts Services { get; private set; } = null!;

    /// <summary>Builds the scene; the controller last, as the scene orders it, after <paramref name="configure"/>.</summary>
    public WordSearchController Create(Action<WordSearchController>? configure = null, bool skipFirstStartTutorial = true, ServiceOptions? services = null)
    {
        if (skipFirstStartTutorial && !Prefs.HasKey("First_Start_Tutorial"))
            Prefs.SetInt("First_Start_Tutorial", 1);
        var parts = GameSceneBuilder.Build(Host.Scene, configure, services);
        Screens = parts.Screens;
        Services = parts.Services;
        Controller = parts.Controller;
        return Controller;
    }

    /// <summary>A word list file of the test's own, as a resource.</summary>
    public TextResource WordFile(string name, string text)
    {
        string path = Path.Combine(Folder, "words", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return new TextResource(path);
    }

    /// <summary>A category whose list is the same in every language.</summary>
    public CategoryInfo Category(string name, params string[] lines)
    {
        var words = WordFile(name + ".txt", string.Join("\n", lines));
        return new CategoryInfo
        {
            categoryName_ENG = name,
            categoryName_KOR = name + "-ko",
            categoryName_JPN = name + "-ja",
            wordsFile_ENG = words,
            wordsFile_KOR = words,
            wordsFile_JPN = words,
        };
    }

    /// <summary>Names of the clips played so far, in order.</summary>
    public List<string> Played => Audio.Played.Select(p => p.Clip.Name).ToList();

    /// <summary>Runs frames until the board is no longer generating; the generator works on its own thread.</summary>
    public void WaitForBoard()
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (Controller.ActiveBoardState == BoardState.Generating && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.NotEqual(BoardState.Generating, Controller.ActiveBoardState);
    }

    /// <summary>Where a word of the active board lies: its first and last cell.</summary>
    public (Position Start, Position End) Cells(string listedWord)
    {
        string word = listedWord.Replace(" ", "");
        var placement = Controller.ActiveBoard!.wordPlacements.First(p => p.word == word);
        var start = placement.startingPosition;
        int n = word.Length - 1;
        return (start, new Position(start.row + n * placement.verticalDirection, start.col + n * placement.horizontalDirection));
    }

    /// <summary>Shows the game screen, as the menus do before a puzzle runs.</summary>
    public void ShowGameScreen() => Screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);

    public void Dispose()
    {
        foreach (var root in Host.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        Host.Scene.FlushDestroyed();
        TextResource.Root = null;
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static List<AudioClip> Clips(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new AudioClip(prefix + i, prefix + i + ".wav")).ToList();
}
