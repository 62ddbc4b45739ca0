using BenchmarkDotNet.Attributes;
using Quillmere.Core;

namespace Quillmere.Bench;

/// <summary>
/// Time and memory for one complete board, as a generation's worker makes it (a fresh generator each), next to
/// the plain reading of the rules that the tests compare it with.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardGenerationBenchmarks
{
    private BoardConfig[] configs = [];
    private int next;

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    public static IEnumerable<string> Cases => BoardCases.Names;

    [GlobalSetup]
    public void Setup() => configs = BoardCases.Make(Case, out _);

    [Benchmark(Baseline = true)]
    public Board? Plain()
    {
        var config = configs[next++ & (BoardCases.SetSize - 1)];
        return Tests.Core.ReferenceGenerator.Generate(config, false, new Random(), attempts: 1000);
    }

    [Benchmark]
    public Board? Generate()
    {
        var config = configs[next++ & (BoardCases.SetSize - 1)];
        return BoardCreator.Generate(config, false, false, BoardRandom.ForGeneration(), out _);
    }
}
