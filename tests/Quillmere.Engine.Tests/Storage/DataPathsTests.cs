/*
 * Checks how the data folder is chosen from environment variables and how it is created and
 * protected on disk. The variable lookup is passed in as a delegate, so the tests supply values
 * without touching the environment of the process. Tests that look at messages open a log capture
 * before the call they examine, since the capture has to be in place when the message is written.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

public class DataPathsTests
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "qm-paths");
    private static readonly string Home = Path.Combine(Root, "home");
    private static readonly string Xdg = Path.Combine(Root, "xdg");
    private static readonly string Forced = Path.Combine(Root, "forced");
    private static readonly string HomeData = Path.Combine(Home, ".local", "share", "quillmere");

    public static TheoryData<string, string?, string?, string?, string?> Precedence => new()
    {
        // case, QUILLMERE_DATA_DIR, XDG_DATA_HOME, HOME, expected folder
        { "override beats everything", Forced, Xdg, Home, Forced },
        { "XDG beats home", null, Xdg, Home, Path.Combine(Xdg, "quillmere") },
        { "empty override is ignored", "", Xdg, Home, Path.Combine(Xdg, "quillmere") },
        { "relative XDG is ignored", null, "relative/data", Home, HomeData },
        { "empty XDG is ignored", null, "", Home, HomeData },
        { "only HOME", null, null, Home, HomeData },
        { "no HOME keeps no files", null, null, null, null },
        { "relative HOME keeps no files", null, null, "home", null },
        { "missing HOME folder keeps no files", null, null, Path.Combine(Root, "gone"), null },
        { "no HOME with an absolute XDG", null, Xdg, null, Path.Combine(Xdg, "quillmere") },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void Folder_follows_the_environment_in_order(string name, string? forced, string? xdg, string? home, string? expected)
    {
        // The rows that fall back to HOME need this folder to exist, because a missing home is
        // expected to give no paths. The XDG and override folders are not created here, yet their
        // rows still expect a path.
        Directory.CreateDirectory(Home);
        var env = new Dictionary<string, string?>
        {
            ["QUILLMERE_DATA_DIR"] = forced,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };

        using var cap = Log.Capture();
        // A key that is not in the dictionary reads as null, just like an unset variable. The
        // result is null when no folder is usable.
        DataPaths? paths = DataPaths.FromEnvironment(key => env.GetValueOrDefault(key));

        Assert.True(expected == paths?.Folder, $"{name}: expected {expected}, got {paths?.Folder}");
        // Without a folder the player is told where things go instead.
        Assert.Equal(expected is null, cap.Contains("[DataPaths] No usable home folder"));
    }

    [Fact]
    public void Files_live_in_the_folder_which_is_created_on_demand()
    {
        using var temp = new TempFolder();
        string folder = temp.File("nested/data");
        var paths = DataPaths.FromEnvironment(key => key == "QUILLMERE_DATA_DIR" ? folder : null)!;

        // Working out the paths must not touch the disk; only EnsureFolder below creates the
        // folder.
        Assert.False(Directory.Exists(folder));
        Assert.Equal(Path.Combine(folder, "preferences.json"), paths.PreferencesFile);
        Assert.Equal(Path.Combine(folder, "quillmere.log"), paths.LogFile);
        Assert.True(paths.EnsureFolder());
        Assert.True(Directory.Exists(folder));
        // A new folder gets mode 0700, so other users can neither list nor enter it.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void An_existing_folder_others_can_write_is_closed_to_them()
    {
        using var temp = new TempFolder();
        string folder = temp.File("data");
        Directory.CreateDirectory(folder);
        // This is mode 0777. It is set in a separate step because the umask could strip bits from
        // a mode given at creation.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        using var cap = Log.Capture();

        Assert.True(new DataPaths(folder).EnsureFolder());

        // 0777 becomes 0755: group and others lose the write bit but keep read and execute, so the
        // folder is not narrowed to the 0700 of a new one.
        Assert.Equal((UnixFileMode)0b111_101_101, File.GetUnixFileMode(folder));
        Assert.True(cap.Contains("was writable by others"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_reported()
    {
        using var temp = new TempFolder();
        // A plain file stands where the parent folder would have to be, so creating the data
        // folder fails whatever the user's rights are.
        File.WriteAllText(temp.File("blocker"), "");
        var paths = new DataPaths(temp.File("blocker/data"));
        using var cap = Log.Capture();

        Assert.False(paths.EnsureFolder());
        Assert.True(cap.Contains("[DataPaths] Cannot create data folder"));
    }
}
