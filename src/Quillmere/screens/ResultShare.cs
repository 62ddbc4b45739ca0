using System.Globalization;
using Quillmere.Content;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// The line a result card's share puts on the clipboard, one a player would post: the mode (or "Daily" with its
/// date), the time, the hints used, the words found of the total and the code that rebuilds the board.
/// </summary>
public static class ResultShare
{
    /// <summary>The line for the puzzle just ended, or null when there is no board to speak of.</summary>
    public static string? Line(WordSearchController controller)
    {
        if (controller.ActiveBoard is not { } board || controller.ActiveMode is not { } mode)
            return null;
        GameLanguage language = controller.Language;
        string name = controller.ActiveDaily is { } day
            ? Localized.Pick(language, DailyTexts.Daily) + " " + DailyPuzzle.Format(day)
            : UIScreenMain.ModeName(mode, language);
        bool ladder = mode.modeName is ModeNames.Challenge or ModeNames.Quiz;
        string time = ResultTexts.Clock(ladder ? controller.TimeLeft : controller.PlaySeconds);
        string line = string.Format(CultureInfo.InvariantCulture, Localized.Pick(language, DailyTexts.ShareLine),
            name, time, controller.HintsUsed, controller.FoundWords.Count, board.usedWords.Count);
        if (controller.ActiveCode is { } code)
            line += string.Format(CultureInfo.InvariantCulture, Localized.Pick(language, DailyTexts.ShareCode), code);
        return line;
    }

    /// <summary>Copies the line, with the toast; with no board to speak of, the game's link is shared as before.</summary>
    public static void Share(share links)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        if (WordSearchController.Exists && WordSearchController.Instance is { } controller && Line(controller) is { } line && Global.Instance is { } global)
            global.CopyToClipboard(line);
        else
            links.OnAndroidTextSharingClick();
    }
}
