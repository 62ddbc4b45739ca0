/*
 * Builds the line from the controller's current state on each call and keeps nothing itself. The
 * active mode picks both halves: a translated name, then a level number for Challenge and Quiz or
 * a difficulty for the rest.
 */
using System.Globalization;
using Quillmere.Content;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>The continue card's line that names the puzzle: its mode, with the difficulty (Classic) or the level (the ladders).</summary>
public static class ContinueCardText
{
    public static string ModeLine(WordSearchController controller)
    {
        GameLanguage language = controller.Language;
        string mode = controller.ActiveMode?.modeName ?? "";
        // No active mode, or one not listed here, reads as Classic. Line breaks in the button text
        // become a space for language 0 and vanish for the others.
        string name = Localized.Pick(language, mode switch
        {
            ModeNames.Challenge => UITexts.Text_UIScreenMain_Btn_Challenge,
            ModeNames.Quiz => UITexts.Text_UIScreenMain_Btn_Quiz,
            ModeNames.Quick => UITexts.Text_UIScreenMain_Btn_Quick,
            _ => UITexts.Text_UIScreenMain_Btn_Classic,
        }).Replace("\n", language == 0 ? " " : "");
        // Levels count from zero, so a Challenge_Level of 0 shows as 1. An unmatched difficulty
        // reads as Normal.
        string detail = mode switch
        {
            ModeNames.Challenge => string.Format(CultureInfo.InvariantCulture, Localized.Pick(language, ResultTexts.Round), controller.Challenge_Level + 1),
            ModeNames.Quiz => string.Format(CultureInfo.InvariantCulture, Localized.Pick(language, ResultTexts.Level), controller.Quiz_Level + 1),
            _ => Localized.Pick(language, DifficultyNames.Of(controller.ActiveDifficulty?.difficultyName) switch
            {
                DifficultyIndex.Easy => UITexts.Text_UIScreenOption_Easy,
                DifficultyIndex.Hard => UITexts.Text_UIScreenOption_Hard,
                _ => UITexts.Text_UIScreenOption_Normal,
            }),
        };
        return name + " · " + detail;
    }
}
