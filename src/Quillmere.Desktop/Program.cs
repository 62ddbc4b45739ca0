using Quillmere.Desktop.Hosting;
using Quillmere.Engine.Hosting;
using Quillmere.SceneSetup;

namespace Quillmere.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        IHostedGame game = options.Sample || options.Nodes > 0
            ? new SampleGame(options.Nodes)
            : new QuillmereGame(new QuickPlayOptions(options.Category, options.Difficulty, options.Language, options.Mode, options.BenchHint), options.BoardPath, options.BenchDrag);
        using var host = new DesktopHost(options, game);
        return host.Run();
    }
}
