/*
 * Checks how PreferenceStore treats its file on disk: damaged content, odd file kinds, failing
 * saves and unusable locations. Most tests prepare something at FilePath or at the store's temp
 * path, open a store, and then look at the values, the captured warnings and what is left in the
 * folder. Opening never throws in these cases: the store keeps what it can read, sets the bad file
 * aside under a "preferences.json.corrupt-" name, or works in memory only. Many tests open the
 * path a second time to see what really reached the disk.
 */
using System.Diagnostics;
using System.Text;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

public class PreferenceStoreFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// folder and the counts of set-aside files start from zero.
    /// </summary>
    private readonly TempFolder temp = new();

    private string FilePath => temp.File("preferences.json");

    public void Dispose() => temp.Dispose();

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Files rejected as a whole, so no value survives. A readable JSON object still counts as
    /// damaged if its version is missing or is 2.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        // case, file content, fragment of the reason in the warning
        { "empty file", [], "the file is empty" },
        { "garbage", Utf8("this is not json at all"), "invalid JSON" },
        { "binary", [0x00, 0xFF, 0x13, 0x37], "invalid JSON" },
        { "truncated", Utf8("{\"version\":1,\"ints\":{\"Language\":"), "invalid JSON" },
        { "trailing junk", Utf8("{\"version\":1}xyz"), "invalid JSON" },
        { "invalid UTF-8 in a value", [.. Utf8("{\"version\":1,\"strings\":{\"a\":\""), 0xC3, 0x28, .. Utf8("\"}}")], "invalid JSON" },
        { "array at the top", Utf8("[1,2,3]"), "not an object" },
        { "no version", Utf8("{\"ints\":{}}"), "no \"version\"" },
        { "future version", Utf8("{\"version\":2,\"ints\":{}}"), "unsupported version 2" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_fresh(string name, byte[] content, string reason)
    {
        File.WriteAllBytes(FilePath, content);
        using var cap = Log.Capture();

        var store = PreferenceStore.Open(FilePath);

        string warning = Assert.Single(cap.Messages(LogLevel.Warning));
        Assert.StartsWith("[PreferenceStore] ", warning);
        Assert.Contains(FilePath, warning);
        Assert.True(warning.Contains(reason, StringComparison.Ordinal), $"{name}: {warning}");
        // The file is moved, not deleted: its exact bytes stay available under the new name while
        // the normal path becomes free.
        string aside = Assert.Single(Directory.GetFiles(temp.Path, "preferences.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(100, store.GetInt("Language", 100));

        store.SetInt("Language", 1);
        Assert.True(store.Save());
        // A second capture separates the warnings of the reopening from those of the first open.
        // It must stay empty, which shows that the save wrote a file the store accepts.
        using var again = Log.Capture();
        Assert.Equal(1, PreferenceStore.Open(FilePath).GetInt("Language"));
        Assert.Empty(again.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Files that parse as JSON but hold one bad entry or section. The good "Language" stands
    /// before the bad part in some rows and after it in others, so reading must carry on past the
    /// damage.
    /// </summary>
    public static TheoryData<string, string, string> DamagedEntries => new()
    {
        // case, the entries of a file that also holds the good "Language": 2 and "name": "Mina", fragment of the one warning
        { "string in ints", "\"ints\":{\"IsSound\":\"1\",\"Language\":2}", "\"ints\" entry \"IsSound\"" },
        { "fraction in ints", "\"ints\":{\"Language\":2,\"IsSound\":1.5}", "\"ints\" entry \"IsSound\"" },
        { "int out of range", "\"ints\":{\"IsSound\":4294967296,\"Language\":2}", "\"ints\" entry \"IsSound\"" },
        { "bool in floats", "\"ints\":{\"Language\":2},\"floats\":{\"v\":true}", "\"floats\" entry \"v\"" },
        { "word in floats", "\"ints\":{\"Language\":2},\"floats\":{\"v\":\"loud\"}", "\"floats\" entry \"v\"" },
        { "number in strings", "\"ints\":{\"Language\":2},\"strings\":{\"s\":3}", "\"strings\" entry \"s\"" },
        { "key with two types", "\"ints\":{\"Language\":2,\"k\":1},\"floats\":{\"k\":1.5}", "key \"k\" appears twice" },
        { "section not an object", "\"ints\":{\"Language\":2},\"floats\":[1]", "\"floats\" is not an object" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_damaged_entry_is_dropped_and_every_other_one_kept(string name, string entries, string reason)
    {
        // Adds the good "name" entry without creating a second "strings" section, which would
        // cause a warning of its own and break the check for a single one. The row with a bad
        // string becomes "strings":{"name":"Mina","s":3}; the other rows get a separate "strings"
        // section in front.
        string content = "{\"version\":1," + (entries.Contains("\"strings\":{")
            ? entries.Replace("\"strings\":{", "\"strings\":{\"name\":\"Mina\",")
            : "\"strings\":{\"name\":\"Mina\"}," + entries) + "}";
        File.WriteAllText(FilePath, content);
        using var cap = Log.Capture();

        var store = PreferenceStore.Open(FilePath);

        string warning = Assert.Single(cap.Messages(LogLevel.Warning));
        Assert.True(warning.Contains(reason, StringComparison.Ordinal), $"{name}: {warning}");
        Assert.Equal(2, store.GetInt("Language", 100));
        Assert.Equal("Mina", store.GetString("name"));
        Assert.True(store.IsPersistent);
        // The set-aside file holds the full earlier text, including the dropped entry, and the
        // warning names its path so that the entry can be recovered by hand.
        string aside = Assert.Single(Directory.GetFiles(temp.Path, "preferences.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(aside, warning);
        // The file was rewritten with what was kept: the next start reads it without a word.
        using var again = Log.Capture();
        var reopened = PreferenceStore.Open(FilePath);
        Assert.Equal(2, reopened.GetInt("Language", 100));
        Assert.Equal("Mina", reopened.GetString("name"));
        Assert.Empty(again.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// A key is unique across all sections, not just within one: in the third row the later integer
    /// 2 replaces the string "1" stored under the same name.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"ints\":{\"Language\":1,\"Language\":2}}", "key \"Language\" appears twice")]
    [InlineData("{\"version\":1,\"ints\":{\"Language\":1},\"ints\":{\"Language\":2}}", "\"ints\" appears twice")]
    [InlineData("{\"version\":1,\"strings\":{\"Language\":\"1\"},\"ints\":{\"Language\":2}}", "key \"Language\" appears twice")]
    public void A_key_written_twice_keeps_its_last_value_and_says_so(string content, string reason)
    {
        File.WriteAllText(FilePath, content);
        using var cap = Log.Capture();

        var store = PreferenceStore.Open(FilePath);

        Assert.Equal(2, store.GetInt("Language", 100));
        // Looks for one matching warning among any number, since only the reason matters here.
        Assert.Contains(cap.Messages(LogLevel.Warning), w => w.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_broken_on_one_line_keeps_the_entries_of_every_other_line()
    {
        // The file is produced by Save because the recovery works line by line and depends on the
        // layout that Save writes, with one entry per line.
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("Language", 1);
        store.SetInt("GamePlayTotal", 41);
        store.SetInt("IsSound", 0);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Mina");
        Assert.True(store.Save());
        string text = File.ReadAllText(FilePath);
        // Replace would silently change nothing if the saved layout were different, so the exact
        // text is checked first.
        Assert.Contains("\"GamePlayTotal\": 41", text);
        // A raw control character after the 4 makes the whole document invalid JSON, while the
        // damage stays on a single line.
        File.WriteAllText(FilePath, text.Replace("\"GamePlayTotal\": 41", "\"GamePlayTotal\": 4\u0001x"));
        using var cap = Log.Capture();

        var recovered = PreferenceStore.Open(FilePath);

        Assert.Equal(1, recovered.GetInt("Language", 100));
        Assert.Equal(0, recovered.GetInt("IsSound", 1));
        Assert.Equal(0.5f, recovered.GetFloat("volume"));
        Assert.Equal("Mina", recovered.GetString("name"));
        // The broken entry is dropped altogether; its leading 4 must not be taken for the value.
        Assert.False(recovered.HasKey("GamePlayTotal"));
        var warnings = cap.Messages(LogLevel.Warning).ToList();
        // One warning says that the document does not parse, the next one that something in it
        // cannot be read.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("invalid JSON", warnings[0]);
        Assert.Contains("cannot be read", warnings[1]);
        Assert.Single(Directory.GetFiles(temp.Path, "preferences.json.corrupt-*"));
    }

    public static TheoryData<string> NotRegularFiles => new() { "fifo", "link to a file", "broken link" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task Anything_but_a_regular_file_is_set_aside_unopened(string kind)
    {
        string target = temp.File("elsewhere.json");
        // The target is a valid file with Language 2, so getting the default 100 below proves that
        // the link was not followed.
        File.WriteAllText(target, "{\"version\":1,\"ints\":{\"Language\":2}}");
        switch (kind)
        {
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", FilePath))
                {
                    mkfifo.WaitForExit();
                    // Without this check a failed mkfifo would leave nothing at the path, and the
                    // test would no longer cover a FIFO.
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "link to a file":
                File.CreateSymbolicLink(FilePath, target);
                break;
            default:
                File.CreateSymbolicLink(FilePath, temp.File("nothing-here"));
                break;
        }
        using var cap = Log.Capture();

        // A FIFO opened for reading would block here for ever.
        var store = await Task.Run(() => PreferenceStore.Open(FilePath)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(100, store.GetInt("Language", 100));
        Assert.StartsWith("[PreferenceStore] ", Assert.Single(cap.Messages(LogLevel.Warning)));
        Assert.False(RegularFile.Exists(FilePath), kind);
        Assert.Single(Directory.GetFileSystemEntries(temp.Path, "preferences.json.corrupt-*"));
        store.SetInt("Language", 1);
        Assert.True(store.Save());
        // Saving must create a new file at the path. Had the link still been in place and been
        // written through, the target would now hold Language 1.
        Assert.Equal("{\"version\":1,\"ints\":{\"Language\":2}}", File.ReadAllText(target));
        // LinkTarget is null for anything that is not a link.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
    }

    [Fact]
    public void A_planted_link_at_the_temp_path_is_replaced_not_written_through()
    {
        string victim = temp.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        var store = PreferenceStore.Open(FilePath);
        // The link is made after opening and before saving, so it is in place when Save needs its
        // temp path. Simply opening that path for writing would follow the link and overwrite the
        // victim.
        File.CreateSymbolicLink(store.TempFilePath!, victim);

        store.SetInt("Language", 1);
        Assert.True(store.Save());

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(1, PreferenceStore.Open(FilePath).GetInt("Language"));
        // The finished file must be readable and writable by its owner only, even though something
        // else stood at the temp path.
        Assert.Equal(RegularFile.OwnerOnly, File.GetUnixFileMode(FilePath));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(FilePath, "first");
        PreferenceStore.Open(FilePath);
        File.WriteAllText(FilePath, "second");
        PreferenceStore.Open(FilePath);

        // Both files must get different names. Directory listings have no guaranteed order, so the
        // contents are sorted before comparing.
        var contents = Directory.GetFiles(temp.Path, "preferences.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], contents);
    }

    [Fact]
    public void Hand_written_files_with_missing_sections_and_a_bom_load()
    {
        // The three leading bytes are the UTF-8 byte order mark. The row also covers a missing
        // "strings" section, a float written as the whole number 1, and NaN as a string, since
        // JSON has no number for it.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Utf8("{\"version\":1,\"ints\":{\"IsSound\":0},\"floats\":{\"v\":1,\"n\":\"NaN\"}}")]);

        var store = PreferenceStore.Open(FilePath);

        Assert.Equal(0, store.GetInt("IsSound", 1));
        Assert.Equal(1f, store.GetFloat("v"));
        Assert.True(float.IsNaN(store.GetFloat("n")));
    }

    [Fact]
    public void Saving_leaves_only_the_preference_file_behind()
    {
        File.WriteAllText(FilePath + ".tmp", "left over by a crash");
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("a", 1);
        store.Save();
        // The second save replaces an existing file, where the first one had to create it; neither
        // may leave anything else in the folder.
        store.SetInt("a", 2);
        store.Save();

        Assert.Equal([FilePath], Directory.GetFileSystemEntries(temp.Path));
    }

    [Fact]
    public void A_failed_save_keeps_the_previous_file_and_warns_once()
    {
        var store = PreferenceStore.Open(FilePath);
        store.SetInt("ChallengeModeLevel", 3);
        Assert.True(store.Save());
        byte[] good = File.ReadAllBytes(FilePath);
        // A folder where the temp file should go makes creating it fail.
        Directory.CreateDirectory(store.TempFilePath!);
        using var cap = Log.Capture();

        store.SetInt("ChallengeModeLevel", 9);
        Assert.False(store.Save());
        store.SetInt("ChallengeModeLevel", 10);
        // The failed save leaves the change pending, so each Flush tries again and fails again.
        // All three failures together give just one warning.
        Assert.False(store.Flush());
        Assert.False(store.Flush());

        Assert.Equal(good, File.ReadAllBytes(FilePath));
        // Disk and memory differ at this point: the file still says 3, while the running store
        // answers 10.
        Assert.Equal(3, PreferenceStore.Open(FilePath).GetInt("ChallengeModeLevel"));
        string warning = Assert.Single(cap.Messages(LogLevel.Warning));
        Assert.StartsWith("[PreferenceStore] Cannot save " + FilePath, warning);
        Assert.Equal(10, store.GetInt("ChallengeModeLevel"));
        // Staying marked as unsaved is what lets a later Flush write the values set while saving
        // was impossible.
        Assert.True(store.HasUnsavedChanges);

        Directory.Delete(store.TempFilePath!);
        store.SetInt("QuizModeLevel", 1);
        // With the folder gone the next Flush succeeds and writes everything pending, including
        // the 10 from before. The log then reports that saving works again.
        Assert.True(store.Flush());
        Assert.True(cap.Contains("[PreferenceStore] Saved " + FilePath + " again."));
        Assert.Equal(10, PreferenceStore.Open(FilePath).GetInt("ChallengeModeLevel"));
    }

    public static TheoryData<string, string> UnusablePlaces => new()
    {
        // case, path relative to the temp folder ("blocker" is a plain file, "dir" a folder)
        { "folder cannot be created", "blocker/preferences.json" },
        { "file is a folder", "dir" },
    };

    [Theory]
    [MemberData(nameof(UnusablePlaces))]
    public void An_unusable_place_gives_a_working_in_memory_store(string name, string relative)
    {
        // Both obstacles are created for every row; the row's path decides which one is met.
        File.WriteAllText(temp.File("blocker"), "");
        Directory.CreateDirectory(temp.File("dir"));
        using var cap = Log.Capture();

        var store = PreferenceStore.Open(temp.File(relative));

        Assert.False(store.IsPersistent, name);
        Assert.StartsWith("[PreferenceStore] ", Assert.Single(cap.Messages(LogLevel.Warning)));
        store.SetInt("IsSound", 0);
        Assert.Equal(0, store.GetInt("IsSound", 1));
        // Flush reports false because the value has nowhere to go, but the warning given at
        // opening is not repeated.
        Assert.False(store.Flush());
        Assert.Single(cap.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Open_from_data_paths_uses_the_preference_file()
    {
        var paths = new DataPaths(temp.File("data"));
        var store = PreferenceStore.Open(paths);
        store.SetString("s", "v");
        store.Save();

        // Opening through DataPaths must use the path that DataPaths itself names, so other code
        // relying on PreferencesFile finds the same file.
        Assert.Equal(paths.PreferencesFile, store.FilePath);
        Assert.True(File.Exists(paths.PreferencesFile));
    }
}
