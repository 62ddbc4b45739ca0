/*
 * Fills the header for the selected mode. UIModeChanger runs from Setup for a new board and again
 * after a language change; it hides the mode panels, shows one, writes its labels and tints the
 * background. UIHand is called separately by NextSequentialWord for each tutorial word. Scene
 * objects are looked up by name at each call, and an absent one is skipped without an error. Texts
 * follow the controller's Language, while the hand's sweep follows the language of the board.
 */
using System.Globalization;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.View;

public sealed partial class WordList
{
    /// <summary>Shows the header panel of the selected mode with its level, best, category and colours.</summary>
    public void UIModeChanger()
    {
        // The panels go dark before the switch, so a change of mode cannot leave two showing, and
        // without a selected mode none is shown.
        UI_Classic?.SetActive(false);
        UI_Challenge?.SetActive(false);
        UI_Quiz?.SetActive(false);
        UI_Tutorial?.SetActive(false);
        // Setup calls this method before NextSequentialWord, which brings the hand back for the
        // first tutorial word.
        UI_Hand?.SetActive(false);
        var pause = Owner.Parent?.FindChild("Btn_Pause");
        // The Tutorial case below hides the button, so it must be switched on again for the mode
        // that follows.
        pause?.SetActive(true);
        var controller = Controller;
        if (controller?.SelectedMode is { } mode)
        {
            switch (mode.modeName)
            {
                case ModeNames.Challenge:
                    SetTimerBackground(UI_Timer_BG_chall);
                    UI_Challenge?.SetActive(true);
                    // Levels count from zero in the controller and the settings, so a stored 0
                    // reads as level 1.
                    SetLabel(UI_Challenge, "CurrentLevel", Format(controller, GameScreenTexts.ChallengeRound, controller.Challenge_Level + 1));
                    SetLabel(UI_Challenge, "BestLevel", Format(controller, GameScreenTexts.ChallengeBest, StoredSettings.ChallengeModeLevel.Get(Scene.Preferences) + 1));
                    Tint(null, GameScreenTheme.ChallengeColor);
                    SetLabel(UI_Challenge, "Category", CategoryName(controller));
                    break;
                case ModeNames.Quiz:
                    SetTimerBackground(UI_Timer_BG_quiz);
                    UI_Quiz?.SetActive(true);
                    SetLabel(UI_Quiz, "CurrentLevel", Format(controller, GameScreenTexts.QuizLevel, controller.Quiz_Level + 1));
                    Tint(null, GameScreenTheme.QuizColor);
                    // The questions come from the whole quiz bank, whatever category the board was drawn for.
                    SetLabel(UI_Quiz, "Category", Localized.Pick(controller.Language, GameScreenTexts.QuizHeader));
                    break;
                case ModeNames.Tutorial:
                    pause?.SetActive(false);
                    UI_Tutorial?.SetActive(true);
                    var tutorialLabel = ModeLabel(UI_Tutorial);
                    SetModeLabel(tutorialLabel, Localized.Pick(controller.Language, UITexts.Text_UIScreenOption_Tutorial));
                    Tint(tutorialLabel, GameScreenTheme.TutorialColor);
                    ShowInstruction(controller.Language);
                    break;
                // Any other mode name counts as Classic.
                default:
                    UI_Classic?.SetActive(true);
                    SetLabel(UI_Classic, "Category", CategoryName(controller));
                    ClassicLabel(controller);
                    break;
            }
        }
        // Compared with true because a missing controller gives null, which hides the timer too.
        UI_Timer?.SetActive(controller?.IsTimedMode == true);
    }

    /// <summary>Shows the tutorial hand and plays its sweep for the word that has <paramref name="index"/> words left, itself included.</summary>
    public void UIHand(int index)
    {
        if (UI_Hand is null)
            return;
        UI_Hand.SetActive(true);
        bool japanese = Localized.IsJapanese(Controller?.ActiveBoardLanguage ?? GameLanguage.English);
        // The count picks the sweep: a tutorial of three words plays HandKe1, then the second and
        // third state for the board's language. Any other count leaves the hand visible but starts
        // no new animation.
        string? state = index switch
        {
            3 => AnimationStates.HandKe1,
            2 => japanese ? AnimationStates.HandJ2 : AnimationStates.HandKe2,
            1 => japanese ? AnimationStates.HandJ3 : AnimationStates.HandKe3,
            _ => null,
        };
        if (state is not null)
            UI_Hand.GetComponent<Engine.Animation.AnimationPlayer>()?.Play(state);
    }

