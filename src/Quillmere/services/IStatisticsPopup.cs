namespace Quillmere.Services;

/// <summary>The player's statistics popup as the services open it; the screens build it.</summary>
public interface IStatisticsPopup
{
    bool IsOpen { get; }

    /// <summary>Open, or closed by this frame's back key, which therefore must not act on the screens too.</summary>
    bool HoldsBackKey { get; }

    void Open();
}
