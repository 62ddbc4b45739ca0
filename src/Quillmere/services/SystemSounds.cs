namespace Quillmere.Services;

/// <summary>The clips of <see cref="EffectSound.SystemSound"/>, named after their moments; 1 and 5 are unused.</summary>
public enum SystemSounds
{
    /// <summary>Challenge button, sound and music toggles, credit and review buttons, the review prompt.</summary>
    Confirm = 0,

    /// <summary>A popup opened by the back key; the language popup opening.</summary>
    PopupOpen = 2,

    /// <summary>A popup closed by the back key; the language popup closing; No in the review popup.</summary>
    PopupClose = 3,

    /// <summary>A difficulty chosen on the option screen.</summary>
    Difficulty = 4,

    /// <summary>The ordinary button click, and a screen change back to the main screen.</summary>
    Click = 6,

    /// <summary>A mode button that starts a mode; a category chosen on the option screen.</summary>
    Start = 7,

    /// <summary>Clips the list must hold.</summary>
    Count = 8,
}
