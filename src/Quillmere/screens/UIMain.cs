/*
 * Turns taps on the main menu into a mode selected on the controller and a screen change. The
 * numbered mode buttons share one handler, which selects the mode and then moves to the option
 * screen or straight to the game. The language popup opens and closes with fades, and the
 * controller's IsPopLanguage flag marks it as open until the closing fade ends. OnArriving can run
 * before Start, so the arrived flag keeps Start from hiding content already shown.
 */
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Tweening;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>The main menu: the mode buttons, the language popup, settings and back.</summary>
public class UIMain : UIScreen
{
    private const float LanguageFade = 0.3f;
    private static readonly string[] FlagNames = { "ENG", "KOR", "JPN" };

    public SceneObject? Btn_Language;
    public SceneObject? Popup_Language;
    public SceneObject? UIHome;
    public SceneObject? Main;
    public SceneObject? Option;
    /// <summary>
    /// About (255, 235, 4) in byte values, a yellow, used while the pointer is over a button.
    /// </summary>
    public Color highlightedColor = new(1, 0.92156863f, 0.015686275f, 1);
    /// <summary>
    /// Read once in Start from the first text that is set, then restored by the exit handlers of
    /// all three buttons, so their labels are expected to share one colour.
    /// </summary>
    public Color originalTextColor;
    public Text? buttonText;
    public Text? buttonText2;
    public Text? buttonText3;

    protected override void Start()
    {
        var first = buttonText ?? buttonText2 ?? buttonText3;
        if (first is null)
            Log.Warning("[UIMain] Text component cannot be found");
        else
            originalTextColor = first.Color;
        // Only the home screen shows at launch; the content comes with the first arrival, whichever
        // screen led here (a change made before this start has already shown it).
        if (!arrived)
        {
            UIHome?.SetActive(true);
            Main?.SetActive(false);
        }
    }

    private bool arrived;

    public override void OnArriving()
    {
        arrived = true;
        ShowContent();
    }

    /// <summary>Shows the menu's content, which stays hidden while the home screen is first shown.</summary>
    public void ShowContent() => Main?.SetActive(true);

    public void PointerEnter() => Tint(buttonText, highlightedColor);

    public void PointerExit() => Tint(buttonText, originalTextColor);

    public void PointerEnter1() => Tint(buttonText2, highlightedColor);

    public void PointerExit1() => Tint(buttonText2, originalTextColor);

    public void PointerEnter2() => Tint(buttonText3, highlightedColor);

    public void PointerExit2() => Tint(buttonText3, originalTextColor);

    /// <summary>A mode button, numbered as <see cref="MenuModeButton"/>.</summary>
    public void OnClick_StartButton(MenuModeButton index)
    {
        var screens = UIScreenController.Instance;
        var controller = Controller;
        // A second tap while a change or a spin is under way would start a second game.
        if (screens is null || controller is null || screens.IsMoving || PopSlot.IsBusy)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Start);
        switch (index)
        {
            // Classic and Quick Start both lead to the option screen with the mode already
            // selected; they differ in whether the Option panel is shown.
            case MenuModeButton.Classic:
                controller.SetSelectedMode(MenuModeButton.Classic);
                screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Option);
                Option?.SetActive(true);
                break;
            case MenuModeButton.QuickStart:
                controller.SetSelectedMode(MenuModeButton.QuickStart);
                screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Option);
                Option?.SetActive(false);
                break;
            case MenuModeButton.Challenge:
            case MenuModeButton.Quiz:
            case MenuModeButton.Tutorial:
                // These modes skip the option screen: the button's own value is the mode, and the
                // change goes directly to the game.
                controller.SetSelectedMode(index);
                screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
                break;
        }
    }

    public void OnClick_StartChallenge()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Confirm);
        Controller?.SetSelectedMode(MenuModeButton.Quiz);
    }

    public void OnClick_Language() => PopupLanguage_Open();

    /// <summary>
    /// Works as a toggle: a tap while IsPopLanguage is set closes the popup instead. The flag stays
    /// set through the closing fade, so a tap during that fade starts the close again rather than
    /// reopening.
    /// </summary>
    public void PopupLanguage_Open()
    {
        var controller = Controller;
        if (controller is null || Popup_Language is null)
            return;
        if (controller.IsPopLanguage)
        {
            PopupLanguage_CLose();
            return;
        }
        EffectSound.Instance?.SystemSound(SystemSounds.PopupOpen);
        controller.IsPopLanguage = true;
        // Stop an earlier fade first, or two would drive the same alpha. Alpha goes to 0 before
        // the popup is switched on, so it does not flash at its old opacity.
        Popup_Language.KillTweens();
        var group = Group(Popup_Language);
        group.Alpha = 0;
        Popup_Language.SetActive(true);
        group.Fade(1f, LanguageFade);
    }

    public void PopupLanguage_CLose()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.PopupClose);
        if (Popup_Language is null)
            return;
        Popup_Language.KillTweens();
        // The popup has to stay active while it fades; the completion callback switches it off and
        // clears the flag.
        Group(Popup_Language).Fade(0f, LanguageFade).OnComplete(Complete_PopupLanguage_CLose);
    }

    public void Complete_PopupLanguage_CLose()
    {
        if (Controller is { } controller)
            controller.IsPopLanguage = false;
        Popup_Language?.SetActive(false);
    }

    public void OnClick_Language_Select(GameLanguage index)
    {
        Controller?.SettingGameLanguage(index);
        ChangeFlag(index);
        PopupLanguage_CLose();
    }

    /// <summary>Shows the flag of the language at <paramref name="index"/> on the language button.</summary>
    public void ChangeFlag(GameLanguage index)
    {
        if (Btn_Language is null)
            return;
        // All flags are cleared because the previous language is not remembered here. FlagNames
        // must keep the order of Localized.Index: 0 shows ENG, 1 KOR and 2 JPN.
        for (int i = 0; i < FlagNames.Length; i++)
            Btn_Language.FindChild(FlagNames[i])?.SetActive(false);
        // Any index that is no language stands for English.
        Btn_Language.FindChild(FlagNames[Localized.Index(index)])?.SetActive(true);
    }

    public void Onclick_Setting_Open()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        UIScreenController.Instance?.PopupOpen(PopupIndex.Settings);
    }

    public void BackBtn()
    {
        var screens = UIScreenController.Instance;
        if (screens is null || screens.IsMoving)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Home);
        UIHome?.SetActive(true);
    }

    private static void Tint(Text? text, Color color)
    {
        if (text is not null)
            text.Color = color;
    }

    /// <summary>
    /// Adds the group when the object has none, so callers can fade without a null check.
    /// </summary>
    private static CanvasGroup Group(SceneObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
}
