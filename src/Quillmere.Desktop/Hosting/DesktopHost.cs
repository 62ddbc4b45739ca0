using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Quillmere.Desktop.Audio;
using Quillmere.Desktop.Diagnostics;
using Quillmere.Desktop.Fonts;
using Quillmere.Desktop.Input;
using Quillmere.Desktop.Rendering;
using Quillmere.Desktop.Services;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Storage;
using Quillmere.SceneSetup;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// Owns the window and the frame loop: sizes the scene to the window each frame, runs the engine's frame,
/// draws it when it changed, reads input between frames, and on scripted runs saves a screenshot, the
/// label layout or frame figures.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    public const string Title = "Quillmere";
    public const int FrameRate = 60;

    /// <summary>Frames run before a benchmark starts counting, so first-use loads stay out of the figures.</summary>
    public const int BenchWarmupFrames = 60;

    /// <summary>How long a benchmark waits, once the screen asked for is shown, for its entrance to be over.</summary>
    public static readonly TimeSpan BenchEntrance = TimeSpan.FromSeconds(1);

    /// <summary>Exit code when there is no display to open the window on.</summary>
    public const int NoDisplayExitCode = 3;

    private readonly DesktopOptions options;
    private readonly IHostedGame game;
    private readonly string assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
    private readonly Viewport viewport = new();
    private FontLibrary? fonts;
    private TextureCache? textures;
    private LateAudio? audio;
    private GameStorage? storage;
    private PreferenceStore? preferences;
    private X11EventPeek? peek;
    private bool windowOpen;
    private long windowOpenedAt;
    private (int Width, int Height) surface;

    public DesktopHost(DesktopOptions options, IHostedGame game)
    {
        this.options = options;
        this.game = game;
    }

    /// <summary>Runs until the window closes, the game quits or the scripted frames are done; returns the exit code.</summary>
    public int Run()
    {
        storage = GameStorage.Open(Title);
        if (storage is null)
            return 1;
        preferences = storage.Preferences;
        // After the run's marker line, so they read as this run's.
        foreach (var warning in options.Warnings)
            Log.Warning(warning);
        // Nothing is compiled at run time in the native program; the plain build has compiled its start-up by now.
        Log.Info(JitInfo.GetCompiledMethodCount() > 0 ? "[DesktopHost] Running on the .NET runtime." : "[DesktopHost] Running as a natively compiled program.");
        using var display = DisplayProbe.Probe(out string problem);
        if (display is null)
        {
            Log.Error($"[DesktopHost] Cannot open the game's window: {problem}. Run it on a desktop, or under a virtual display: xvfb-run -a bash scripts/run-game.sh");
            return NoDisplayExitCode;
        }

        NativeLog.Route();
        NativeHeap.KeepLargeBlocks();
        // The characters the fonts are planned with follow from the game's content alone: gathered while the window opens.
        var shownCodepoints = Task.Run(() => ContentCodepoints.Collect(game.ShownTexts()));
        fonts = new FontLibrary(assetsFolder, FontAtlasCache.DefaultFolder(Environment.GetEnvironmentVariable));
        fonts.ReadAhead(shownCodepoints);
        // The sound device is looked for once the first screen is up (see OpenAudioWhenDue).
        audio = new LateAudio(assetsFolder);
        var device = new SystemDevice();
        var scene = new Engine.Scene
        {
            TextMeasurer = new RaylibTextMeasurer(fonts),
            Preferences = preferences,
            Device = device,
            Audio = audio,
            SystemServices = new DesktopSystemServices(),
        };
        var built = BuildWhileTheWindowOpens(scene, shownCodepoints);
        bool opened = OpenWindow(display);
        windowOpenedAt = Stopwatch.GetTimestamp();
        // Waited for even when the window failed, so nothing is disposed under the build.
        ThemeState.Dark = built.GetAwaiter().GetResult();
        if (!opened)
            return 1;
        display.Dispose();
        peek = X11EventPeek.ForCurrentContext();

        textures = new TextureCache(assetsFolder);
        var renderer = new RaylibRenderer(fonts, textures, viewport);
        renderer.Calls.LeavesOutCalls = options.BenchOwnWork;
        Resize(scene, device);
        var input = new RaylibInput(viewport, peek);
        FaultDrill.Run();
        CatchEndSignals();
        int exitCode;
        if (options.IsScripted)
        {
            exitCode = RunScripted(new GameHost(scene, renderer, game.ScriptedInput ?? input), renderer, input, device);
        }
        else
        {
            var recorder = new FrameRecorder(renderer);
            exitCode = RunInteractive(new GameHost(scene, recorder, game.ScriptedInput ?? input), recorder, renderer, input, device);
        }
        AnnounceEnd(device, endRequested);
        return exitCode;
    }

    /// <summary>
    /// Builds the game's scene on a worker, and asks the fonts for the characters it and the game's content
    /// show: none of it needs the window (faces go to the GPU when first drawn), and opening the window takes
    /// longer. The build sees the size asked for (the window's own size, bounded to its screen, is set before
    /// the first frame) and this thread's theme state, which is kept per thread; what it leaves in the worker's
    /// (the theme chosen) comes back as the result. Nothing else touches the scene or the fonts meanwhile.
    /// </summary>
    private Task<bool> BuildWhileTheWindowOpens(Engine.Scene scene, Task<HashSet<int>> shownCodepoints)
    {
        if (options.SizeGiven)
            scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        var prefersDark = ThemeState.DesktopPrefersDark;
        return Task.Run(() =>
        {
            Engine.Scene.Active = scene;
            ThemeState.DesktopPrefersDark = prefersDark;
            game.Build(scene, viewport);
            fonts!.AddCodepoints(shownCodepoints.GetAwaiter().GetResult());
            foreach (var component in scene.AllComponents)
            {
                if (component is Text text)
                    fonts.AddText(text.Value);
            }
            return ThemeState.Dark;
        });
    }

    public void Dispose()
    {
        ReleaseSignals();
        audio?.Dispose();
        fonts?.Dispose();
        textures?.Dispose();
        peek?.Dispose();
        if (windowOpen)
            Raylib.CloseWindow();
        windowOpen = false;
        storage?.Dispose();
    }

    /// <summary>Sizes the scene to the window; true when the window's size, or the surface drawn on, changed.</summary>
    private bool Resize(Engine.Scene scene, DeviceBase device)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var before = (viewport.X, viewport.Width, viewport.Height);
        viewport.Update(width, height);
        device.SetScreenSize((int)viewport.Width, (int)viewport.Height);
        // A minimised window keeps the last real size, so the layout does not collapse meanwhile.
        if (!viewport.IsEmpty)
            scene.ScreenSize = viewport.Size;
        // A size set from here (at the start, by a soak) counts at once, but the surface follows only once the
        // window system confirms it: a frame drawn in between covers part of the window and must be drawn again.
        var drawnBefore = surface;
        surface = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        return before != (viewport.X, viewport.Width, viewport.Height) || drawnBefore != surface;
    }

    /// <summary>Milliseconds since the process started.</summary>
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
