using BenchmarkDotNet.Attributes;
using Quillmere.Core;

namespace Quillmere.Bench;

/// <summary>Time and memory for one complete board, as a generation's worker makes it (a fresh generator each).</summary>
[MemoryDiagnoser]
public class BoardGenerationBenchmarks
{
    private BoardConfig[] configs = [];
    private int next;

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    public static IEnumerable<string> Cases => BoardCases.Names;

    [GlobalSetup]
    public void Setup() => configs = BoardCases.Make(Case, out _);

    [Benchmark]
    public Board? Generate()
    {
        var config = configs[next++ & (BoardCases.SetSize - 1)];
        return BoardCreator.Generate(config, false, false, BoardRandom.ForGeneration(), out _);
    }
}
