namespace Quillmere.Engine.Tests.SceneGraph;

public static class ProbeExtensions
{
    /// <summary>Adds a probe writing to <paramref name="journal"/>; <paramref name="configure"/> runs before it is attached.</summary>
    public static Probe AddProbe(this SceneObject obj, List<string> journal, string label, Action<Probe>? configure = null)
    {
        var probe = new Probe { Journal = journal, Label = label };
        configure?.Invoke(probe);
        return obj.AddComponent(probe);
    }
}
