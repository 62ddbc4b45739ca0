using System.Diagnostics;
using System.Net.Sockets;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A virtual X server of our own (Xvfb), with its own screen, pointer, keyboard focus and clipboard, so that
/// window tests on different servers never take each other's input. Only the server this started is stopped.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private const string Program = "Xvfb";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process server;

    private XvfbServer(Process server, int number)
    {
        this.server = server;
        Number = number;
    }

    public static bool IsInstalled => (System.Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, Program)));

    public int Number { get; }

    /// <summary>The value of DISPLAY that reaches this server.</summary>
    public string Display => ":" + Number;

    /// <summary>Starts a server on a free display number (the server picks it and writes it once it listens) and waits until it takes connections.</summary>
    public static XvfbServer Start()
    {
        Assert.True(IsInstalled, "Xvfb is not installed; scripts/packages.sh installs it (package xvfb).");
        // -displayfd 1: the server chooses a free number itself and writes it to its standard output once it listens.
        var start = new ProcessStartInfo(Program, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLineAsync();
        int number = -1;
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out number))
        {
            Stop(process);
            Assert.Fail($"Xvfb did not say which display it took within {StartTimeout.TotalSeconds} s: {(errors.IsCompleted ? errors.Result : "")}");
        }
        var started = new XvfbServer(process, number);
        if (!started.WaitUntilListening())
        {
            started.Dispose();
            Assert.Fail($"Xvfb on {started.Display} took no connection within {StartTimeout.TotalSeconds} s.");
        }
        return started;
    }

    private bool WaitUntilListening()
    {
        var socket = new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{Number}");
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout && !server.HasExited)
        {
            try
            {
                using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                probe.Connect(socket);
                return true;
            }
            catch (SocketException)
            {
                Thread.Sleep(50);
            }
        }
        return false;
    }

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
    }

    // Asked to end first, so the server takes its lock file and socket away; killed only if it does not.
    private static void Stop(Process process)
    {
        if (process.HasExited)
            return;
        using (var term = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            term.WaitForExit(5000);
        if (!process.WaitForExit(5000))
        {
            process.Kill();
            process.WaitForExit(5000);
        }
    }
}
