using Quillmere.Support;

namespace Quillmere.Game;

/// <summary>
/// The screens, popups, sounds and device services around a puzzle, as the controller and the board views
/// need them. The scene hands one in when it builds the controller, so the game layer names none of them.
/// </summary>
public interface IGameShell
{
    /// <summary>The game screen is showing and no interstitial holds the game: the clock may run.</summary>
    bool GameScreenPlays { get; }

    /// <summary>Some popup lies over the screens.</summary>
    bool AnyPopupOpen { get; }

    /// <summary>The back key was pressed this frame: closes the top popup or goes back a screen.</summary>
    void BackKey();

    /// <summary>The main menu shows the flag of <paramref name="language"/>.</summary>
    void ShowLanguage(GameLanguage language);

    /// <summary>The sound players take the effects and music settings (0 off, 1 on).</summary>
    void ApplySoundSettings(int sound, int music);

    /// <summary>A drawn line was checked against the words: the found or the missed sound.</summary>
    void WordChecked(bool found);

    /// <summary>Slides from the main menu to the game screen.</summary>
    void ShowGameScreen();

    /// <summary>Opens the review prompt.</summary>
    void AskForReview();

    /// <summary>Opens the popup that offers more Quiz hints.</summary>
    void OfferMoreHints();

    /// <summary>A few seconds are left on the clock.</summary>
    void TimeAlmostUp();

    /// <summary>Cuts the effect playing now, as the next Quiz question comes in.</summary>
    void StopEffects();

    /// <summary>Shows a short message to the player.</summary>
    void Toast(string message);
}
