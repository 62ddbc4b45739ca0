using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// The main menu's daily puzzle and code buttons: the daily button names today's date and whether it is done,
/// and follows the date past midnight, the language and a finished daily puzzle.
/// </summary>
public sealed class DailyMenu : Component
{
    public Text? dailyText;
    public Text? codeText;
    public CodeEntryPopup? codeEntry;

    private DateOnly shownDay;
    private GameLanguage? shownLanguage;
    private bool stale = true;
    private WordSearchController? controller;

    /// <summary>The day the button names now.</summary>
    public DateOnly ShownDay => shownDay;

    protected override void Start()
    {
        controller = WordSearchController.Exists ? WordSearchController.Instance : null;
        if (controller is null)
            return;
        controller.OnDailyFinished += MarkStale;
        controller.OnLanguageChanged += MarkStale;
    }

    protected override void OnDestroy()
    {
        if (controller is not null)
        {
            controller.OnDailyFinished -= MarkStale;
            controller.OnLanguageChanged -= MarkStale;
        }
        base.OnDestroy();
    }

    private void MarkStale() => stale = true;

    protected override void Update()
    {
        var today = DailyClock.Today(Scene);
        GameLanguage language = controller?.Language ?? GameLanguage.English;
        if (!stale && today == shownDay && language == shownLanguage)
            return;
        stale = false;
        shownDay = today;
        shownLanguage = language;
        var font = GameFonts.For(language);
        bool done = Streak.IsDone(Scene.Preferences, today);
        string table = Localized.Pick(language, done ? DailyTexts.DailyDone : DailyTexts.DailyButton);
        Set(dailyText, string.Format(System.Globalization.CultureInfo.InvariantCulture, table, DailyPuzzle.Format(today)), font);
        Set(codeText, Localized.Pick(language, DailyTexts.EnterCode), font);
    }

    /// <summary>Starts today's daily puzzle and goes to the game screen.</summary>
    public void OnDailyClicked()
    {
        var screens = UIScreenController.Instance;
        var game = WordSearchController.Instance;
        if (screens is null || game is null || screens.IsMoving || PopSlot.IsBusy)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Start);
        if (game.StartDaily() != BoardCodeError.None)
            return;
        screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
    }

    public void OnCodeClicked()
    {
        var screens = UIScreenController.Instance;
        if (screens is null || screens.IsMoving)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.PopupOpen);
        codeEntry?.Open();
    }

    /// <summary>Shows <paramref name="value"/> on a label in the font of the language it is in.</summary>
    public static void Set(Text? label, string value, Font font)
    {
        if (label is null)
            return;
        label.Font = font;
        label.Value = value;
    }
}
