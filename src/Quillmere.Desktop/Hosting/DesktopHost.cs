using System.Diagnostics;
using Raylib_cs;
using Quillmere.Desktop.Audio;
using Quillmere.Desktop.Fonts;
using Quillmere.Desktop.Input;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// Owns the window and the frame loop: sizes the scene to the window each frame, runs the engine's frame
/// inside Raylib's drawing pair, and on scripted runs saves a screenshot, the label layout or frame figures.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    public const string Title = "Quillmere";
    public const int FrameRate = 60;

    /// <summary>Frames run before a benchmark starts counting, so first-use loads stay out of the figures.</summary>
    public const int BenchWarmupFrames = 60;

    private readonly DesktopOptions options;
    private readonly string assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
    private readonly Viewport viewport = new();
    private FontLibrary? fonts;
    private TextureCache? textures;
    private RaylibAudio? audio;
    private GameStorage? storage;
    private PreferenceStore? preferences;
    private readonly IHostedGame game;
    private bool windowOpen;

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

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!options.IsScripted)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("[DesktopHost] Cannot open a window; is a display available?");
            return 1;
        }
        windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.IsScripted ? 0 : FrameRate);

        fonts = new FontLibrary(assetsFolder);
        textures = new TextureCache(assetsFolder);
        audio = new RaylibAudio(assetsFolder);
        var renderer = new RaylibRenderer(fonts, textures, viewport);
        var device = new SystemDevice();
        var scene = new Engine.Scene
        {
            TextMeasurer = new RaylibTextMeasurer(fonts),
            Preferences = preferences,
            Device = device,
            Audio = audio,
        };
        Resize(scene, device);
        game.Build(scene, viewport);
        fonts.AddCodepoints(ContentCodepoints.Collect(game.ShownTexts()));
        foreach (var component in scene.AllComponents)
        {
            if (component is Text text)
                fonts.AddText(text.Value);
        }
        var host = new GameHost(scene, renderer, game.ScriptedInput ?? new RaylibInput(viewport));
        return Loop(host, renderer, device);
    }

    public void Dispose()
    {
        audio?.Dispose();
        fonts?.Dispose();
        textures?.Dispose();
        if (windowOpen)
            Raylib.CloseWindow();
        windowOpen = false;
        storage?.Dispose();
    }

    private void Resize(Engine.Scene scene, DeviceBase device)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        viewport.Update(width, height);
        device.SetScreenSize((int)viewport.Width, (int)viewport.Height);
        // A minimised window keeps the last real size, so the layout does not collapse meanwhile.
        if (!viewport.IsEmpty)
            scene.ScreenSize = viewport.Size;
    }

    /// <summary>Milliseconds since the process started.</summary>
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
