using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Runs the built game binary on a test class's own display, with its own temporary data folder, and collects its output.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly PrivateDisplay display;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private Process? running;
    private Task<string>? runningOutput;
    private Task<string>? runningErrors;

    public GameProcess(PrivateDisplay display)
    {
        this.display = display;
        DataFolder = Directory.CreateTempSubdirectory("quillmere-window-").FullName;
    }

    /// <summary>Whether a window test can have a display of its own here.</summary>
    public static bool HasDisplay => XvfbServer.IsInstalled;

    public static bool InCi => string.Equals(System.Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The game's entry assembly, copied beside the tests by the project reference.</summary>
    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Quillmere.Desktop.dll");

    /// <summary>Scratch folder of this run; also the game's data folder.</summary>
    public string DataFolder { get; }

    public string Output { get; private set; } = "";

    /// <summary>Extra environment variables for the game.</summary>
    public Dictionary<string, string> Environment { get; } = new();

    /// <summary>Variables taken out of the game's environment (the data folder variable included, when named).</summary>
    public HashSet<string> RemovedVariables { get; } = new();

    /// <summary>Start the game as a player does, through scripts/run-game.sh, instead of the plain build beside the tests.</summary>
    public bool ThroughRunScript { get; set; }

    /// <summary>Another copy of the game to run instead of the built one (a copy whose assets a test changed).</summary>
    public string? Assembly { get; set; }

    public int ExitCode { get; private set; } = -1;

    /// <summary>False for runs that test what the game does without a display.</summary>
    public bool NeedsDisplay { get; set; } = true;

    /// <summary>How long <see cref="Run"/> waits for the game to quit by itself.</summary>
    public TimeSpan RunTimeout { get; set; } = Timeout;

    /// <summary>The X tools on the display this game opens its window on.</summary>
    public XTool X => display.X;

    public string PathIn(string name) => Path.Combine(DataFolder, name);

    /// <summary>Runs the game to its end (it must quit by itself, e.g. with --frames) and returns its exit code.</summary>
    public int Run(params string[] args)
    {
        using var process = Launch(args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunTimeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not quit within {RunTimeout.TotalSeconds} s.");
        }
        Output = stdout.Result + stderr.Result;
        ExitCode = process.ExitCode;
        return ExitCode;
    }

    /// <summary>Starts the game and leaves it running; the caller stops it with <see cref="Stop"/>.</summary>
    public Process Start(params string[] args)
    {
        running = Launch(args);
        runningOutput = running.StandardOutput.ReadToEndAsync();
        runningErrors = running.StandardError.ReadToEndAsync();
        return running;
    }

    /// <summary>Waits for a game started with <see cref="Start"/> to quit by itself; its exit code goes to <see cref="ExitCode"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (running is null || !running.WaitForExit(timeout))
            return false;
        ExitCode = running.ExitCode;
        return true;
    }

    /// <summary>Ends a game started with <see cref="Start"/> and keeps what it printed in <see cref="Output"/>.</summary>
    public void Stop()
    {
        if (running is null)
            return;
        if (!running.HasExited)
            running.Kill(entireProcessTree: true);
        running.WaitForExit(5000);
        Output = (runningOutput?.Result ?? "") + (runningErrors?.Result ?? "");
        running.Dispose();
        running = null;
    }

    private Process Launch(string[] args)
    {
        string program = ThroughRunScript ? Path.Combine(RepositoryRoot(), "scripts", "run-game.sh") : Assembly ?? GameAssembly;
        Assert.True(File.Exists(program), $"Game binary not found at {program}");
        var start = new ProcessStartInfo(ThroughRunScript ? "bash" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = DataFolder,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["QUILLMERE_DATA_DIR"] = DataFolder;
        if (NeedsDisplay)
            start.Environment["DISPLAY"] = display.Name;
        foreach (var (key, value) in Environment)
            start.Environment[key] = value;
        foreach (var key in RemovedVariables)
            start.Environment.Remove(key);
        return Process.Start(start)!;
    }

    /// <summary>The checkout the tests were built from: the first folder above the test binaries with the run script.</summary>
    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "scripts", "run-game.sh")))
                return folder.FullName;
        }
        Assert.Fail("The repository's scripts folder was not found above the test binaries.");
        return "";
    }

    public void Dispose()
    {
        Stop();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
