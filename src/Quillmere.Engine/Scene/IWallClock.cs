namespace Quillmere.Engine;

/// <summary>Milliseconds since 1970-01-01 UTC, with fractions. The host can replace it with a controlled clock.</summary>
public interface IWallClock
{
    double Milliseconds { get; }
}
