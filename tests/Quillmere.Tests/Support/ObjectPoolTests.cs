/*
 * Checks how ObjectPool makes, hands out, takes back and destroys scene objects built from a
 * template. An object counts as free while it is inactive, so callers have to activate what
 * GetObject gives them; Take does this for a whole batch. The order of instantiatedObjects is the
 * order of handing out, which lets the tests compare lists directly.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Support;

namespace Quillmere.Tests.Support;

public class ObjectPoolTests
{
    /// <summary>
    /// The child label lets a test see that the whole tree of the template is built, not just its
    /// root.
    /// </summary>
    private static readonly Template Cell = new("Cell", root =>
    {
        root.AddComponent<Image>();
        new SceneObject("Label", root).AddComponent<Text>();
    });

    [Fact]
    public void ThePoolGrowsOnDemandAndReusesEverythingAfterAReturn()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("Grid", host.Scene);
        var pool = new ObjectPool(Cell, 25, parent);
        Assert.Equal(25, pool.instantiatedObjects.Count);
        // Objects made in advance are switched off, otherwise the pool would regard them as taken.
        Assert.All(pool.instantiatedObjects, o => Assert.False(o.ActiveSelf));

        var handed = Take(pool, 30);

        // The first 25 come from the stock in order; the other 5 are made on demand and appended
        // to the same list.
        Assert.Equal(pool.instantiatedObjects.Take(25), handed.Take(25));
        Assert.Equal(30, pool.instantiatedObjects.Count);
        Assert.Equal(pool.instantiatedObjects.Skip(25), handed.Skip(25));

        pool.ReturnAllObjectsToPool();
        Assert.All(pool.instantiatedObjects, o => Assert.False(o.ActiveSelf));
        var again = Take(pool, 30);

        // Still 30 after a second round of 30, so nothing new was made.
        Assert.Equal(30, pool.instantiatedObjects.Count);
        Assert.Equal(pool.instantiatedObjects, again);
    }

    [Fact]
    public void AFreedObjectIsHandedOutInactiveWhereItWasAndAReturnBringsItBack()
    {
        var host = new HeadlessHost();
        var home = new SceneObject("Home", host.Scene);
        var elsewhere = new SceneObject("Elsewhere", host.Scene);
        var pool = new ObjectPool(Cell, 2, home);
        var obj = pool.GetObject();
        obj.SetActive(true);
        obj.SetParent(elsewhere);
        obj.Rect.AnchoredPosition = new Vector2(12, 34);
        // Takes and activates the second object too, so the one freed below is the only candidate.
        pool.GetObject().SetActive(true);

        obj.SetActive(false);
        var next = pool.GetObject();

        Assert.Same(obj, next);
        Assert.False(next.ActiveSelf);
        // Handing out neither activates the object nor moves it home; only the return to the pool
        // restores the parent.
        Assert.Same(elsewhere, next.Parent);

        pool.ReturnAllObjectsToPool();
        Assert.Same(home, obj.Parent);
        // A return leaves the anchored position as the last user set it, so users must place an
        // object themselves.
        Assert.Equal(new Vector2(12, 34), obj.Rect.AnchoredPosition);
    }

    [Fact]
    public void NewObjectsKeepTheTemplatesFlagAndDestroyingForgetsThem()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("List", host.Scene);
        var pool = new ObjectPool(Cell, 0, parent);

        var made = pool.CreateObject();
        // CreateObject leaves the object active as the template has it, unlike the stock made by
        // the constructor.
        Assert.True(made.ActiveSelf);
        Assert.Same(parent, made.Parent);
        Assert.NotNull(made.FindChild("Label")?.GetComponent<Text>());

        pool.DestroyAllObjects();
        // The destruction is checked after a step, which gives the scene a frame to carry it out.
        host.Step();
        Assert.Empty(pool.instantiatedObjects);
        Assert.True(made.IsDestroyed);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void AMissingTemplateIsReportedAndThePoolStillHandsOutObjects()
    {
        var host = new HeadlessHost();
        using var cap = Log.Capture();

        var pool = new ObjectPool(null!, 1, null);

        Assert.True(cap.Contains("[ObjectPool] No template given; the pool makes empty objects."));
        // With no parent given, the object ends up among the roots of the current scene.
        Assert.Contains(pool.GetObject(), host.Scene.Roots);
    }

    /// <summary>
    /// Activating inside the loop is essential: an object left inactive still counts as free, and
    /// the next GetObject would return it again.
    /// </summary>
    private static List<SceneObject> Take(ObjectPool pool, int count)
    {
        var handed = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var obj = pool.GetObject();
            obj.SetActive(true);
            handed.Add(obj);
        }
        return handed;
    }
}
