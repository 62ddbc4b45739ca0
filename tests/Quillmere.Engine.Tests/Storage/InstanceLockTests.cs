/*
 * Checks that a lock file admits one holder at a time and that a symbolic link in its place is
 * refused. A failed attempt returns null, and the out values tell a lock held by someone else from
 * other failures.
 */
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

public class InstanceLockTests
{
    [Fact]
    public void Only_one_holder_at_a_time_and_the_lock_comes_back_once_released()
    {
        using var temp = new TempFolder();
        string path = temp.File("quillmere.lock");

        var first = InstanceLock.TryAcquire(path, out bool heldElsewhere, out _);
        Assert.NotNull(first);
        Assert.False(heldElsewhere);

        // The second attempt comes from the same process, so the lock must also exclude its own
        // process.
        Assert.Null(InstanceLock.TryAcquire(path, out heldElsewhere, out string reason));
        Assert.True(heldElsewhere, reason);

        first.Dispose();
        using var again = InstanceLock.TryAcquire(path, out heldElsewhere, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_planted_link_is_not_used_as_the_lock()
    {
        using var temp = new TempFolder();
        string victim = temp.File("victim");
        File.WriteAllText(victim, "keep me");
        string path = temp.File("quillmere.lock");
        File.CreateSymbolicLink(path, victim);

        Assert.Null(InstanceLock.TryAcquire(path, out bool heldElsewhere, out string reason));

        // False here, so a caller does not mistake the refused link for another running instance.
        Assert.False(heldElsewhere);
        Assert.Contains("symbolic link", reason);
        // Refusing must happen before anything is written or truncated through the link.
        Assert.Equal("keep me", File.ReadAllText(victim));
    }
}
