using BenchmarkDotNet.Running;

namespace Quillmere.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/Quillmere.Bench -- --filter '*'
    // dotnet run -c Release --project bench/Quillmere.Bench -- --attempts [rounds]
    // dotnet run -c Release --project bench/Quillmere.Bench -- --frames
    // dotnet run -c Release --project bench/Quillmere.Bench -- --board-frames
    // dotnet run -c Release --project bench/Quillmere.Bench -- --made-words [boards per case]
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--attempts")
            AttemptStats.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
        else if (args.Length > 0 && args[0] == "--frames")
            FrameTimeProbe.Run();
        else if (args.Length > 0 && args[0] == "--made-words")
            MadeWordSurvey.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000);
        else if (args.Length > 0 && args[0] == "--board-frames")
            FrameLatency.Run();
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
