using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Diagnostics;

/// <summary>
/// When each frame was shown, how many input events the game had taken by then and whether the frame differed
/// from the one before: with the times input was injected, the delay from a press to the frame showing it.
/// Times are milliseconds of the monotonic clock (CLOCK_MONOTONIC on Linux), which other processes read too.
/// </summary>
public sealed class PresentTrace
{
    private const int Capacity = 1 << 16;
    private readonly long[] shown = new long[Capacity];
    private readonly int[] events = new int[Capacity];
    private readonly bool[] changed = new bool[Capacity];
    private int count;

    public void Add(long shownTimestamp, int eventsTaken, bool frameChanged)
    {
        if (count == Capacity)
            return;
        shown[count] = shownTimestamp;
        events[count] = eventsTaken;
        changed[count] = frameChanged;
        count++;
    }

    /// <summary>Writes one line per shown frame: "MS EVENTS CHANGED".</summary>
    public void Save(string path)
    {
        var text = new StringBuilder(count * 24);
        for (int i = 0; i < count; i++)
        {
            double ms = shown[i] * 1000.0 / Stopwatch.Frequency;
            text.Append(CultureInfo.InvariantCulture, $"{ms:F3} {events[i]} {(changed[i] ? 1 : 0)}\n");
        }
        if (!RegularFile.WriteAtomically(path, Encoding.UTF8.GetBytes(text.ToString()), durable: false).Ok)
            Log.Error($"[PresentTrace] Cannot write the shown frames to {path}");
    }
}
