namespace Quillmere.Tests.Core;

/// <summary>A seeded generator that remembers the bound of every draw.</summary>
internal sealed class RecordingRandom(int seed) : Random(seed)
{
    public List<int> Bounds { get; } = new();

    public override int Next(int maxValue)
    {
        Bounds.Add(maxValue);
        return base.Next(maxValue);
    }
}
