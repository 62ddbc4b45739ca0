using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// Hands free memory back to the system now and then: the managed heap's and the C heap's. Loading the font atlases, the driver's
/// buffers on every resize and the worker threads of board generation free tens of megabytes that glibc
/// keeps for reuse but never returns on its own, so a long session's resident memory creeps up in steps
/// (measured: +22 MB of the 275 MB after 20 minutes of play and resizes, 40 MB of it free heap). Objects
/// that live as long as a board reach the oldest generation and die there, where a collection may not
/// come for half an hour: 25 MB of such garbage after 20 minutes, with 4.5 MB alive.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>How often <see cref="TrimIfDue"/> trims; a trim of this heap takes a few milliseconds.</summary>
    public static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(20);

    /// <summary>Every this many trims the oldest generation is collected first, in the background.</summary>
    public const int TrimsPerCollection = 3;

    private static int trims;

    private static readonly Stopwatch sinceTrim = Stopwatch.StartNew();
    private static bool unavailable = !OperatingSystem.IsLinux();
    private static bool reported;

    /// <summary>Trims when <see cref="TrimInterval"/> has passed since the last trim; call between frames.</summary>
    public static void TrimIfDue()
    {
        if (sinceTrim.Elapsed >= TrimInterval)
            Trim();
    }

    /// <summary>Returns the free pages of every C heap arena to the system. Does nothing where glibc is not the C library.</summary>
    public static void Trim()
    {
        sinceTrim.Restart();
        // A background collection: the frame goes on while it runs, and what it frees is trimmed next time.
        if (++trims % TrimsPerCollection == 0)
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        if (unavailable)
            return;
        try
        {
            long start = Stopwatch.GetTimestamp();
            MallocTrim(0);
            if (!reported)
            {
                reported = true;
                Log.Info($"[NativeHeap] First trim took {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms.");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and other C libraries have no malloc_trim; their heaps behave differently anyway.
            unavailable = true;
            Log.Info($"[NativeHeap] The C library cannot trim its heap ({e.GetType().Name}); memory is left to it.");
        }
    }

    /// <summary>Blocks at least this large are mapped on their own by the C heap; smaller ones come from its arenas.</summary>
    public const int MapThresholdBytes = 64 << 20;

    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;

    /// <summary>
    /// Keeps the C heap from mapping and unmapping the driver's large per-frame buffers on every frame. glibc maps
    /// blocks above 128 KB on their own until a large mapped block is freed, and only then raises that bar: a run
    /// that rasterised its fonts had raised it, a run that read them from the cache had not, and each of its frames
    /// paid page faults for fresh zeroed pages (measured: 5,000 tiles drawn in 4.3 ms instead of 2.3). Pages the heap
    /// keeps are returned by <see cref="Trim"/> instead. Call once, before the window opens.
    /// </summary>
    public static void KeepLargeBlocks()
    {
        if (unavailable)
            return;
        try
        {
            // Set explicitly, the heap would also stop trimming its own top above 128 KB: it is left to Trim.
            Mallopt(MapThresholdOption, MapThresholdBytes);
            Mallopt(TrimThresholdOption, MapThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Info($"[NativeHeap] The C library cannot be tuned ({e.GetType().Name}); memory is left to it.");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
