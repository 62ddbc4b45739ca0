using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Testing;

namespace Quillmere.Engine.Tests.Storage;

/// <summary>The data folder on a real disk with no byte left: the game runs on what it has in memory.</summary>
public sealed class FullDiskTests
{
    [FullDiskFact]
    public void A_full_disk_is_not_taken_for_a_second_game_and_is_said_once()
    {
        using var disk = new SmallDisk();
        disk.Fill();
        using var cap = Log.Capture();

        using var storage = GameStorage.Open("Quillmere", new DataPaths(disk.Folder));

        Assert.NotNull(storage);
        // The lock is really held: a second game on the same folder is still turned away.
        Assert.Null(InstanceLock.TryAcquire(storage.Paths!.LockFile, out bool heldElsewhere, out _));
        Assert.True(heldElsewhere);
        storage.Preferences.SetInt("ChallengeModeLevel", 4);
        Assert.False(storage.Preferences.Save());
        Assert.False(RegularFile.Append(Path.Combine(disk.Folder, "analytics.jsonl"), "{}\n"u8, 1024).Ok);
        Assert.Equal(4, storage.Preferences.GetInt("ChallengeModeLevel"));
        var said = cap.Messages(LogLevel.Warning).Where(m => m.Contains("Nothing can be saved")).ToList();
        Assert.Single(said);
        Assert.Contains(disk.Folder, said[0]);
    }

    [Fact]
    public void A_lock_held_by_another_open_is_still_told_apart_from_a_broken_one()
    {
        using var temp = new TempFolder();
        using var first = InstanceLock.TryAcquire(temp.File("quillmere.lock"), out _, out _);
        Assert.NotNull(first);

        Assert.Null(InstanceLock.TryAcquire(temp.File("quillmere.lock"), out bool heldElsewhere, out _));
        Assert.True(heldElsewhere);
        Assert.Null(InstanceLock.TryAcquire(temp.File("missing-folder/quillmere.lock"), out heldElsewhere, out string reason));
        Assert.False(heldElsewhere, reason);
    }
}
