using Raylib_cs;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Hosting;

public sealed partial class DesktopHost
{
    /// <summary>
    /// Opens the window hidden at a safe size, then sizes it from its monitor (or bounds the asked size to
    /// it) and shows it: a size the display cannot hold must never reach the native window library.
    /// </summary>
    private bool OpenWindow(DisplayInfo display)
    {
        // Raylib would otherwise block in its event poll while the window is minimised: the game stopped keeping
        // time, and the restore's events were read in there, past the input's peek. The host paces hidden frames itself.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
        if (!options.IsScripted)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("[DesktopHost] The window could not be opened.");
            return false;
        }
        windowOpen = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself, sleeping between them; Raylib's limiter would spin.
        Raylib.SetTargetFPS(0);

        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = options.SizeGiven ? BoundAsked(screenWidth, screenHeight) : FirstSize(display, screenWidth, screenHeight);
        // Asks the window manager to keep a drag-resize from making the window too small to press anything.
        Raylib.SetWindowMinSize(Math.Min(WindowSize.MinimumWidth, width), Math.Min(WindowSize.MinimumHeight, height));
        Raylib.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (screenWidth - width) / 2), (int)origin.Y + Math.Max(0, (screenHeight - height) / 2));
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Log.Info($"[DesktopHost] Window {width}x{height} on a {screenWidth}x{screenHeight} screen.");
        return true;
    }

    private (int Width, int Height) BoundAsked(int screenWidth, int screenHeight)
    {
        var size = WindowSize.Bound(options.Width, options.Height, screenWidth, screenHeight);
        if (size == (options.Width, options.Height))
            return size;
        var why = new List<string>(2);
        if (size.Width > options.Width || size.Height > options.Height)
            why.Add($"is too small to press anything (the least is {WindowSize.MinimumWidth}x{WindowSize.MinimumHeight})");
        if (size.Width < options.Width || size.Height < options.Height)
            why.Add($"does not fit the screen ({screenWidth}x{screenHeight})");
        Log.Warning($"[DesktopHost] --size {options.Width}x{options.Height} {string.Join(" and ", why)}; the window is {size.Width}x{size.Height}.");
        return size;
    }

    private static (int Width, int Height) FirstSize(DisplayInfo display, int screenWidth, int screenHeight)
    {
        // The work area spans every monitor of the desktop; the window opens on one.
        int areaWidth = screenWidth, areaHeight = screenHeight;
        if (display.WorkArea is var (workWidth, workHeight) && workWidth > 0 && workHeight > 0)
        {
            areaWidth = areaWidth > 0 ? Math.Min(areaWidth, workWidth) : workWidth;
            areaHeight = areaHeight > 0 ? Math.Min(areaHeight, workHeight) : workHeight;
        }
        return WindowSize.First(areaWidth, areaHeight, (DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight));
    }
}
