using System.Diagnostics;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Diagnostics;

/// <summary>
/// When a benchmark's timed frames begin: after at least a set number of frames (first-use loads), once the
/// screen asked for has been shown for a while, so its entrance (a zoom, letters fading in) is not timed as
/// the screen itself. A screen that never gets ready is timed anyway after <see cref="GiveUpAfter"/>.
/// </summary>
public sealed class BenchWarmup
{
    public static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(15);

    private readonly int leastFrames;
    private readonly TimeSpan entrance;
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private long readyAt;

    public BenchWarmup(int leastFrames, TimeSpan entrance)
    {
        this.leastFrames = leastFrames;
        this.entrance = entrance;
    }

    /// <summary>The first timed frame, once known.</summary>
    public int? MeasuredFrom { get; private set; }

    public void AfterFrame(int frame, bool ready)
    {
        if (MeasuredFrom is not null)
            return;
        if (ready && readyAt == 0)
            readyAt = Stopwatch.GetTimestamp();
        bool shownLongEnough = readyAt != 0 && Stopwatch.GetElapsedTime(readyAt) >= entrance;
        bool givenUp = Stopwatch.GetElapsedTime(startedAt) >= GiveUpAfter;
        if (frame + 1 < leastFrames || !(shownLongEnough || givenUp))
            return;
        if (!shownLongEnough)
            Log.Warning($"[BenchWarmup] The screen asked for was not shown within {GiveUpAfter.TotalSeconds:F0} s; timing the frames as they are.");
        MeasuredFrom = frame + 1;
    }
}
