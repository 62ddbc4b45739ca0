using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

/// <summary>
/// Builds the home screen, the main menu, the option screen and the slot picker into the scene's screens
/// and popups, and the keyboard focus over every button.
/// </summary>
public static partial class MenuScene
{
    public static void Build(SceneObject canvas, List<UIScreen> screens, List<SceneObject> popups, LanguageController language)
    {
        language.font_other = GameFonts.Default;
        language.font_jpn = GameFonts.Japanese;
        var home = (UIHome)screens[(int)ScreenIndex.Home];
        var main = (UIMain)screens[(int)ScreenIndex.Main];
        var option = (UIOption)screens[(int)ScreenIndex.Option];
        BuildHome(home, language);
        BuildMain(main, home, option, language);
        BuildOption(option, language);
        BuildSlot(popups[(int)PopupIndex.SlotPicker].GetComponent<PopSlot>()!, canvas, language);
        BuildGenericMenu(canvas, screens, language);
        var focus = canvas.AddComponent<FocusNavigator>();
        focus.RingSprite = MenuArt.Ring;
        focus.RingColor = MenuTheme.FocusRing;
    }
}
