/*
 * Reads the system's UTC clock as Unix time.
 */
namespace Quillmere.Engine;

public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    /// <summary>
    /// Fractional; can jump backwards when the clock is adjusted.
    /// </summary>
    public double Milliseconds => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
}
