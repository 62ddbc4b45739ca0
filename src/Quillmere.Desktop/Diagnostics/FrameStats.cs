/*
 * Collects the timings of a fixed number of frames and reduces them to medians, 95th percentiles
 * and an allocation mean. Add fills arrays sized once in the constructor, so recording allocates
 * nothing itself. ToJson reads only the frames recorded so far and can be called before the arrays
 * are full.
 */
using System.Globalization;
using System.Text;

namespace Quillmere.Desktop.Diagnostics;

/// <summary>Per-frame timings and allocations of a benchmark run, summarised as one JSON line.</summary>
public sealed class FrameStats
{
    /// <summary>
    /// Index i is the same frame in all five arrays; entries from count on are unused.
    /// </summary>
    private readonly double[] update;
    private readonly double[] draw;
    private readonly double[] present;
    private readonly double[] cpu;
    private readonly long[] allocated;
    private int count;

    public FrameStats(int frames)
    {
        update = new double[frames];
        draw = new double[frames];
        present = new double[frames];
        cpu = new double[frames];
        allocated = new long[frames];
    }

    public int Count => count;

    public bool IsFull => count == update.Length;

    /// <summary>Records one frame; times in milliseconds, <paramref name="cpuMs"/> the thread's CPU time for update and draw.</summary>
    public void Add(double updateMs, double drawMs, double presentMs, long allocatedBytes, double cpuMs)
    {
        // Frames past the capacity are dropped, so the earliest ones are kept.
        if (IsFull)
            return;
        update[count] = updateMs;
        draw[count] = drawMs;
        present[count] = presentMs;
        allocated[count] = allocatedBytes;
        cpu[count] = cpuMs;
        count++;
    }

    public string ToJson(int nodes, double firstFrameMs)
    {
        // Summed per frame before ranking, since the median of the sums is not the sum of the
        // medians.
        var frame = new double[count];
        var shown = new double[count];
        for (int i = 0; i < count; i++)
        {
            frame[i] = update[i] + draw[i];
            shown[i] = frame[i] + present[i];
        }
        long total = 0;
        for (int i = 0; i < count; i++)
            total += allocated[i];
        var sb = new StringBuilder("{");
        Field(sb, "frames", count);
        Field(sb, "nodes", nodes);
        Field(sb, "updateMedianMs", Percentile(update, 0.5));
        Field(sb, "updateP95Ms", Percentile(update, 0.95));
        Field(sb, "drawMedianMs", Percentile(draw, 0.5));
        Field(sb, "drawP95Ms", Percentile(draw, 0.95));
        Field(sb, "frameMedianMs", Percentile(frame, 0.5));
        Field(sb, "frameP95Ms", Percentile(frame, 0.95));
        Field(sb, "frameCpuMedianMs", Percentile(cpu, 0.5));
        Field(sb, "presentMedianMs", Percentile(present, 0.5));
        Field(sb, "shownFrameMedianMs", Percentile(shown, 0.5));
        // Without the zero case, no frames would give NaN, which JSON cannot hold.
        Field(sb, "allocatedBytesPerFrameMean", count == 0 ? 0 : (double)total / count);
        Field(sb, "allocatedBytesPerFrameMedian", Percentile(Array.ConvertAll(allocated, a => (double)a), 0.5));
        Field(sb, "firstFrameMs", firstFrameMs, last: true);
        return sb.Append('}').ToString();
    }

    /// <summary>
    /// Nearest rank, without interpolation: with 10 frames, p 0.5 gives index 4 (the fifth
    /// smallest) and p 0.95 gives ceil(9.5) - 1 = 9, the largest.
    /// </summary>
    private double Percentile(double[] values, double p)
    {
        if (count == 0)
            return 0;
        // Sorts a copy, because sorting in place would break the match between arrays, and leaves
        // out the unused tail.
        var sorted = values.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(p * count) - 1;
        return sorted[Math.Clamp(index, 0, count - 1)];
    }

    private static void Field(StringBuilder sb, string name, double value, bool last = false)
    {
        // The invariant culture keeps the decimal separator a point; the name is written
        // unescaped, so it must need no escaping.
        sb.Append('"').Append(name).Append("\":").Append(Math.Round(value, 4).ToString(CultureInfo.InvariantCulture));
        if (!last)
            sb.Append(',');
    }
}
