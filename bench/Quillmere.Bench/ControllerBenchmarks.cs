using BenchmarkDotNet.Attributes;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.SceneSetup;

namespace Quillmere.Bench;

/// <summary>Creation of the game controller: ladders, quiz bank, every word list loaded and cleaned.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ControllerBenchmarks
{
    private Engine.Scene scene = null!;

    [GlobalSetup]
    public void Setup() => Log.EchoToConsole = false;

    [IterationSetup]
    public void NewScene()
    {
        scene = new Engine.Scene();
        Engine.Scene.Active = scene;
    }

    // The bank alone, for scale: the controller builds it as one step of its creation.
    [Benchmark(Baseline = true)]
    public QuizInformation BuildQuizBank() => new();

    [Benchmark]
    public WordSearchController CreateController() =>
        GameSetup.AddController(new SceneObject("WordSearchController", scene), null, null, null, null);

    [IterationCleanup]
    public void DropScene()
    {
        foreach (var root in scene.Roots.ToList())
            SceneObject.Destroy(root);
        scene.FlushDestroyed();
    }
}
