/*
 * Checks the values a PreferenceStore holds: types, defaults, deletion, tracking of unsaved
 * changes, and saving from several threads. Setters change memory only; Save or Flush writes the
 * file, and Reopen then reads it into a separate store, as a restart of the game would. Tests that
 * need no file use an in-memory store.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder temp = new();

    private string FilePath => temp.File("preferences.json");

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Returns a new store each time, so it sees only what has been saved and nothing from the
    /// memory of an earlier store.
    /// </summary>
    private PreferenceStore Reopen() => PreferenceStore.Open(FilePath);

    [Fact]
    public void Values_of_every_type_survive_a_restart()
    {
        var store = Reopen();
        store.SetInt("ChallengeModeLevel", 12);
        store.SetInt("Language", -7);
        store.SetFloat("Volume", 0.35f);
        store.SetString("Name", "퀼미어 クイル \"quoted\"\n\ttabbed");
        Assert.True(store.Save());

        var reopened = Reopen();

        Assert.Equal(12, reopened.GetInt("ChallengeModeLevel"));
        // The default differs from the stored value, so a lost key cannot pass for a correct read.
        Assert.Equal(-7, reopened.GetInt("Language", 100));
        Assert.Equal(0.35f, reopened.GetFloat("Volume"));
        Assert.Equal("퀼미어 クイル \"quoted\"\n\ttabbed", reopened.GetString("Name"));
        Assert.False(reopened.HasUnsavedChanges);
    }

    /// <summary>
    /// 16777217 is 2^24 + 1, which a float cannot hold, so that row really stores 16777216. NaN and
    /// the infinities have no JSON number form.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var store = Reopen();
        store.SetFloat("f", value);
        Assert.True(store.Save());

        float read = Reopen().GetFloat("f", 42f);

        // Comparing bits also catches a lost sign: -0 and 0 are equal as floats but not as bits.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_give_the_default()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("n", 5);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "text");

        Assert.Equal(100, store.GetInt("Language", 100));
        // Values are not converted between types: the integer 5 is not handed out as 5.0 or "5".
        Assert.Equal(2.5f, store.GetFloat("n", 2.5f));
        Assert.Equal("d", store.GetString("n", "d"));
        Assert.Equal(9, store.GetInt("f", 9));
        Assert.Equal(9, store.GetInt("s", 9));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_key_after_a_restart_too()
    {
        var store = Reopen();
        store.SetInt("k", 1);
        // A key has one type at a time, so this removes the integer. If both were saved, the file
        // would name the key twice.
        store.SetString("k", "now a string");
        store.Save();

        var reopened = Reopen();

        Assert.Equal(-1, reopened.GetInt("k", -1));
        Assert.Equal("now a string", reopened.GetString("k"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_values_for_good()
    {
        var store = Reopen();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("a");
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        Assert.True(store.HasKey("c"));
        store.Save();
        Assert.False(Reopen().HasKey("a"));
        Assert.True(Reopen().HasKey("b"));

        store.DeleteAll();
        store.Save();
        var reopened = Reopen();
        Assert.False(reopened.HasKey("b") || reopened.HasKey("c"));
    }

    [Fact]
    public void Flush_writes_only_when_something_changed()
    {
        var store = Reopen();
        // With nothing to write, Flush counts as a success and does not even create the file.
        Assert.True(store.Flush());
        Assert.False(File.Exists(FilePath));

        store.SetInt("GamePlayTotal", 1);
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Flush());
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, Reopen().GetInt("GamePlayTotal"));

        // Setting the value already held and deleting an absent key are not changes, so the store
        // stays clean.
        store.SetInt("GamePlayTotal", 1);
        store.DeleteKey("not-there");
        Assert.False(store.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Values_put_back_before_the_flush_leave_the_file_as_it_was(bool reopened)
    {
        var store = Reopen();
        store.SetInt("Language", 1);
        Assert.True(store.Save());
        // Runs once with the store that wrote the file and once with one that loaded it, since
        // both must know what the file holds.
        if (reopened)
            store = Reopen();
        // A date far in the past makes any rewrite visible, however quickly it follows.
        var written = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(FilePath, written);

        store.SetInt("Language", 2);
        store.SetInt("Language", 1);
        // Adding a key and deleting it again also brings the store back to the saved state.
        store.SetInt("Theme", 1);
        store.DeleteKey("Theme");
        Assert.True(store.Flush());

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(written, File.GetLastWriteTimeUtc(FilePath));
        // A real difference must still be written after a Flush that skipped the file.
        store.SetInt("Language", 2);
        Assert.True(store.Flush());
        Assert.Equal(2, Reopen().GetInt("Language"));
    }

    [Fact]
    public void Deleting_marks_the_store_for_saving_and_DeleteAll_clears_every_section()
    {
        var store = Reopen();
        store.SetInt("n", 1);
        store.SetString("s", "text");
        store.SetFloat("f", 2f);
        Assert.True(store.Flush());

        store.DeleteKey("n");
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Flush());
        store.DeleteKey("s");
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Flush());
        Assert.False(Reopen().HasKey("s"));

        store.SetInt("n", 3);
        Assert.True(store.Flush());
        // At this point "f" is left from the first flush and "n" has just been saved, so more than
        // one section has to be emptied.
        store.DeleteAll();
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Flush());
        var reopened = Reopen();
        Assert.False(reopened.HasKey("n") || reopened.HasKey("f"));

        // The store is already empty and saved, so clearing it again leaves nothing to write.
        store.DeleteAll();
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_null_key_is_ignored_with_a_warning()
    {
        var store = PreferenceStore.InMemory();
        using var cap = Log.Capture();

        store.SetInt(null!, 1);
        store.DeleteKey(null!);

        Assert.True(cap.Contains("[PreferenceStore] SetInt called without a key"));
        // Reads with a null key behave as if the key were missing: the default comes back and
        // nothing is thrown.
        Assert.Equal(5, store.GetInt(null!, 5));
        Assert.False(store.HasKey(null!));
    }

    [Fact]
    public void A_lone_surrogate_does_not_break_saving()
    {
        var store = Reopen();
        // Half of a surrogate pair has no UTF-8 form. It comes back as the replacement character
        // U+FFFD, and its neighbours are kept.
        store.SetString("odd", "a\uD800b");

        Assert.True(store.Save());
        Assert.Equal("a\uFFFDb", Reopen().GetString("odd"));
    }

    [Fact]
    public void Saves_from_several_threads_do_not_trip_over_each_other()
    {
        var store = Reopen();
        using var cap = Log.Capture();

        Parallel.For(0, 64, i =>
        {
            // The 64 runs share 8 keys, so setters and saves overlap on the same entries. Which
            // value ends up in a key depends on timing, so the file is compared with the store's
            // memory and not with fixed numbers.
            store.SetInt("k" + (i % 8), i);
            Assert.True(store.Save());
        });
        // One more save after all writers have finished, so the file must match the final values.
        store.Save();

        Assert.Empty(cap.Messages(LogLevel.Warning));
        var reopened = Reopen();
        for (int k = 0; k < 8; k++)
            Assert.Equal(store.GetInt("k" + k), reopened.GetInt("k" + k, -1));
    }
}
