/*
 * Builds the main menu's contents under the UIMain object and connects its buttons to that
 * component's methods. BuildMain lays out the top bar, the title and a column of mode buttons,
 * then adds the daily part and the language popup. The arrays of keys and names are read by
 * position, and those positions are cast to MenuModeButton or GameLanguage, so their order must
 * follow the enums. The Option content has to exist before BuildMain runs, since it is looked up
 * by name at the end.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

public static partial class MenuScene
{
    /// <summary>
    /// Indexed by the MenuModeButton value. A button past the end of this array gets a plain label
    /// instead of a keyed one.
    /// </summary>
    private static readonly string[] ModeKeys =
        { "UIScreenMain_Btn_Classic", "UIScreenMain_Btn_Quick", "UIScreenMain_Btn_Challenge", "UIScreenMain_Btn_Quiz" };

    /// <summary>
    /// Runs parallel to LanguageRowKeys and MenuTexts.FlagBadges, with the GameLanguage value as
    /// the index; a new language needs an entry in all three.
    /// </summary>
    private static readonly string[] FlagNames = { "ENG", "KOR", "JPN" };

    private static readonly string[] LanguageRowKeys =
        { "UIScreenMain_Pop_Language_ENG", "UIScreenMain_Pop_Language_KOR", "UIScreenMain_Pop_Language_JPN" };

    private static void BuildMain(UIMain main, UIHome home, UIOption option, LanguageController language)
    {
        var content = new SceneObject("Main", main.Owner);
        content.Rect.Stretch();
        main.Main = content;
        main.UIHome = home.Owner;

        MenuWidgets.IconButton(content, "Btn_Back", MenuArt.Back, new Vector2(MenuTheme.TopBarInset, -MenuTheme.TopBarInset), new Vector2(0, 1), main.BackBtn);
        MenuWidgets.IconButton(content, "Btn_Setting", MenuArt.Gear, new Vector2(-MenuTheme.TopBarInset, -MenuTheme.TopBarInset), new Vector2(1, 1), main.Onclick_Setting_Open);
        main.Btn_Language = LanguageButton(content, main, language);

        var title = MenuWidgets.Box(content, "Title", new Vector2(1000, 160), new Vector2(0, -330), MenuWidgets.Top);
        MenuWidgets.KeyLabel(language, title, "UIScreenMain_Title", MenuTheme.MenuTitleSize, MenuTheme.Ink);

        // The number of colours decides how many mode buttons are made. There must be at least
        // three, because the first three labels are wired by index below.
        var labels = new Text[MenuTheme.ModeColors.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the shared loop variable,
            // and every button would start the mode after the last one.
            var index = (MenuModeButton)i;
            float y = -MenuTheme.ModeListTop - i * (MenuTheme.ModeButtonSize.Y + MenuTheme.ModeButtonGap);
            var button = MenuWidgets.Button(content, "Btn_Mode" + i, MenuTheme.ModeButtonSize, new Vector2(0, y), MenuTheme.ModeColors[i],
                () => main.OnClick_StartButton(index), MenuWidgets.Top);
            labels[i] = i < ModeKeys.Length
                ? MenuWidgets.KeyLabel(language, button.Owner, ModeKeys[i], MenuTheme.ModeLabelSize, MenuTheme.OnDark, inset: 16)
                : MenuWidgets.Label(button.Owner, "Tutorial", MenuTheme.ModeLabelSize, MenuTheme.OnDark, inset: 16);
        }
        // The tutorial label has no entry in ModeKeys, so it is registered by its text here. Its
        // enum value must lie within the colours, or this index is out of range.
        language.Register(UITexts.Text_UIScreenOption_Tutorial, labels[(int)MenuModeButton.Tutorial]);
        main.buttonText = labels[0];
        main.buttonText2 = labels[1];
        main.buttonText3 = labels[2];
        Relay(labels[0], main.PointerEnter, main.PointerExit);
        Relay(labels[1], main.PointerEnter1, main.PointerExit1);
        Relay(labels[2], main.PointerEnter2, main.PointerExit2);

        DailyScene.Build(content);
        // Made after the other contents, so as a later sibling it is drawn over them.
        main.Popup_Language = LanguagePopup(content, main, language);
        // Finds the child that BuildOption creates under this exact name, so that method has to
        // run first.
        main.Option = option.Owner.FindChild("Option");
    }

    /// <summary>
    /// Puts the relay on the label's parent, which is the button, so the pointer counts as inside
    /// over the whole button and not just over the text. The label must have a parent.
    /// </summary>
    private static void Relay(Text label, Action enter, Action exit)
    {
        var relay = label.Owner.Parent!.AddComponent<PointerRelay>();
        relay.onEnter = enter;
        relay.onExit = exit;
    }

    private static SceneObject LanguageButton(SceneObject parent, UIMain main, LanguageController language)
    {
        // Steps left from the right edge past the settings button: the inset, that button's width
        // and a gap of 24.
        float x = -MenuTheme.TopBarInset - MenuTheme.IconButtonSize.X - 24;
        var button = MenuWidgets.Button(parent, "Btn_Language", MenuTheme.LanguageButtonSize, new Vector2(x, -MenuTheme.TopBarInset),
            MenuTheme.IconButton, main.OnClick_Language, new Vector2(1, 1), MenuArt.Pill);
        for (int i = 0; i < FlagNames.Length; i++)
        {
            var flag = Badge(button.Owner, FlagNames[i], i, new Vector2(-95, 0));
            // The badges lie on the same spot, so they all start hidden and no more than one
            // should be shown at a time.
            flag.SetActive(false);
        }
        var label = MenuWidgets.Box(button.Owner, "Label", new Vector2(200, 110), new Vector2(50, 0));
        MenuWidgets.KeyLabel(language, label, "UIScreenMain_Btn_Language", MenuTheme.LanguageLabelSize, MenuTheme.OnDark);
        return button.Owner;
    }

    /// <summary>A round badge naming a language in its own script.</summary>
    private static SceneObject Badge(SceneObject parent, string name, int languageIndex, Vector2 position)
    {
        var badge = MenuWidgets.Box(parent, name, new Vector2(96, 96), position);
        MenuWidgets.Fill(badge, MenuTheme.Paper, MenuArt.Pill);
        var text = MenuWidgets.Label(badge, "Text", 44, MenuTheme.Ink, MenuTexts.FlagBadges[languageIndex]);
        // The font follows the badge's own language rather than the current one, so its script is
        // drawn correctly whichever language is in use.
        text.Font = GameFonts.For((GameLanguage)languageIndex);
        return badge;
    }

    private static SceneObject LanguagePopup(SceneObject parent, UIMain main, LanguageController language)
    {
        var popup = new SceneObject("Popup_Language", parent);
        popup.Rect.Stretch();
        popup.AddComponent<CanvasGroup>();
        // The shade is added before the panel and so lies behind it: a press outside the panel
        // closes the popup, while the panel's raycast fill keeps presses between the rows from
        // reaching the shade.
        var shade = MenuWidgets.Shade(popup);
        shade.AddComponent<Button>().AddListener(main.PopupLanguage_CLose);
        var panel = MenuWidgets.Box(popup, "Panel", MenuTheme.LanguagePanelSize, new Vector2(-MenuTheme.TopBarInset, -220), new Vector2(1, 1));
        MenuWidgets.Fill(panel, MenuTheme.Paper, MenuArt.Panel, raycast: true);
        for (int i = 0; i < LanguageRowKeys.Length; i++)
        {
            int index = i;
            float y = -40 - i * (MenuTheme.LanguageRowSize.Y + 25);
            var row = MenuWidgets.Button(panel, "Btn_" + FlagNames[i], MenuTheme.LanguageRowSize, new Vector2(0, y), MenuTheme.Cream,
                () => main.OnClick_Language_Select((GameLanguage)index), MenuWidgets.Top, MenuArt.Pill);
            // Half the row width to the left and 70 back puts the badge's centre 70 from the row's
            // edge; at 96 wide it leaves a margin of 22.
            Badge(row.Owner, "Flag", i, new Vector2(-MenuTheme.LanguageRowSize.X / 2 + 70, 0));
            var label = MenuWidgets.Box(row.Owner, "Label", new Vector2(360, 110), new Vector2(50, 0));
            MenuWidgets.KeyLabel(language, label, LanguageRowKeys[i], MenuTheme.LanguageRowLabelSize, MenuTheme.Ink);
        }
        // Hidden only once it is fully built, so the menu opens without it.
        popup.SetActive(false);
        return popup;
    }
}