    // Beside the hand, one line says what to do, in the player's language.
    private void ShowInstruction(GameLanguage language)
    {
        var line = UI_Tutorial?.FindDeep("Instruction")?.GetComponent<Text>();
        if (line is null)
            return;
        line.Font = Localized.IsJapanese(language) ? font_jpn : font_other;
        line.Value = Localized.Pick(language, GameScreenTexts.TutorialInstruction);
    }

    /// <summary>
    /// An unknown or missing difficulty returns early and leaves the label and background as they
    /// were.
    /// </summary>
    private void ClassicLabel(WordSearchController controller)
    {
        string[]? name;
        Color color;
        switch (controller.SelectedDifficulty?.difficultyName)
        {
            case DifficultyNames.EasyName:
                (name, color) = (UITexts.Text_UIScreenOption_Easy, GameScreenTheme.EasyColor);
                break;
            case DifficultyNames.NormalName:
                (name, color) = (UITexts.Text_UIScreenOption_Normal, GameScreenTheme.NormalColor);
                break;
            case DifficultyNames.HardName:
                (name, color) = (UITexts.Text_UIScreenOption_Hard, GameScreenTheme.HardColor);
                break;
            default:
                return;
        }
        var label = ModeLabel(UI_Classic);
        SetModeLabel(label, Localized.Pick(controller.Language, name));
        Tint(label, color);
    }

    /// <summary>
    /// A null label tints the background alone, as Challenge and Quiz do; the colour stays until
    /// the next tint or BG_Reset.
    /// </summary>
    private void Tint(Text? label, Color color)
    {
        if (label is not null)
            label.Color = color;
        var bg = UI_BG?.GetComponent<Image>();
        if (bg is not null)
            bg.Color = color;
    }

    private void SetTimerBackground(Sprite? sprite)
    {
        var image = UI_Timer?.GetComponent<Image>();
        if (image is not null && sprite is not null)
            image.Sprite = sprite;
    }

    // The pill is sized for the English and Korean names; a longer one (チュートリアル) is set smaller to stay on one line.
    private void SetModeLabel(Text? label, string value)
    {
        if (label is null)
            return;
        label.Font = LabelFont;
        label.Value = value;
        // The label may still be shrunk from an earlier, longer name, so font, text and full size
        // are set before the width is measured.
        label.FontSize = GameScreenTheme.HeaderFontSize;
        float room = GameScreenTheme.ModeLabelSize.X - 2 * GameScreenTheme.ModeLabelPadding;
        float width = label.PreferredWidth;
        // Scaling by room / width takes the width to grow with the font size: a text 200 wide in a
        // room of 150 gets 75% of the header size. The cast rounds down, so rounding does not
        // widen it again.
        if (width > room)
            label.FontSize = (int)(GameScreenTheme.HeaderFontSize * room / width);
    }

    private static Text? ModeLabel(SceneObject? panel) => panel?.FindDeep("Mode")?.FindChild("Text")?.GetComponent<Text>();

    /// <summary>
    /// The search starts at the given panel because names such as Category occur in several of
    /// them.
    /// </summary>
    private void SetLabel(SceneObject? panel, string name, string value)
    {
        var text = panel?.FindDeep(name)?.GetComponent<Text>();
        if (text is null)
            return;
        text.Font = LabelFont;
        text.Value = value;
    }

    /// <summary>Japanese has its own font; category names and levels follow the current language.</summary>
    private Font? LabelFont => Localized.IsJapanese(Controller?.Language ?? GameLanguage.English) ? font_jpn : font_other;

    /// <summary>
    /// Without an active category the text is empty, which also wipes the name left by an earlier
    /// board.
    /// </summary>
    private static string CategoryName(WordSearchController controller)
    {
        return controller.ActiveCategory?.NameIn(controller.Language) ?? "";
    }

    private static string Format(WordSearchController controller, string[] table, int level) =>
        string.Format(CultureInfo.InvariantCulture, Localized.Pick(controller.Language, table), level);

    // A language chosen while a puzzle waits behind the menus shows on its header when the player comes back.
    private void OnLanguageChanged()
    {
        // Without an active board there is nothing to refresh; Setup writes the header in the new
        // language when one comes.
        if (Controller is { ActiveBoard: not null })
            UIModeChanger();
    }
}
