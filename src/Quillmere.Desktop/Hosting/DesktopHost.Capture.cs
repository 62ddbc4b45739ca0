/*
 * Writes the files a scripted or settled run asked for: the draw list, one or two screenshots and
 * the layout dump. Both loops call Capture after the frame is drawn and before Present swaps it,
 * because the screenshots read the back buffer. The save helpers log what went wrong and return
 * false, and the loops turn a false from Capture into exit code 1.
 */
using Raylib_cs;
using Quillmere.Desktop.Diagnostics;
using Quillmere.Desktop.Fonts;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Hosting;

public sealed partial class DesktopHost
{
    /// <summary>
    /// Saves what a scripted run asked for, while the frame is still in the back buffer; <paramref name="redraw"/>
    /// draws the same frame again.
    /// </summary>
    private bool Capture(GameHost host, DrawList? drawList, RaylibCalls calls, Action redraw)
    {
        // The &= below does not short-circuit, so a failed save still lets the later outputs be
        // tried.
        bool ok = true;
        if (options.DrawListPath is not null && drawList is not null)
            ok &= SaveDrawList(options.DrawListPath, drawList);
        if (options.ScreenshotPath is not null)
            ok &= SaveScreenshot(options.ScreenshotPath);
        // Redrawing overwrites the back buffer, so this has to follow the first screenshot; the
        // plain frame is then the one Present shows.
        if (options.ScreenshotPath is not null && options.PlainScreenshotPath is not null)
        {
            calls.FillsByClearing = false;
            Raylib.BeginDrawing();
            redraw();
            ok &= SaveScreenshot(options.PlainScreenshotPath);
            calls.FillsByClearing = true;
        }
        if (options.LayoutPath is not null)
        {
            try
            {
                // Missing glyphs are reported but do not fail the capture. With 35 missing, 20 are
                // logged and the layout still gets 35.
                var missing = fonts!.FindMissing(ContentCodepoints.Required(game.ShownTexts()));
                foreach (var (font, style, codepoint) in missing.Take(20))
                    Log.Warning($"[DesktopHost] Font {font} ({style}) has no glyph for U+{codepoint:X4}");
                LayoutDump.Write(options.LayoutPath, host.Scene, viewport, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), missing.Count);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[DesktopHost] Cannot write the layout to {options.LayoutPath}: {e.Message}");
                ok = false;
            }
        }
        return ok;
    }

    private static bool SaveDrawList(string path, DrawList drawList)
    {
        try
        {
            if (drawList.Save(path, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            {
                Log.Info($"[DesktopHost] {drawList.Lines.Count} draw calls saved to {path}");
                return true;
            }
            Log.Error($"[DesktopHost] Cannot save the textures of the draw list beside {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[DesktopHost] Cannot write the draw list to {path}: {e.Message}");
        }
        // Reached both when Save returns false and when a caught exception was logged.
        return false;
    }

    private static bool SaveScreenshot(string path)
    {
        // TakeScreenshot writes below the working folder; reading the back buffer lets us pick the path.
        var image = Raylib.LoadImageFromScreen();
        // The image's pixels are native memory the garbage collector does not free, so the finally
        // unloads them on either return or a throw.
        try
        {
            // A bare "shot.png" has no folder part; the full path gives it the working folder.
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                RegularFile.EnsureFolder(folder);
            if (PngExport.Save(image, path, out string problem))
            {
                Log.Info($"[DesktopHost] Screenshot saved to {path}");
                return true;
            }
            Log.Error($"[DesktopHost] Cannot save the screenshot to {path}: {problem}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
