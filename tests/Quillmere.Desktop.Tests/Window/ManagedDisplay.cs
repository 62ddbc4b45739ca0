using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A virtual X display of its own (Xvfb, on a free display number it picks itself) with a window manager
/// (openbox) on it, for what only a managed window does: minimising, restoring, size limits. Stops only the
/// two processes it started.
/// </summary>
public sealed class ManagedDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process server;
    private readonly Process? manager;
    private readonly string scratch = Directory.CreateTempSubdirectory("quillmere-wm-").FullName;

    public ManagedDisplay()
    {
        Assert.True(ToolsPresent, "Xvfb or openbox is missing: bash scripts/ensure-packages.sh xvfb openbox");
        // Xvfb writes the number it took once clients can connect.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        Assert.True(number.Wait(StartTimeout) && int.TryParse(number.Result, out _), "Xvfb did not start.");
        Name = ":" + number.Result!.Trim();

        string ready = Path.Combine(scratch, "ready");
        var wm = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true };
        wm.ArgumentList.Add("--startup");
        wm.ArgumentList.Add($"touch {ready}");
        wm.Environment["DISPLAY"] = Name;
        manager = Process.Start(wm)!;
        _ = manager.StandardOutput.ReadToEndAsync();
        _ = manager.StandardError.ReadToEndAsync();
        var watch = Stopwatch.StartNew();
        while (!File.Exists(ready) && !manager.HasExited && watch.Elapsed < StartTimeout)
            Thread.Sleep(50);
        Assert.True(File.Exists(ready), $"openbox did not start on {Name}.");
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>True when Xvfb and openbox can be started.</summary>
    public static bool ToolsPresent => OnPath("Xvfb") && OnPath("openbox");

    /// <summary>Starts <paramref name="game"/>'s game on this display and returns its window once it is mapped.</summary>
    public string Launch(GameProcess game, out Process process, params string[] args)
    {
        game.Environment["DISPLAY"] = Name;
        game.NeedsDisplay = false;
        process = game.Start(args);
        return Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
    }

    /// <summary>Runs an X tool on this display and returns what it printed; fails the test when it fails.</summary>
    public string Run(string tool, params string[] args)
    {
        var (exit, output, errors) = Try(tool, args);
        Assert.True(exit == 0, $"{tool} {string.Join(' ', args)} failed: {errors}");
        return output;
    }

    /// <summary>Runs an X tool on this display; its exit code and what it printed.</summary>
    public (int Exit, string Output, string Errors) Try(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            Assert.Fail($"{tool} {string.Join(' ', args)} hung.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The window's size as the X server has it.</summary>
    public (int Width, int Height) SizeOf(string window)
    {
        var geometry = Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n')
            .Where(l => l.Contains('=')).ToDictionary(l => l.Split('=')[0], l => int.Parse(l.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        return (geometry["WIDTH"], geometry["HEIGHT"]);
    }

    /// <summary>True while the window is mapped and viewable (not minimised).</summary>
    public bool IsShown(string window, int pid) =>
        // xdotool's search fails when it finds nothing.
        Try("xdotool", "search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Output.Split('\n').Contains(window);

    /// <summary>The window's pixels as they are on the screen, with 8-bit channels.</summary>
    public PngImage Screenshot(string window, string path)
    {
        Run("import", "-window", window, "PNG24:" + path);
        return PngImage.Read(path);
    }

    public void Dispose()
    {
        foreach (var process in new[] { manager, server })
        {
            if (process is null)
                continue;
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit(5000);
            process.Dispose();
        }
        Directory.Delete(scratch, recursive: true);
    }

    private static bool OnPath(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
