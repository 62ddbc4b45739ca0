/*
 * Checks that a template builds separate copies under a given parent and that inactive copies stay
 * asleep until activated.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.SceneGraph;

public class TemplateTests
{
    [Fact]
    public void Copies_are_built_under_the_parent_and_wake_only_when_active()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var list = new SceneObject("List", host.Scene);
        var template = new Template("Item", root =>
        {
            root.AddProbe(journal, "item");
            new SceneObject("Label", root).AddComponent<Text>();
        }, active: false);

        var first = template.Instantiate(list);
        var second = template.Instantiate(list);
        host.Step();

        Assert.Equal(new[] { first, second }, list.Children);
        Assert.Equal("Item", first.Name);
        Assert.NotNull(first.Find("Label")!.GetComponent<Text>());
        // The inactive roots went through a frame without even Awake, although their children were
        // already built.
        Assert.Empty(journal);
        second.SetActive(true);
        host.Step();
        // Only the second copy was activated; the first would add another set of "item" entries.
        Assert.Equal(new[] { "item.Awake", "item.OnEnable", "item.Start", "item.Update" }, journal);
    }
}
