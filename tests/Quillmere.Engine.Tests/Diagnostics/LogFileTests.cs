/*
 * Exercises the static Log through a real file: line format, rotation by size, the choice between
 * file and console, and paths that must be refused. A typical test opens the log in its own
 * temporary folder, writes marked lines, closes the log and then reads the files back. Tests about
 * failures swap Console.Error for a StringWriter and restore it in a finally block. Log settings
 * outlive a test, so whatever one changes has to be put back before the next.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tests.Storage;
using Quillmere.Testing;

namespace Quillmere.Engine.Tests.Diagnostics;

/// <summary>
/// The log file is process-wide, so these tests run one after the other (one class) and look only for
/// their own lines; lines of tests running meanwhile may land in the same file.
/// </summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own folder and
    /// finds no log left by another.
    /// </summary>
    private readonly TempFolder temp = new();

    /// <summary>
    /// Runs after each test, failed ones included. The log is closed before its folder is disposed,
    /// and the cap, which the rotation tests lower, returns to 4 MiB (4,194,304 bytes) so that
    /// later tests do not rotate early.
    /// </summary>
    public void Dispose()
    {
        Log.CloseFile();
        Log.MaxFileBytes = 4 * 1024 * 1024;
        temp.Dispose();
    }

    [Fact]
    public void Lines_carry_a_time_stamp_the_level_and_the_message_and_a_run_is_marked()
    {
        string path = temp.File("quillmere.log");
        Log.OpenFile(path);
        string marker = Guid.NewGuid().ToString("N");

        Log.RunStarted("Quillmere", "1.2.3", ["--size", "720x1280", "--category", "two words"]);
        Log.Warning($"[LogFileTests] {marker}");
        Log.CloseFile();

        string[] lines = File.ReadAllLines(path);
        string start = Assert.Single(lines, l => l.Contains("Quillmere 1.2.3 started"));
        // Arguments are joined by spaces, and the one that contains a space is quoted, so the line
        // still shows where each argument ends.
        Assert.EndsWith("--size 720x1280 --category \"two words\"", start);
        string mine = Assert.Single(lines, l => l.Contains(marker));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z WARN  \[LogFileTests\] ", mine);
        Assert.Equal(RegularFile.OwnerOnly, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Quiet_lines_stay_off_the_console_only_while_a_file_keeps_them()
    {
        var console = new StringWriter();
        var before = Console.Error;
        // Tests running meanwhile may write to Console.Error too, and a bare StringWriter is not
        // thread-safe.
        Console.SetError(TextWriter.Synchronized(console));
        Log.ConsoleLevel = LogLevel.Warning;
        try
        {
            string path = temp.File("quillmere.log");
            Log.OpenFile(path);
            Log.Info("[LogFileTests] quiet while kept");
            Log.Warning("[LogFileTests] warning while kept");
            Log.CloseFile();
            Log.Info("[LogFileTests] quiet after the file closed");
            // A folder cannot be opened as a file, so this open fails and the next Info line has
            // to reach the console.
            Log.OpenFile(temp.Path);
            Log.Info("[LogFileTests] quiet without a file that opened");

            string shown = console.ToString();
            string kept = File.ReadAllText(path);
            Assert.Contains("[LogFileTests] quiet while kept", kept);
            Assert.DoesNotContain("[LogFileTests] quiet while kept", shown);
            Assert.Contains("[LogFileTests] warning while kept", shown);
            Assert.Contains("[LogFileTests] quiet after the file closed", shown);
            Assert.Contains("[LogFileTests] quiet without a file that opened", shown);
        }
        finally
        {
            Log.ConsoleLevel = LogLevel.Info;
            Console.SetError(before);
        }
    }

    [Fact]
    public void The_file_is_rotated_keeping_one_previous_file_each_within_the_cap()
    {
        string path = temp.File("quillmere.log");
        Log.MaxFileBytes = 2000;
        Log.OpenFile(path);

        // Each message is 93 characters, 33 before the padding and 60 of it, so 100 of them make
        // at least 9300 bytes against a cap of 2000. The log is therefore rotated several times,
        // which shows that older files are dropped.
        for (int i = 0; i < 100; i++)
            Log.Info($"[LogFileTests] rotation line {i:D3} " + new string('x', 60));
        Log.CloseFile();

        Assert.True(File.Exists(path + ".1"));
        // The whole folder is compared, so a second old file such as quillmere.log.2 would fail
        // here.
        Assert.Equal([path, path + ".1"], Directory.GetFiles(temp.Path).Order());
        // A line may pass the cap before the file is rotated, never by more than one line.
        Assert.InRange(new FileInfo(path).Length, 0, 2000 + 200);
        // The lower bound shows that a file is moved aside only once it has reached the cap, not
        // before.
        Assert.InRange(new FileInfo(path + ".1").Length, 2000, 2000 + 200);
        Assert.Contains("rotation line 099", File.ReadAllText(path));
    }

    [Fact]
    public void A_large_file_left_by_earlier_runs_is_rotated_when_opened()
    {
        string path = temp.File("quillmere.log");
        // 5001 bytes against a cap of 4000, so opening alone must rotate. The existing .1 file has
        // to give way to this content.
        File.WriteAllText(path, new string('o', 5000) + "\n");
        File.WriteAllText(path + ".1", "older\n");
        Log.MaxFileBytes = 4000;

        Log.OpenFile(path);
        Log.Info("[LogFileTests] after rotation");
        Log.CloseFile();

        Assert.StartsWith("ooooo", File.ReadAllText(path + ".1"));
        Assert.DoesNotContain("ooooo", File.ReadAllText(path));
    }

    public static TheoryData<string> UnusablePaths => new() { "link", "fifo" };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public async Task A_planted_link_or_fifo_is_not_written_to(string kind)
    {
        string path = temp.File("quillmere.log");
        string victim = temp.File("victim.txt");
        File.WriteAllText(victim, "keep me\n");
        if (kind == "link")
            File.CreateSymbolicLink(path, victim);
        else
            MakeFifo(path);
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            // Opening a FIFO for writing can block until a reader appears. Running it on another
            // thread with a ten-second limit turns such a hang into a failed test.
            await Task.Run(() => Log.OpenFile(path)).WaitAsync(TimeSpan.FromSeconds(10));
            Log.Warning("[LogFileTests] not for the victim");
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Null(Log.FilePath);
        Assert.Equal("keep me\n", File.ReadAllText(victim));
        Assert.Contains($"[Log] Cannot open log file {path}", errors.ToString());
    }

    [FullDiskFact]
    public void A_write_error_is_said_once_on_stderr_and_the_log_goes_on_there()
    {
        using var disk = new SmallDisk();
        string path = disk.PathIn("quillmere.log");
        disk.Fill();
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            Log.OpenFile(path);
            // The disk is already full, yet the open succeeds; the failure shows only when lines
            // are written, after which FilePath is null.
            Assert.Equal(path, Log.FilePath);
            Log.Warning("[LogFileTests] first after the disk filled");
            Log.Warning("[LogFileTests] second after the disk filled");
        }
        finally
        {
            Console.SetError(before);
        }

        string text = errors.ToString();
        Assert.Null(Log.FilePath);
        // Two warnings follow the full disk but the notice may appear once. Matching on the path
        // leaves out lines from other tests.
        Assert.Single(text.Split('\n'), l => l.Contains($"[Log] Cannot write the log file {path}"));
        Assert.Contains("second after the disk filled", text);
    }

    [Fact]
    public void A_device_is_never_opened_as_the_log()
    {
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            Log.OpenFile("/dev/full");
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Null(Log.FilePath);
        Assert.Contains("[Log] Cannot open log file /dev/full", errors.ToString());
        Assert.Contains("it is a device", errors.ToString());
    }

    [Fact]
    public void Control_characters_and_runaway_lengths_never_reach_the_log_as_they_are()
    {
        using var cap = Log.Capture();

        Log.Warning("[LogFileTests] bell\u0007 and\nnew line " + new string('z', 5000));

        // A single captured message also shows that the embedded newline did not split it in two.
        string message = Assert.Single(cap.Messages(LogLevel.Warning));
        Assert.DoesNotContain('\n', message);
        Assert.DoesNotContain('\u0007', message);
        Assert.Contains("\\u0007", message);
        // More than 5000 characters went in; what comes out must reach the limit and pass it by at
        // most 100.
        Assert.InRange(message.Length, Log.MaxMessageLength, Log.MaxMessageLength + 100);
    }

    /// <summary>
    /// Creates the named pipe with the system's mkfifo. The exit code is checked because, without a
    /// pipe at the path, the test would be opening an ordinary new file.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
