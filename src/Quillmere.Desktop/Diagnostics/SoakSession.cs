using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop.Diagnostics;

/// <summary>
/// A long scripted session in the real window: the game plays itself (see the game's random player) while
/// the window is resized to a random size every <see cref="ResizeSeconds"/>, and resident and managed
/// memory are sampled along the way. Prints one JSON line per sample and a summary line at the end.
/// </summary>
public sealed class SoakSession
{
    /// <summary>Memory taken before this is start-up (fonts, first boards), not growth.</summary>
    public const double WarmupSeconds = 60;

    public const double ResizeSeconds = 2;

    private readonly double seconds;
    private readonly double sampleSeconds;
    private readonly Random random;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<(double Seconds, long Rss, long Managed)> samples = new();
    private double nextResize = ResizeSeconds;
    private double nextSample;
    private int resizes;

    public SoakSession(double seconds, int seed)
    {
        this.seconds = seconds;
        // About 60 samples whatever the length, never sparser than one a minute.
        sampleSeconds = Math.Clamp(seconds / 60, 1, 60);
        random = new Random(seed);
    }

    public bool IsDone => clock.Elapsed.TotalSeconds >= seconds;

    /// <summary>Called once a frame, between frames.</summary>
    public void Step()
    {
        double now = clock.Elapsed.TotalSeconds;
        if (now >= nextSample)
        {
            nextSample += sampleSeconds;
            Sample(now);
        }
        if (now >= nextResize)
        {
            nextResize += ResizeSeconds;
            int width = random.Next(320, 1000), height = random.Next(WindowSize.MinimumHeight, 1000);
            Raylib.SetWindowSize(width, height);
            resizes++;
        }
    }

    /// <summary>The last sample and the summary: resident memory at the end of the warm-up, its highest and last value after it, and the growth.</summary>
    public string Finish()
    {
        Sample(clock.Elapsed.TotalSeconds);
        var after = samples.Where(s => s.Seconds >= Math.Min(WarmupSeconds, seconds / 3)).ToList();
        long baseline = after.Count > 0 ? after[0].Rss : samples[^1].Rss;
        long peak = after.Count > 0 ? after.Max(s => s.Rss) : baseline;
        long last = samples[^1].Rss;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("summary", "soak");
            json.WriteNumber("seconds", Math.Round(clock.Elapsed.TotalSeconds, 1));
            json.WriteNumber("resizes", resizes);
            json.WriteNumber("baselineRssMb", Mb(baseline));
            json.WriteNumber("peakRssMb", Mb(peak));
            json.WriteNumber("lastRssMb", Mb(last));
            json.WriteNumber("growthPercent", Math.Round(100.0 * (peak - baseline) / baseline, 1));
            json.WriteNumber("managedMb", Mb(samples[^1].Managed));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Sample(double now)
    {
        // No collection is forced: the session must show what a player's run would hold.
        long rss = ResidentBytes();
        long managed = GC.GetTotalMemory(forceFullCollection: false);
        samples.Add((now, rss, managed));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"seconds\":{now:F1},\"rssMb\":{Mb(rss)},\"managedMb\":{Mb(managed)},\"resizes\":{resizes}}}"));
    }

    private static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);

    // VmRSS of /proc/self/status; Process.WorkingSet64 reads the same figure but allocates a whole snapshot.
    private static long ResidentBytes()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
        }
        return Environment.WorkingSet;
    }
}
