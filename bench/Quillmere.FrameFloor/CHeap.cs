using System.Runtime.InteropServices;

namespace Quillmere.FrameFloor;

/// <summary>
/// Tunes the C heap as the game does before its window opens (Quillmere.Desktop's NativeHeap.KeepLargeBlocks).
/// Left at glibc's defaults, the driver's per-frame buffers grow and shrink the heap's top on every frame and each
/// frame pays page faults for fresh zeroed pages: the floor replaying the moving menus took 1.4 ms a frame against
/// 0.55 ms so tuned, a cost of the heap's settings rather than of the calls, which the game does not pay.
/// </summary>
internal static partial class CHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ThresholdBytes = 64 << 20;

    /// <summary>Keeps large blocks in the heap and its top untrimmed; false where the C library is not glibc.</summary>
    public static bool KeepLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return Mallopt(MapThresholdOption, ThresholdBytes) == 1 && Mallopt(TrimThresholdOption, ThresholdBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
