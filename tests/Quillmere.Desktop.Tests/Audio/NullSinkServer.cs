using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server whose only sink is a silent one, and a recorder on that sink's monitor:
/// what the game plays can be measured without a sound card. Games and recorders reach it through
/// <see cref="ServerAddress"/>; the server ends with the test.
/// </summary>
public sealed class NullSinkServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-pulse-").FullName;
    private readonly Process server;
    private Process? recorder;
    private Task? copying;

    public NullSinkServer()
    {
        string socket = Path.Combine(folder, "native");
        ServerAddress = "unix:" + socket;
        var start = new ProcessStartInfo("pulseaudio") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no",
                     "--load=module-null-sink sink_name=t", $"--load=module-native-protocol-unix socket={socket}",
                 })
            start.ArgumentList.Add(arg);
        start.Environment["PULSE_RUNTIME_PATH"] = folder;
        start.Environment["HOME"] = folder;
        server = Process.Start(start)!;
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(socket) && DateTime.UtcNow < deadline && !server.HasExited)
            Thread.Sleep(50);
        Assert.True(File.Exists(socket), "The PulseAudio server did not start.");
    }

    public static bool IsInstalled => Tool("pulseaudio") && Tool("parec") && Tool("sox");

    public string ServerAddress { get; }

    public string RecordingPath => Path.Combine(folder, "recording.raw");

    // Raw samples, so a recorder that is killed leaves a file that can still be read.
    public void StartRecording()
    {
        var start = new ProcessStartInfo("parec", ["-d", "t.monitor", "--raw", "--format=s16le", "--rate=44100", "--channels=2"])
        {
            RedirectStandardOutput = true,
        };
        start.Environment["PULSE_SERVER"] = ServerAddress;
        recorder = Process.Start(start)!;
        var file = File.Create(RecordingPath);
        copying = recorder.StandardOutput.BaseStream.CopyToAsync(file).ContinueWith(_ => file.Dispose());
    }

    public void StopRecording()
    {
        if (recorder is null)
            return;
        recorder.Kill();
        recorder.WaitForExit(5000);
        copying?.Wait(5000);
        recorder.Dispose();
        recorder = null;
    }

    /// <summary>Root-mean-square amplitude of the recording (0 is silence, 1 full scale), measured by SoX.</summary>
    public double RecordedRms()
    {
        if (new FileInfo(RecordingPath).Length == 0)
            return 0;
        var start = new ProcessStartInfo("sox", ["-t", "raw", "-e", "signed", "-b", "16", "-r", "44100", "-c", "2", RecordingPath, "-n", "stat"])
        {
            RedirectStandardError = true,
        };
        using var sox = Process.Start(start)!;
        string report = sox.StandardError.ReadToEnd();
        sox.WaitForExit();
        var line = report.Split('\n').First(l => l.StartsWith("RMS     amplitude", StringComparison.Ordinal));
        return double.Parse(line.Split(':')[1].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        StopRecording();
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static bool Tool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, name)));
}
