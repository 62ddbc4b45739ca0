/*
 * Fills the game screen's empty popup objects with their cards, labels and buttons. `Build` is the
 * entry: it picks each popup from the list by `PopupIndex` and passes it to a builder, which
 * starts with `Frame` for the dimmed backdrop, the card and the `UIPop` that takes most of the
 * clicks. The settings and pause cards share `Toggles`, the three questions share `YesNo`, and
 * `Results` makes the end-of-game cards. Positions are written by hand from the middle of each
 * card, so a changed height or row count means checking its neighbours.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Screens;
using Quillmere.View;
using static Quillmere.SceneSetup.GameScreenWidgets;

namespace Quillmere.SceneSetup;

/// <summary>The contents of the settings, pause, quit, review, more-hints and help popups.</summary>
public static partial class GamePopups
{
    private static readonly Vector2 Toggle = new(180, 90);
    /// <summary>
    /// Left free on both sides of the help text: in the 820 wide view the text is 820 - 2 * 20 =
    /// 780 wide.
    /// </summary>
    private const float HelpMargin = 20;

    /// <summary>
    /// `popups` must hold an object at every `PopupIndex` used here, or the indexing throws.
    /// `languages` may be null, and so may `services`, for which the result cards then make their
    /// own share components.
    /// </summary>
    public static void Build(IReadOnlyList<SceneObject> popups, LanguageController? languages, UIGameScreen game, WordList list, ServiceParts? services = null)
    {
        Settings(popups[(int)PopupIndex.Settings], languages);
        Pause(popups[(int)PopupIndex.Pause], languages, game);
        // The answers are given as actions on a `UIPop` because that component may not exist until
        // `YesNo` calls `Frame`.
        YesNo(popups[(int)PopupIndex.Quit], languages, "PopEnd_Title", "PopEnd_Yes", "PopEnd_No", p => p.Onclick_AppQuit(), p => p.Onclick_Close(PopupIndex.Quit));
        YesNo(popups[(int)PopupIndex.Review], languages, "PopReview_Title", "PopReview_Yes", "PopReview_No", p => p.Onclick_Review_Yes(), p => p.Onclick_Review_No());
        YesNo(popups[(int)PopupIndex.MoreHints], languages, "PopHint_Title", "PopHint_Yes", "PopHint_No", p =>
        {
            // The handler keeps the `WordList` given to `Build`, so the popup goes on acting on
            // that list even if the screen later uses another.
            list.MoreHint();
            p.Onclick_Ad_Reward();
        }, p => p.Onclick_Close(PopupIndex.MoreHints));
        Help(popups[(int)PopupIndex.Help], languages);
        Results(popups, languages, game, services);
    }

    private static (UIPop Pop, SceneObject Card) Frame(SceneObject popup, Vector2 size)
    {
        // The name matters: the result cards look the backdrop up as "Dim" to hide and show it
        // with the card.
        Backdrop(popup, "Dim", GameScreenTheme.Dim);
        var card = Card(popup, "Card", size, Vector2.Zero, GameScreenTheme.CardColor).Owner;
        // A `UIPop` already on the popup is kept, so that the buttons act on the same component as
        // code that found it earlier.
        var pop = popup.GetComponent<UIPop>() ?? popup.AddComponent<UIPop>();
        return (pop, card);
    }

    private static void Title(LanguageController? languages, SceneObject card, string key, float y, float height = 160) =>
        Localized(languages, card, key, GameScreenTheme.TitleFontSize, GameScreenTheme.CardText, new Vector2(800, height), new Vector2(0, y));

    // Rows from the top of each card down, with a gap between them, so that no two overlap.
    private const float RowHeight = 90;
    /// <summary>
    /// The distance between row centres. With rows 90 tall it leaves a gap of 35.
    /// </summary>
    private const float RowStep = 125;

    private static void Settings(SceneObject popup, LanguageController? languages)
    {
        var (pop, card) = Frame(popup, new Vector2(860, 1295));
        Title(languages, card, "PopSetting_Title", 542, 150);
        // Five rows, with centres on the card at 392, 267, 142, 17 and -108. The last one ends at
        // -153, which is what lets the buttons below start around -248.
        var box = Toggles(pop, card, languages, 392, "PopSetting_Btn_Sound", PopupTexts.SettingMusic, "PopSetting_Btn_Push", PopupTexts.SettingDirections, darkTheme: true);
        // The "Btn_Dark" row exists only because `darkTheme` is true in the call above; without it
        // the lookup would give null.
        ThemeToggle.Add(box.FindChild("Btn_Dark")!);
        KeyButton(languages, card, "Btn_Review", "PopSetting_Btn_Review", GameScreenTheme.HalfButton, new Vector2(-200, -248), GameScreenTheme.SecondaryButtonColor, pop.Onclick_Review);
        KeyButton(languages, card, "Btn_Help", "PopSetting_Btn_Help", GameScreenTheme.HalfButton, new Vector2(200, -248), GameScreenTheme.SecondaryButtonColor, pop.Onclick_Help);
        // The statistics stand in for the achievements of the original device services.
        TextButton(card, "Btn_Stats", ServiceTexts.StatsTitle, GameScreenTheme.WideButton, new Vector2(0, -398), GameScreenTheme.SecondaryButtonColor, () =>
        {
            // Both calls are skipped when their instance is missing, so the button then does
            // nothing and does not fail.
            Services.EffectSound.Instance?.SystemSound(Services.SystemSounds.Click);
            Services.Global.Instance?.ShowAchievement();
        });
        KeyButton(languages, card, "Btn_Confirm", "PopSetting_Btn_Confirm", GameScreenTheme.WideButton, new Vector2(0, -553), GameScreenTheme.ButtonColor, () => pop.Onclick_Close(PopupIndex.Settings));
    }

    private static void Pause(SceneObject popup, LanguageController? languages, UIGameScreen game)
    {
        var (pop, card) = Frame(popup, new Vector2(860, 1030));
        // Narrower than the card, so that a long title never runs under the close button in its corner.
        Localized(languages, card, "PopPause_Title", GameScreenTheme.TitleFontSize, GameScreenTheme.CardText, new Vector2(560, 150), new Vector2(0, 410));
        // Tied to the card's top right corner by the anchor (1, 1), hence the negative offset on
        // both axes.
        var close = Button(card, "Btn_Close", new Vector2(100, 100), new Vector2(-70, -70), GameScreenTheme.SecondaryButtonColor, () => pop.Onclick_Close(PopupIndex.Pause), new Vector2(1, 1));
        Label(close.Owner, "Text", "X", 48, GameScreenTheme.SecondaryText, new Vector2(100, 100), Vector2.Zero).FontStyle = FontStyle.Bold;
        // Only three rows, as the placement and theme toggles are left out: centres at 260, 135
        // and 10, the last ending at -35.
        Toggles(pop, card, languages, 260, "PopPause_Btn_Sound", PopupTexts.PauseMusic, "PopPause_Btn_Push");
        KeyButton(languages, card, "Btn_Review", "PopPause_Btn_Review", GameScreenTheme.HalfButton, new Vector2(-200, -125), GameScreenTheme.SecondaryButtonColor, pop.Onclick_Review);
        KeyButton(languages, card, "Btn_Help", "PopPause_Btn_Help", GameScreenTheme.HalfButton, new Vector2(200, -125), GameScreenTheme.SecondaryButtonColor, pop.Onclick_Help);
        KeyButton(languages, card, "Btn_Main", "PopPause_Btn_Main", GameScreenTheme.HalfButton, new Vector2(-200, -275), GameScreenTheme.SecondaryButtonColor, () =>
        {
            // The `EffectSound_ing` sound is stopped before the game screen handles the way out to
            // the menu.
            Services.EffectSound_ing.Instance?.SoundStop();
            game.OnMainMenuButtonClicked(PopupIndex.Pause);
        });
        // Not a plain confirmation, whatever its name: it calls `Onclick_Main` on the popup, while
        // "Btn_Main" goes through the game screen. Check both when the way out changes.
        KeyButton(languages, card, "Btn_Confirm", "PopPause_Btn_Confirm", GameScreenTheme.HalfButton, new Vector2(200, -275), GameScreenTheme.SecondaryButtonColor, pop.Onclick_Main);
        // The plain way back to the puzzle, bigger than the way out.
        TextButton(card, "Btn_Resume", PopupTexts.Resume, GameScreenTheme.WideButton, new Vector2(0, -425), GameScreenTheme.ButtonColor, () => pop.Onclick_Close(PopupIndex.Pause));
    }

    /// <summary>
    /// The sound, music and reminder toggles under "InBox" ("Btn_Sound", "Btn_Music", "Btn_Push"), and the
    /// placement toggle ("Btn_Directions") when its labels are given and the theme toggle ("Btn_Dark") when asked,
    /// each with "On" and "Off" faces, one row each down from <paramref name="top"/>.
    /// </summary>
    private static SceneObject Toggles(UIPop pop, SceneObject card, LanguageController? languages, float top, string soundKey, string[] music, string pushKey, string[]? directions = null, bool darkTheme = false)
    {
        int rows = (directions is null ? 3 : 4) + (darkTheme ? 1 : 0);
        // The distance from the middle of the box to its first and last row: 250 for five rows,
        // 125 for three. The box is centred at `top - half`, so the first row, at `half` inside
        // it, lands exactly on `top` on the card.
        float half = (rows - 1) * RowStep / 2;
        var box = Box(card, "InBox", new Vector2(760, 2 * half + RowHeight), new Vector2(0, top - half));
        ToggleRow(box, languages, "Btn_Sound", half, obj => pop.Onclick_Sound(obj), key: soundKey);
        ToggleRow(box, languages, "Btn_Music", half - RowStep, obj => pop.Onclick_Music(obj), texts: music);
        ToggleRow(box, languages, "Btn_Push", half - 2 * RowStep, obj => pop.Onclick_Push(obj), key: pushKey);
        if (directions is not null)
            ToggleRow(box, languages, "Btn_Directions", half - 3 * RowStep, obj => pop.Onclick_Directions(obj), texts: directions);
        // Counted from the last row, not from a fixed fifth, so the theme toggle closes the gap
        // and moves up to fourth place when the placement toggle is absent.
        if (darkTheme)
            ToggleRow(box, languages, "Btn_Dark", half - (rows - 1) * RowStep, ThemeToggle.Flip, texts: PopupTexts.DarkTheme);
        return box;
    }

    /// <summary>
    /// Give either `key`, for a text looked up by key, or `texts`, one per language. With both,
    /// `key` wins; with neither, a null array reaches `LanguageLabel`. Inside the 760 wide box the
    /// label spans -370 to 50 and the toggle 160 to 340.
    /// </summary>
    private static void ToggleRow(SceneObject box, LanguageController? languages, string name, float y, Action<SceneObject> onClick, string? key = null, string[]? texts = null)
    {
        var size = new Vector2(420, RowHeight);
        var position = new Vector2(-160, y);
        var label = key is not null
            ? Localized(languages, box, key, GameScreenTheme.ButtonFontSize, GameScreenTheme.CardText, size, position)
            : LanguageLabel(languages, box, name + "_Label", texts!, GameScreenTheme.ButtonFontSize, GameScreenTheme.CardText, size, position);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Owner.AddComponent<OneLineFit>();
        // Declared before the button because the click handler must pass on the very object that
        // `Button` is about to return. The handler reads the variable when clicked, and by then it
        // is set.
        SceneObject? toggle = null;
        toggle = Button(box, name, Toggle, new Vector2(250, y), GameScreenTheme.SecondaryButtonColor, () => onClick(toggle!)).Owner;
        Face(toggle, languages, "On", PopupTexts.On, GameScreenTheme.ToggleOnColor);
        // The two faces cover each other, so one is switched off. Each toggle is built showing
        // "On".
        Face(toggle, languages, "Off", PopupTexts.Off, GameScreenTheme.ToggleOffColor).SetActive(false);
    }

    private static SceneObject Face(SceneObject toggle, LanguageController? languages, string name, string[] texts, Color color)
    {
        var face = Card(toggle, name, Toggle, Vector2.Zero, color).Owner;
        LanguageLabel(languages, face, "Text", texts, 40, Color.White, Toggle, Vector2.Zero).Owner.AddComponent<OneLineFit>();
        return face;
    }

    private static void YesNo(SceneObject popup, LanguageController? languages, string titleKey, string yesKey, string noKey, Action<UIPop> yes, Action<UIPop> no)
    {
        var (pop, card) = Frame(popup, new Vector2(860, 560));
        Title(languages, card, titleKey, 90, 280);
        KeyButton(languages, card, "Btn_Yes", yesKey, GameScreenTheme.HalfButton, new Vector2(-200, -170), GameScreenTheme.ButtonColor, () => yes(pop));
        KeyButton(languages, card, "Btn_No", noKey, GameScreenTheme.HalfButton, new Vector2(200, -170), GameScreenTheme.SecondaryButtonColor, () => no(pop));
    }

    private static void Help(SceneObject popup, LanguageController? languages)
    {
        var (pop, card) = Frame(popup, new Vector2(920, 1500));
        Title(languages, card, "PopHelp_Title", 630);
        // Covers -490 to 530 on the card, 20 below the title's lower edge at 550. Longer texts
        // scroll, so the card's size does not depend on the language.
        var view = Box(card, "Scroll", new Vector2(820, 1020), new Vector2(0, 20));
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        // A transparent image makes the whole view catch drags and the wheel, not only the text.
        view.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        var content = new SceneObject("PopHelp_Contents", view);
        // Tied to the view's top edge, with the pivot at its own top, so the text starts at the
        // top and grows downwards as its height is fitted.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        // As wide as the view that clips it, less a margin: a wider text would lose the ends of its lines.
        content.Rect.SizeDelta = new Vector2(-2 * HelpMargin, 0);
        var text = content.AddComponent<Text>();
        text.FontSize = GameScreenTheme.BodyFontSize;
        text.Color = GameScreenTheme.CardText;
        text.WrapLines = true;
        text.Alignment = TextAnchor.UpperLeft;
        text.RaycastTarget = false;
        // Every interface label of the game is bold outside Japanese, the help text too.
        text.FontStyle = FontStyle.Bold;
        // Only the height follows the text; the width comes from the anchors and the margin, and
        // it decides where lines wrap.
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.FitHeight = true;
        // With a controller the text is registered under its key, like the other labels. Without
        // one it gets the first entry of the table and keeps it.
        if (languages is not null)
            languages.Register("PopHelp_Contents", text);
        else
            text.Value = UITexts.Text_PopHelp_Contents[0];
        scroll.Content = content.Rect;
        KeyButton(languages, card, "Btn_Close", "PopHelp_Yes", GameScreenTheme.WideButton, new Vector2(0, -630), GameScreenTheme.ButtonColor, () => pop.Onclick_Close(PopupIndex.Help));
    }
}
