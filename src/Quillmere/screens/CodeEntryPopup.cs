using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// Takes a board code, typed or pasted, and starts its board. A code is tried as soon as all its characters are
/// in (so the keyboard alone gets there) or when Play is pressed; what is wrong with it is said in the player's language.
/// </summary>
public sealed class CodeEntryPopup : Component
{
    public const string ObjectName = "Popup_Code";

    public TextField? field;
    public Text? titleText;
    public Text? messageText;
    public Text? playText;
    public Text? closeText;

    private string lastTried = "";

    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>The message shown for the last code tried, or empty.</summary>
    public string Message => messageText?.Value ?? "";

    public void Open()
    {
        GameLanguage language = Language;
        var font = GameFonts.For(language);
        DailyMenu.Set(titleText, Localized.Pick(language, DailyTexts.CodePrompt), font);
        DailyMenu.Set(playText, Localized.Pick(language, DailyTexts.Play), font);
        DailyMenu.Set(closeText, Localized.Pick(language, DailyTexts.Close), font);
        DailyMenu.Set(messageText, "", font);
        lastTried = "";
        Owner.SetActive(true);
        if (field is not null)
        {
            field.Value = "";
            field.Focus();
        }
    }

    public void Close()
    {
        field?.Blur();
        Owner.SetActive(false);
    }

    /// <summary>The back key closes the popup, as it closes the language popup.</summary>
    public void CloseByBackKey()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.PopupClose);
        Close();
    }

    protected override void Update()
    {
        if (field is null)
            return;
        string plain = BoardCode.Normalize(field.Value);
        if (plain.Length == BoardCode.Length && plain != lastTried)
            Submit();
    }

    /// <summary>Tries the code in the field: its board starts and the game screen comes, or the message says why not.</summary>
    public void Submit()
    {
        string typed = field?.Value ?? "";
        lastTried = BoardCode.Normalize(typed);
        var error = BoardCode.TryParse(typed, out var code, out var parsed) ? BoardCodeError.None : parsed;
        var game = WordSearchController.Instance;
        var screens = UIScreenController.Instance;
        if (error == BoardCodeError.None && game is not null && screens is not null)
        {
            if (screens.IsMoving)
                return;
            error = game.StartCode(code);
            if (error == BoardCodeError.None)
            {
                EffectSound.Instance?.SystemSound(SystemSounds.Start);
                Close();
                screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
                return;
            }
        }
        Engine.Diagnostics.Log.Info($"[CodeEntryPopup] A code was refused: {error}.");
        DailyMenu.Set(messageText, MessageFor(error, code, Language), GameFonts.For(Language));
    }

    /// <summary>What the player reads for a code that starts no board.</summary>
    public static string MessageFor(BoardCodeError error, BoardCode code, GameLanguage language)
    {
        string[] table = error switch
        {
            BoardCodeError.Empty => DailyTexts.CodeEmpty,
            BoardCodeError.BadCharacter => DailyTexts.CodeBadCharacter,
            BoardCodeError.WrongLength => DailyTexts.CodeWrongLength,
            BoardCodeError.Mistyped => DailyTexts.CodeMistyped,
            BoardCodeError.OtherVersion => DailyTexts.CodeOtherVersion,
            BoardCodeError.OtherLanguage => DailyTexts.CodeOtherLanguage,
            _ => DailyTexts.CodeUnknown,
        };
        string text = Localized.Pick(language, table);
        return error == BoardCodeError.OtherLanguage
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Localized.Pick((GameLanguage)code.Language, DailyTexts.LanguageNames))
            : text;
    }

    private static GameLanguage Language => WordSearchController.Exists ? WordSearchController.Instance!.Language : GameLanguage.English;
}
