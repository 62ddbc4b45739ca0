/*
 * Prepares a broken file system or locale, runs the game to its end through `GameProcess` and
 * judges it by exit code, log or printed output, and what is left on disk. The fault has to be in
 * place before the tested `Run`, since the game meets it while starting or loading. A game that
 * hangs does not block the tests: `Run` kills it after `RunTimeout` and fails. Each test has its
 * own data folder, so preferences, cache and log do not leak from one to another.
 */
using Quillmere.Testing;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The real game in a window with something hostile where one of its files should be: it starts (or plays on),
/// quits by itself, leaves everything outside its folders as it was and names the file in one warning.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FileDoorInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    /// <summary>
    /// Without this flag a fresh data folder starts the tutorial, so it is written before the game
    /// is launched.
    /// </summary>
    private const string NotFirstStart = "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}";

    /// <summary>
    /// The first value is a path under the copy's assets folder; the other two go to the game as a
    /// switch and its argument.
    /// </summary>
    [DisplayTheory]
    [InlineData("settings/api-data.json", "--category", "animal")]
    [InlineData("fonts/fonts.sha256", "--category", "animal")]
    [InlineData("fonts/NanumSquareRoundR.ttf", "--category", "animal")]
    [InlineData("sounds/music.wav", "--category", "animal")]
    [InlineData("images/categories/animal.png", "--screen", "option")]
    public void A_FIFO_among_the_assets_never_holds_the_game(string asset, string switchName, string value)
    {
        // Opening a FIFO for reading normally blocks until something opens it for writing, and
        // nothing does here. A game that waited on it would run into this limit and fail the test.
        using var game = new GameProcess(display) { RunTimeout = TimeSpan.FromSeconds(60) };
        string copy = Path.Combine(game.DataFolder, "game");
        // The FIFO takes the place of a real asset, so it goes into a private copy and the build
        // that other tests run stays whole. The copy lies in the data folder and is deleted with
        // it.
        GameCopy.Make(copy);
        string path = Path.Combine(copy, "assets", asset);
        FileFaults.Plant(path, Planted.Fifo);
        // `Launch` prefers this assembly to the built one; without it the game would read the
        // undamaged assets beside the tests.
        game.Assembly = Path.Combine(copy, "Quillmere.Desktop.dll");
        File.WriteAllText(game.PathIn("preferences.json"), NotFirstStart);

        int exit = game.Run(switchName, value, "--frames", "90");

        Assert.True(exit == 0, game.Output);
        // One line has to hold both the file name and the word FIFO, for example "fonts.sha256"
        // and "FIFO" for the second case.
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        // Without a sound device the music is never opened, so only the other files must be named.
        if (!asset.StartsWith("sounds/", StringComparison.Ordinal) || !log.Contains("No audio device", StringComparison.Ordinal))
            Assert.Contains(log.Split('\n'), l => l.Contains(Path.GetFileName(asset), StringComparison.Ordinal) && l.Contains("FIFO", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void A_cache_folder_that_is_a_link_is_never_written_through()
    {
        using var game = new GameProcess(display);
        // The link's target lies outside the data folder, so anything written through the link
        // stays here to be found, and the test has to delete the folder itself.
        string elsewhere = Directory.CreateTempSubdirectory("quillmere-elsewhere-").FullName;
        try
        {
            // The link has to exist before the start, or the game would make a real cache folder
            // under that name.
            Directory.CreateSymbolicLink(game.PathIn("cache"), elsewhere);
            File.WriteAllText(game.PathIn("preferences.json"), NotFirstStart);

            int exit = game.Run("--category", "animal", "--frames", "60");

            Assert.True(exit == 0, game.Output);
            Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
            string log = File.ReadAllText(game.PathIn("quillmere.log"));
            // `Assert.Single` also fails on a second matching line, so the warning may not be
            // repeated for each font.
            Assert.Single(log.Split('\n'), l => l.Contains("[FontAtlasCache] Cannot use the cache folder", StringComparison.Ordinal) && l.Contains("symbolic link", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [DisplayFact]
    public void A_cached_atlas_that_is_a_FIFO_is_rasterised_again_and_replaced()
    {
        using var game = new GameProcess(display) { RunTimeout = TimeSpan.FromSeconds(60) };
        File.WriteAllText(game.PathIn("preferences.json"), NotFirstStart);
        // This run fills the cache, so that there are real atlases to replace; the later run uses
        // the same data folder and finds them.
        Assert.Equal(0, game.Run("--category", "animal", "--frames", "60"));
        var atlases = Directory.GetFiles(game.PathIn("cache"), "*.atlas");
        Assert.NotEmpty(atlases);
        // Only the owner may list, enter or change the cache folder.
        Assert.Equal("rwx------", Mode(game.PathIn("cache")));
        foreach (string atlas in atlases)
            FileFaults.Plant(atlas, Planted.Fifo);

        // The fonts have to be rasterised anew now, as no cached atlas can be read. A blocked read
        // would end in the 60 s limit.
        int exit = game.Run("--category", "animal", "--frames", "60");

        Assert.True(exit == 0, game.Output);
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        Assert.Contains(log.Split('\n'), l => l.Contains("[FontAtlasCache] Cannot read", StringComparison.Ordinal) && l.Contains("FIFO", StringComparison.Ordinal));
        Assert.All(Directory.GetFiles(game.PathIn("cache"), "*.atlas"), a => Assert.Equal(0, (int)(File.GetAttributes(a) & FileAttributes.ReparsePoint)));
    }

    [DisplayFact]
    public void On_a_full_disk_the_game_opens_its_window_and_says_once_that_nothing_is_saved()
    {
        // A machine that cannot mount the disk fails here with the reason, instead of passing
        // without having tested anything.
        Assert.True(SmallDisk.CanMount, "Needs root to mount a 256 KB tmpfs as a full disk.");
        // Declared before the game, the disk is disposed after it, so the game has stopped by the
        // time its data folder goes away.
        using var disk = new SmallDisk();
        // The preferences go in first, because the filled disk has no room for them.
        File.WriteAllText(disk.PathIn("preferences.json"), NotFirstStart);
        disk.Fill();
        using var game = new GameProcess(display);
        // `Launch` applies these variables after its own default, so this one wins. `game.PathIn`
        // still points to the temporary folder, where the screenshot has room.
        game.Environment["QUILLMERE_DATA_DIR"] = disk.Folder;
        string shot = game.PathIn("shot.png");

        int exit = game.Run("--category", "animal", "--frames", "90", "--screenshot", shot);

        Assert.True(exit == 0, game.Output);
        Assert.DoesNotContain("already running", game.Output);
        Assert.True(File.Exists(shot), game.Output);
        // The warning is looked for in the printed output, since a log in the full data folder
        // could not be relied on.
        Assert.Single(game.Output.Split('\n'), l => l.Contains("Nothing can be saved", StringComparison.Ordinal));
    }

    [DisplayFact]
    public void A_locale_that_is_no_locale_name_still_starts_the_game_through_the_run_script()
    {
        using var game = new GameProcess(display) { ThroughRunScript = true, RunTimeout = TimeSpan.FromMinutes(5) };
        // The script inherits this value, and the game is started from there, so both have to cope
        // with it.
        game.Environment["LC_ALL"] = "!!@@##";
        File.WriteAllText(game.PathIn("preferences.json"), NotFirstStart);

        int exit = game.Run("--category", "animal", "--frames", "30");

        Assert.True(exit == 0, game.Output);
        Assert.Single(game.Output.Split('\n'), l => l.Contains("run-game: the locale setting LC_ALL='!!@@##' is not usable", StringComparison.Ordinal));
    }

    /// <summary>
    /// Writes the nine permission bits as `ls -l` does: 0700 gives "rwx------" and 0755 gives
    /// "rwxr-xr-x". Set-user-ID, set-group-ID and sticky bits do not show.
    /// </summary>
    private static string Mode(string path)
    {
        var mode = File.GetUnixFileMode(path);
        char Bit(UnixFileMode bit, char c) => (mode & bit) != 0 ? c : '-';
        return string.Concat(Bit(UnixFileMode.UserRead, 'r'), Bit(UnixFileMode.UserWrite, 'w'), Bit(UnixFileMode.UserExecute, 'x'),
            Bit(UnixFileMode.GroupRead, 'r'), Bit(UnixFileMode.GroupWrite, 'w'), Bit(UnixFileMode.GroupExecute, 'x'),
            Bit(UnixFileMode.OtherRead, 'r'), Bit(UnixFileMode.OtherWrite, 'w'), Bit(UnixFileMode.OtherExecute, 'x'));
    }
}
