using System.Diagnostics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.Bench;

/// <summary>
/// Frames from <c>StartCategory</c> to <c>BoardActive</c> at a real 60 Hz pace, for every Classic difficulty
/// and every ladder row, in each language. Run with: dotnet run -c Release --project bench/Quillmere.Bench -- --board-frames
/// </summary>
public static class FrameLatency
{
    private const int Runs = 20;
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1 / 60.0);

    public static void Run()
    {
        Log.EchoToConsole = false;
        var host = new HeadlessHost();
        // No first-start tutorial in the middle of the measurements.
        host.Scene.Preferences.SetInt("First_Start_Tutorial", 1);
        var c = GameSetup.AddController(new SceneObject("WordSearchController", host.Scene), null, null, null, null);
        host.Step();

        Console.WriteLine("case                    median frames  worst frames  median ms");
        foreach (var (language, tag) in new[] { (0, "en"), (1, "ko"), (2, "ja") })
        {
            c.SettingGameLanguage((GameLanguage)language);
            for (int i = 0; i < 3; i++)
                Measure(host, c, $"{tag} classic {c.difficultyInfos[i].difficultyName}", c.modeInfos[0], c.difficultyInfos[i]);
            for (int row = 0; row < DifficultyLadders.Rows; row++)
                Measure(host, c, $"{tag} challenge row {row}", c.modeInfos[1], c.DifficultyInfos_Challenge[row]);
            for (int row = 0; row < DifficultyLadders.Rows; row++)
                Measure(host, c, $"{tag} quiz row {row}", c.modeInfos[2], c.DifficultyInfos_Quiz[row]);
        }
    }

    private static void Measure(HeadlessHost host, WordSearchController c, string name, ModeInfo mode, DifficultyInfo difficulty)
    {
        var frames = new List<int>();
        var millis = new List<double>();
        // One unmeasured start, so the first case does not pay for compiling the generator.
        c.SelectedMode = mode;
        c.SelectedDifficulty = difficulty;
        c.StartCategory(c.categoryInfos[0]);
        while (c.ActiveBoardState == BoardState.Generating)
            host.Step();
        for (int run = 0; run < Runs; run++)
        {
            c.SelectedMode = mode;
            c.SelectedDifficulty = difficulty;
            var watch = Stopwatch.StartNew();
            c.StartCategory(c.categoryInfos[run % c.categoryInfos.Count]);
            int count = 0;
            while (c.ActiveBoardState == BoardState.Generating)
            {
                // Wait out the rest of the frame, as a display-paced host would.
                var next = Frame * (count + 1);
                if (watch.Elapsed < next)
                    Thread.Sleep(next - watch.Elapsed);
                host.Step();
                count++;
            }
            millis.Add(watch.Elapsed.TotalMilliseconds);
            frames.Add(count);
        }
        frames.Sort();
        millis.Sort();
        Console.WriteLine($"{name,-23} {frames[Runs / 2],13} {frames[^1],13} {millis[Runs / 2],10:F1}");
    }
}
