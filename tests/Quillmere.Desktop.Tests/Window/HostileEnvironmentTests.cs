/*
 * Runs the real game process in awkward surroundings: a data folder already in use, a FIFO or
 * symbolic links where its files belong, no home folder, and an unusable switch. Each test
 * prepares the folder or the environment before the game starts, then judges the run by exit code,
 * captured output and the files left behind. One test needs a game still running in the
 * background, so it polls with WaitFor before reading that game's files; the others call Run and
 * look only after it has returned.
 */
using System.Globalization;
using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The real game process against a player's odd machine: nothing hangs, crashes, or writes where it must not.</summary>
public sealed class HostileEnvironmentTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void A_second_game_on_the_same_data_folder_says_so_and_touches_nothing()
    {
        using var first = new GameProcess(display);
        // The large frame count keeps this game alive, and so in possession of the folder, while
        // the second one starts.
        int firstPid = first.Start("--frames", "100000").Id;
        string log = first.PathIn("quillmere.log");
        // Both waits come before the snapshot of the preferences: a late write by the first game
        // would otherwise look like one by the second.
        Assert.True(WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("[DesktopHost] First frame shown")), "the first game never drew");
        string prefs = first.PathIn("preferences.json");
        Assert.True(WaitFor(() => File.Exists(prefs)), "the first game saved no preferences");
        string prefsBefore = File.ReadAllText(prefs);

        using var second = new GameProcess(display);
        // Points the second game at the first one's folder in place of its own, which is what
        // makes the two collide.
        second.Environment["QUILLMERE_DATA_DIR"] = first.DataFolder;
        int exit = second.Run("--frames", "5");

        Assert.Equal(1, exit);
        Assert.Contains("is already running with the data folder", second.Output);
        Assert.Equal(prefsBefore, File.ReadAllText(prefs));
        // The run marker is the first thing a game writes to the log: the second wrote nothing.
        Assert.Single(File.ReadAllLines(log), l => l.Contains("[Log] ==== Quillmere"));
        first.Stop();
        // The lock file still holds the first game's process id and a newline, e.g. "4321\n" for
        // process 4321, so the second game did not put its own id there.
        Assert.Equal(firstPid.ToString(CultureInfo.InvariantCulture) + "\n", File.ReadAllText(first.PathIn("quillmere.lock")));
    }

    /// <summary>
    /// Opening a FIFO for reading normally blocks until a writer appears, so a game that simply
    /// opened its preferences would hang here.
    /// </summary>
    [DisplayFact]
    public void A_fifo_as_the_preference_file_is_set_aside_and_the_game_starts()
    {
        using var game = new GameProcess(display);
        MakeFifo(game.PathIn("preferences.json"));

        int exit = game.Run("--frames", "5");

        Assert.True(exit == 0, game.Output);
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        Assert.Contains("[PreferenceStore]", log);
        Assert.Contains("not a regular file", log);
        Assert.Single(Directory.GetFileSystemEntries(game.DataFolder, "preferences.json.corrupt-*"));
        // A FIFO reports length zero, so a positive length shows that a regular file with content
        // has taken over the name.
        Assert.True(new FileInfo(game.PathIn("preferences.json")).Length > 0, "the new preference file was not written");
    }

    [DisplayFact]
    public void Without_a_home_the_game_keeps_nothing_on_disk_and_logs_to_stderr()
    {
        using var game = new GameProcess(display);
        game.RemovedVariables.UnionWith(["HOME", "XDG_DATA_HOME", "QUILLMERE_DATA_DIR"]);
        string sharedFallback = Path.Combine(Path.GetTempPath(), ".local", "share", "quillmere");
        // Remembered before the run because the folder may already exist on this machine; the test
        // compares the two states and does not demand absence.
        bool fallbackExisted = Directory.Exists(sharedFallback);

        // The bad size provokes a warning, which has to reach the captured output as there is no
        // log file to hold it.
        int exit = game.Run("--frames", "5", "--size", "bogus");

        Assert.True(exit == 0, game.Output);
        Assert.Contains("[DataPaths] No usable home folder", game.Output);
        Assert.Contains("[DesktopOptions] --size needs", game.Output);
        Assert.Contains("[DesktopHost] First frame shown", game.Output);
        Assert.DoesNotContain("could not be saved", game.Output);
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder));
        Assert.Equal(fallbackExisted, Directory.Exists(sharedFallback));
    }

    [DisplayFact]
    public void Planted_links_for_the_log_and_the_preferences_are_never_written_through()
    {
        using var game = new GameProcess(display);
        // Lies outside the game's data folder, so the test deletes it itself, even when an
        // assertion fails.
        string victimFolder = Directory.CreateTempSubdirectory("quillmere-victim-").FullName;
        try
        {
            string victimLog = Path.Combine(victimFolder, "someone.log");
            string victimPrefs = Path.Combine(victimFolder, "someone.json");
            File.WriteAllText(victimLog, "another user's log\n");
            File.WriteAllText(victimPrefs, "another user's settings\n");
            File.CreateSymbolicLink(game.PathIn("quillmere.log"), victimLog);
            File.CreateSymbolicLink(game.PathIn("preferences.json"), victimPrefs);

            int exit = game.Run("--frames", "5");

            Assert.True(exit == 0, game.Output);
            Assert.Equal("another user's log\n", File.ReadAllText(victimLog));
            Assert.Equal("another user's settings\n", File.ReadAllText(victimPrefs));
            Assert.Contains("[Log] Cannot open log file", game.Output);
            Assert.Contains("symbolic link", game.Output);
            // LinkTarget is null for a path that is not a link. The two links are thus treated
            // differently: the log is refused with a message, while the preferences link gives up
            // its name.
            Assert.Null(new FileInfo(game.PathIn("preferences.json")).LinkTarget);
        }
        finally
        {
            Directory.Delete(victimFolder, recursive: true);
        }
    }

    [DisplayFact]
    public void Warnings_from_before_the_log_opened_are_in_the_log_with_time_stamps_after_the_run_marker()
    {
        using var game = new GameProcess(display);

        int exit = game.Run("--frames", "3", "--size", "bogus");

        Assert.True(exit == 0, game.Output);
        string[] lines = File.ReadAllLines(game.PathIn("quillmere.log"));
        // Every line must carry a UTC stamp with milliseconds and a level padded to five
        // characters, so "INFO" and "WARN" are followed by an extra space.
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO |WARN |ERROR) ", l));
        int early = Array.FindIndex(lines, l => l.Contains("[DesktopOptions] --size needs"));
        int marker = Array.FindIndex(lines, l => l.Contains("[Log] ==== Quillmere") && l.EndsWith("--frames 3 --size bogus", StringComparison.Ordinal));
        // FindIndex gives -1 for no match, and this condition covers both searches: marker 0 with
        // early 1 passes, while a missing warning (-1) can never exceed a marker that was found.
        Assert.True(marker >= 0 && early > marker, string.Join("\n", lines));
    }

    /// <summary>
    /// Tests the condition about every 50 ms until GameProcess.Timeout has passed. Running out of
    /// time returns false, so each caller can fail with its own message; an exception from the
    /// condition goes straight to the caller.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < GameProcess.Timeout)
        {
            if (condition())
                return true;
            Thread.Sleep(50);
        }
        return false;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path)!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
