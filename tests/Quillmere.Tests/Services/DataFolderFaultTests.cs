/*
 * Launches the whole game on a data folder that is damaged, full or new, and checks that play goes
 * on and what is left on disk. The tests share LaunchAndPlay, which touches each data file once
 * and returns the board state. Those that plant something do so before the launch, run it under a
 * deadline, then compare the captured warnings, the planted file's victim and the folder's
 * contents. The last two tests use the same launch for a full disk and for file permissions.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Services;
using Quillmere.Testing;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Services;

/// <summary>
/// Every file the game keeps in its data folder, with something hostile planted in its place: the game starts
/// and plays on, nothing outside the folder changes, and one warning names the file.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderFaultTests
{
    /// <summary>
    /// Covers a complete launch, play and quit, not a single file operation.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static TheoryData<string, Planted> Cases()
    {
        var cases = new TheoryData<string, Planted>();
        // Four files by four kinds of damage give sixteen cases.
        foreach (string file in (string[])["prefs.json", ReminderFile.FileName, JsonLinesAnalytics.FileName, FeedbackLog.FileName])
        {
            foreach (Planted what in (Planted[])[Planted.Link, Planted.Fifo, Planted.Folder, Planted.Oversized])
                cases.Add(file, what);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_game_plays_on_and_names_the_file_once(string file, Planted what)
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-faults-").FullName;
        string path = Path.Combine(folder, file);
        string? victim = FileFaults.Plant(path, what, oversize: 64L * 1024 * 1024);
        try
        {
            // Capture starts before the launch, because a damaged file can be reported while the
            // game is still starting.
            using var cap = Log.Capture();
            // A FIFO that is opened blocks for ever: the whole launch runs against a deadline.
            await Task.Run(() => LaunchAndPlay(folder)).WaitAsync(Patience);

            var naming = cap.Messages(LogLevel.Warning).Where(m => m.Contains(path, StringComparison.Ordinal)).ToList();
            // A plain Assert.True with its own message, so that a failure shows the case and the
            // warnings that were logged.
            Assert.True(naming.Count == 1, $"{file} as {what}: {string.Join(" | ", cap.Messages(LogLevel.Warning))}");
            Assert.Empty(cap.Messages(LogLevel.Error));
            // A write that followed the link would have changed this text, so equality shows that
            // the victim was left alone.
            if (victim is not null)
                Assert.Equal(FileFaults.VictimText, File.ReadAllText(victim));
        }
        finally
        {
            if (victim is not null)
                File.Delete(victim);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData(ReminderFile.FileName)]
    public async Task A_link_planted_at_a_temporary_file_is_removed_and_never_written_through(string file)
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-faults-").FullName;
        // The link sits at the file's name plus .tmp, for example prefs.json.tmp, while the file
        // itself does not exist yet.
        string? victim = FileFaults.Plant(Path.Combine(folder, file + ".tmp"), Planted.Link);
        try
        {
            await Task.Run(() => LaunchAndPlay(folder)).WaitAsync(Patience);

            Assert.Equal(FileFaults.VictimText, File.ReadAllText(victim!));
            // The save must still have succeeded: the real name holds a regular file, and nothing
            // is left under the temporary name.
            Assert.Equal(FileKind.Regular, RegularFile.Kind(Path.Combine(folder, file)));
            Assert.Equal(FileKind.Missing, RegularFile.Kind(Path.Combine(folder, file + ".tmp")));
        }
        finally
        {
            File.Delete(victim!);
            Directory.Delete(folder, recursive: true);
        }
    }

    [FullDiskFact]
    public void On_a_full_disk_the_game_plays_on_and_says_once_that_nothing_is_saved()
    {
        using var disk = new SmallDisk();
        // Filled before the launch, so that the first write already meets a full disk.
        disk.Fill();
        using var cap = Log.Capture();

        var game = LaunchAndPlay(disk.Folder);

        // The board became active although nothing could be stored.
        Assert.Equal(BoardState.BoardActive, game);
        var warnings = cap.Messages(LogLevel.Warning);
        Assert.Single(warnings, m => m.Contains("Nothing can be saved", StringComparison.Ordinal));
        // The one general warning replaces the warnings for single files, which would otherwise
        // repeat the same cause.
        Assert.DoesNotContain(warnings, m => m.Contains("Cannot write", StringComparison.Ordinal) || m.Contains("Cannot save", StringComparison.Ordinal));
    }

    [Fact]
    public void Files_the_game_creates_are_its_owner_s_alone()
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-modes-").FullName;
        try
        {
            LaunchAndPlay(folder);
            // The file name is part of both tuples only so that a failed comparison tells which
            // file has the wrong mode.
            foreach (string file in (string[])["prefs.json", ReminderFile.FileName, JsonLinesAnalytics.FileName, FeedbackLog.FileName])
                Assert.Equal((file, RegularFile.OwnerOnly), (file, File.GetUnixFileMode(Path.Combine(folder, file))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Starts the game on the folder, plays a Classic board, sends feedback and an analytics event, and quits:
    // every file of the folder is read and written at least once.
    private static BoardState LaunchAndPlay(string folder)
    {
        // Disposed when the method returns, so callers look at the folder only after the game has
        // quit.
        using var game = new GameFixture(folder);
        game.Create();
        game.Host.Step();
        game.Controller.StartCategory(game.Controller.categoryInfos[0]);
        game.WaitForBoard();
        Analytics.Send("FeedBack_Recieved");
        new FeedbackLog().Append(game.Host.Scene, 5, "kept on this machine");
        // The clock is set before one more step, so that the step runs with the real current time.
        game.Services.Global.Now = () => DateTimeOffset.UtcNow;
        game.Host.Step();
        // Read while the game is still alive, since the fixture is disposed on return.
        var state = game.Controller.ActiveBoardState;
        // Saved explicitly so that prefs.json is written within the run.
        game.Prefs.Save();
        return state;
    }
}
