/*
 * Checks how SingletonComponent finds, registers and replaces its shared instance. LazySingleton
 * skips registration and is found by a search on first access, while RegisteredSingleton registers
 * itself when added. The instance is static and so outlives a test, but a new HeadlessHost makes
 * the earlier one invisible, which is why each test starts by creating a host.
 */
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Support;

public class SingletonComponentTests
{
    [Fact]
    public void AnUnregisteredInstanceIsFoundOnFirstAccessAndKept()
    {
        var host = new HeadlessHost();
        var first = new SceneObject("First", host.Scene).AddComponent<LazySingleton>();
        new SceneObject("Second", host.Scene).AddComponent<LazySingleton>();
        using var cap = Log.Capture();

        // Exists only looks at the stored instance and starts no search, so it is false although
        // two candidates are in the scene.
        Assert.False(LazySingleton.Exists);
        Assert.Same(first, LazySingleton.Instance);
        Assert.True(LazySingleton.Exists);

        // A search now would skip the inactive first one; the stored instance is kept instead.
        first.Owner.SetActive(false);
        Assert.Same(first, LazySingleton.Instance);
        Assert.Empty(cap.Lines);
    }

    [Fact]
    public void RegistrationMakesItExistAndASecondCopyIsRefused()
    {
        var host = new HeadlessHost();
        var first = new SceneObject("First", host.Scene).AddComponent<RegisteredSingleton>();
        Assert.True(RegisteredSingleton.Exists);
        using var cap = Log.Capture();

        var second = new SceneObject("Second", host.Scene).AddComponent<RegisteredSingleton>();

        Assert.True(cap.Contains("[SingletonComponent] Instance already set for type Quillmere.Tests.Support.RegisteredSingleton"));
        Assert.Same(first, RegisteredSingleton.Instance);
        // SetInstance answers whether the caller is the registered instance: false for the refused
        // copy, true for the holder, even when repeated.
        Assert.False(second.SetInstance());
        Assert.True(first.SetInstance());
    }

    [Fact]
    public void ADestroyedInstanceIsSearchedForAgain()
    {
        var host = new HeadlessHost();
        var first = new SceneObject("First", host.Scene).AddComponent<RegisteredSingleton>();
        // Refused at registration but still in the scene, so the later search can find it.
        var second = new SceneObject("Second", host.Scene).AddComponent<RegisteredSingleton>();

        SceneObject.Destroy(first.Owner);
        host.Step();

        // Has to come before Instance is read, because that read searches and stores the second
        // component.
        Assert.False(RegisteredSingleton.Exists);
        Assert.Same(second, RegisteredSingleton.Instance);
    }

    [Fact]
    public void ANewSceneDoesNotSeeThePreviousScenesInstance()
    {
        new SceneObject("Old", new HeadlessHost().Scene).AddComponent<RegisteredSingleton>();
        Assert.True(RegisteredSingleton.Exists);

        var host = new HeadlessHost();
        Assert.False(RegisteredSingleton.Exists);
        var fresh = new SceneObject("New", host.Scene).AddComponent<RegisteredSingleton>();

        Assert.Same(fresh, RegisteredSingleton.Instance);
    }

    [Fact]
    public void NoInstanceAnywhereLogsAndGivesNull()
    {
        // The host is needed only for its effect on the static state: an instance left by another
        // test must not be found.
        _ = new HeadlessHost();
        using var cap = Log.Capture();

        Assert.Null(LazySingleton.Instance);

        Assert.True(cap.Contains("[SingletonComponent] Returning null instance for component of type LazySingleton."));
    }
}
