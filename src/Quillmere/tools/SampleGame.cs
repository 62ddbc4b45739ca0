using Quillmere.Engine;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tools;

/// <summary>The toolkit's sample scene as a hosted game, for frame benchmarks of the engine alone.</summary>
public sealed class SampleGame : IHostedGame
{
    private readonly int extraNodes;

    public SampleGame(int extraNodes) => this.extraNodes = extraNodes;

    public IPlatformInput? ScriptedInput => null;

    public bool IsReady => true;

    public void Build(Scene scene, IWindowMapping window) => _ = new SampleScene(scene, extraNodes);

    public IEnumerable<string> ShownTexts() => [];

    public void AfterFrame()
    {
        // The sample keeps no files.
    }
}
