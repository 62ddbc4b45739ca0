using System.Diagnostics;
using Quillmere.Core;
using Quillmere.Engine.Hosting;

namespace Quillmere.Bench;

/// <summary>
/// The main thread's frame times, paced at 60 Hz, while a generation with a word that never fits spends its
/// whole 2000 ms budget on a worker, next to the same number of frames with nothing running.
/// </summary>
public static class FrameTimeProbe
{
    public static void Run()
    {
        var host = new HeadlessHost();
        // Warm up, including one quick generation, so that compiling the runner does not land in a measured frame.
        bool warm = false;
        BoardCreator.CreateBoard(new BoardConfig { rowSize = 7, columnSize = 7, words = ["sun"], words_question = new(), filterWords = new() }, _ => warm = true);
        host.StepUntil(() => warm);
        host.Step(60);
        var idle = Measure(host, 125, () => false);

        Board? result = null;
        bool delivered = false;
        var config = new BoardConfig
        {
            rowSize = 12,
            columnSize = 12,
            words = ["garden", "kitchen", "window", "thisisfartoolong"],
            words_question = new(),
            filterWords = Tests.Core.Fixtures.CommonEnglishWords.Filter.ToList(),
        };
        var clock = Stopwatch.StartNew();
        double deliveredAtMs = 0;
        BoardCreator.CreateBoard(config, b => { result = b; delivered = true; deliveredAtMs = clock.Elapsed.TotalMilliseconds; });
        var busy = Measure(host, 100_000, () => delivered);

        Console.WriteLine($"generation delivered after {deliveredAtMs:F1} ms with {result?.usedWords.Count} of 4 words");
        Print("idle", idle);
        Print("while generating", busy);
    }

    private static List<double> Measure(HeadlessHost host, int maxFrames, Func<bool> done)
    {
        var times = new List<double>();
        var pace = Stopwatch.StartNew();
        for (int i = 0; i < maxFrames && !done(); i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            double wait = (i + 1) * 1000.0 / 60 - pace.Elapsed.TotalMilliseconds;
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromMilliseconds(wait));
        }
        return times;
    }

    private static void Print(string label, List<double> times)
    {
        var sorted = times.Order().ToList();
        int slowest = times.IndexOf(sorted[^1]);
        Console.WriteLine(
            $"{label,-18} frames {sorted.Count,4}  median {sorted[sorted.Count / 2],7:F1} us  p95 {sorted[(int)(sorted.Count * 0.95)],7:F1} us  max {sorted[^1],8:F1} us (frame {slowest})");
    }
}
