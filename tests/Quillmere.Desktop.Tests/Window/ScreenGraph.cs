/*
 * Describes the game's navigation as data: sights say how a place is recognised, and edges say
 * which button or key leads from one sight to another. Sights that can lie over several screens
 * are built by methods that take the sight beneath, so their names and popup lists grow with each
 * layer. Static fields are initialised in the order they are written, so the sights must stay
 * above the edges that use them. SettingsEdges and QuitEdges give round trips that begin and end
 * at the same sight, each edge starting where the one before it ended.
 */
namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The screens and popups a player can reach, and each button or key as an edge to where it leads. The path
/// walks take these edges in the real window; a sight lists what must be seen on arriving.
/// </summary>
public static class ScreenGraph
{
    // Screens. The home screen is the first thing shown, before any screen change names it.
    public static readonly Sight Home = new("home screen", "|home", [], ["Btn_Play"], ["Title/Text", "Subtitle/Text", "Label/Text"]);

    public static readonly Sight Main = new("main menu", "main", [],
        ["Btn_Back", "Btn_Setting", "Btn_Language", "Btn_Mode0", "Btn_Mode1", "Btn_Mode2", "Btn_Mode3", "Btn_Mode4"],
        ["UIScreenMain_Title", "UIScreenMain_Btn_Classic", "UIScreenMain_Btn_Quick", "UIScreenMain_Btn_Challenge", "UIScreenMain_Btn_Quiz", "Btn_Mode4/Tutorial"]);

    /// <summary>
    /// The screen is still "main" and no popup number is listed, so only the language buttons and
    /// the flag text set this apart from the main menu.
    /// </summary>
    public static readonly Sight Language = new("language popup", "main", [], ["Btn_ENG", "Btn_KOR", "Btn_JPN"], ["Flag/Text"]);

    /// <summary>
    /// The category buttons share the name Btn_Cate, so an edge through them has to choose one by
    /// its text, as OptionCategory does.
    /// </summary>
    public static readonly Sight Option = new("option screen", "option", [], ["Btn_Back", "Btn_Setting", "Btn_Level0", "Btn_Level1", "Btn_Level2"],
        ["UIScreenOption_Easy", "UIScreenOption_Normal", "UIScreenOption_Hard", "Hint/Text", "Title/UIScreenMain_Btn_Classic", "Btn_Cate/Text"])
    {
        AnyOf = ["Btn_Cate"],
    };

    /// <summary>The menu offered while a puzzle is in progress: continue it, or pick a mode, difficulty and category.</summary>
    public static readonly Sight Continue = new("continue menu", "menu", [], ["Btn_Back", "ContinueCard"],
        ["ContinueHeader/Text", "Category/Text", "WordsFound/Text", "OptionButton/Text", "ItemUI/Text"])
    {
        AnyOf = ["CategoryListItem"],
        Also = m => m.Buttons.Count(b => b.Name == "OptionButton") >= 5,
    };

    /// <summary>
    /// Classic, Quick, Challenge and Quiz boards all have the screen "game" and no popup; the mode
    /// that Board checks is what separates them.
    /// </summary>
    public static readonly Sight ClassicBoard = Board("Classic board", "Classic", ["UI_Classic/Word_Counter", "UI_Classic/Category", "word_list_item/Text"]);

    public static readonly Sight QuickBoard = Board("Quick Start board", "Quick", ["word_list_item/Text"]) with { };

    public static readonly Sight ChallengeBoard = Board("Challenge board", "Challenge", []);

    /// <summary>
    /// Replaces the button list that Board gives, so Btn_Pause has to be named again beside
    /// Btn_Hint.
    /// </summary>
    public static readonly Sight QuizBoard = Board("Quiz board", "Quiz", []) with { Buttons = ["Btn_Pause", "Btn_Hint"] };

    /// <summary>
    /// Not made by Board, because that would demand Btn_Pause, and the button expected here is
    /// Btn_Skip.
    /// </summary>
    public static readonly Sight TutorialBoard = new("tutorial board", "game", [], ["Btn_Skip"], ["UI_Tutorial/Word_Counter", "UI_Tutorial/Instruction", "word_list_item/Text", "Mode/Text"])
    {
        Also = m => m.Board == "BoardActive" && m.Mode == "Tutorial",
    };

    // Popups over the game screen.
    public static readonly Sight Pause = new("pause popup", "game", [2], ["Btn_Close", "Btn_Sound", "Btn_Push", "Btn_Review", "Btn_Help", "Btn_Main", "Btn_Confirm"],
        ["PopPause_Title", "PopPause_Btn_Sound", "PopPause_Btn_Push", "PopPause_Btn_Main", "PopPause_Btn_Confirm"]);

    /// <summary>
    /// Quick Start ends in this result too: QuickNewGame starts from it.
    /// </summary>
    public static readonly Sight ClassicCleared = Result("Classic result", 5, "PopFinishiClassic_Title", "Completed");

    /// <summary>
    /// Shares its title, buttons and board state with the quiz result, so only the popup number, 6
    /// against 7, tells the two apart.
    /// </summary>
    public static readonly Sight ChallengeTimeUp = Result("Challenge result", 6, "Title_Level", "TimesUp");

    public static readonly Sight QuizTimeUp = Result("Quiz result", 7, "Title_Level", "TimesUp");

    public static readonly Sight TutorialDone = new("tutorial's end", "game", [8], ["Btn_Classic", "Btn_Menu"], ["PopFinishiTutorial_Title"])
    {
        Also = m => m.Board == "Completed",
    };

    public static readonly Sight MoreHints = new("more-hints popup", "game", [10], ["Btn_Yes", "Btn_No"], ["PopHint_Title"]);

    /// <summary>The settings popup over a screen.</summary>
    public static Sight Settings(Sight over) => Over(over, "settings popup", 1, ["Btn_Sound", "Btn_Push", "Btn_Review", "Btn_Help", "Btn_Stats", "Btn_Confirm"],
        ["PopSetting_Title", "PopSetting_Btn_Sound", "PopSetting_Btn_Push", "PopSetting_Btn_Review", "PopSetting_Btn_Help", "PopSetting_Btn_Confirm"]);

    /// <summary>
    /// The popup number is added to those beneath. Review(Settings(Main)) expects popups 1 and 4 on
    /// the screen "main", and is named "review popup over the settings popup over the main menu".
    /// </summary>
    public static Sight Review(Sight over) => Over(over, "review popup", 4, ["Btn_Yes", "Btn_No"], ["PopReview_Title", "PopReview_Yes", "PopReview_No"]);

    public static Sight Help(Sight over) => Over(over, "help popup", 11, ["Btn_Close"], ["PopHelp_Title"]);

    /// <summary>The statistics panel of the settings popup (no popup of its own).</summary>
    public static Sight Stats(Sight settings) => settings with { Name = "statistics over the " + settings.Name, Buttons = ["Btn_StatsClose"], Labels = ["Text_StatsTitle", "Text_StatsBody"] };

    /// <summary>
    /// No edge here takes Btn_Yes; the quit popup is only left by Btn_No or Escape.
    /// </summary>
    public static Sight Quit(Sight over) => Over(over, "quit popup", 3, ["Btn_Yes", "Btn_No"], ["PopEnd_Title", "PopEnd_Yes", "PopEnd_No"]);

    // Edges, by where they start.
    public static readonly Edge HomePlay = new(Home, "Btn_Play", Main);
    /// <summary>
    /// The same press as HomePlay with another destination: with a puzzle in progress Play leads to
    /// the continue menu. A walk must pick the edge that fits the saved state.
    /// </summary>
    public static readonly Edge HomePlayWithAPuzzle = new(Home, "Btn_Play", Continue);
    public static readonly Edge HomeBack = new(Home, "key:Escape", Quit(Home));
    public static readonly Edge MainBack = new(Main, "Btn_Back", Home);
    /// <summary>
    /// Escape asks whether to quit, while Btn_Back on the same menu goes home without asking.
    /// </summary>
    public static readonly Edge MainBackKey = new(Main, "key:Escape", Quit(Main));
    public static readonly Edge MainSettings = new(Main, "Btn_Setting", Settings(Main));
    public static readonly Edge MainLanguage = new(Main, "Btn_Language", Language);
    public static readonly Edge MainClassic = new(Main, "Btn_Mode0", Option);
    public static readonly Edge MainQuick = new(Main, "Btn_Mode1", QuickBoard);
    public static readonly Edge MainChallenge = new(Main, "Btn_Mode2", ChallengeBoard);
    public static readonly Edge MainQuiz = new(Main, "Btn_Mode3", QuizBoard);
    public static readonly Edge MainTutorial = new(Main, "Btn_Mode4", TutorialBoard);
    /// <summary>
    /// Shade is not among the buttons the language sight lists, yet pressing it closes the popup.
    /// </summary>
    public static readonly Edge LanguageShade = new(Language, "Shade", Main);
    public static readonly Edge LanguageBack = new(Language, "key:Escape", Main);
    /// <summary>
    /// Back skips the main menu and goes straight to the home screen.
    /// </summary>
    public static readonly Edge OptionBack = new(Option, "Btn_Back", Home);
    public static readonly Edge OptionBackKey = new(Option, "key:Escape", Quit(Option));
    public static readonly Edge OptionSettings = new(Option, "Btn_Setting", Settings(Option));
    /// <summary>
    /// The filter picks the ANIMAL button out of the several named Btn_Cate.
    /// </summary>
    public static readonly Edge OptionCategory = new(Option, "Btn_Cate", ClassicBoard, b => b.Text == "ANIMAL");
    public static readonly Edge ContinueCard = new(Continue, "ContinueCard", ClassicBoard);
    public static readonly Edge ContinueBack = new(Continue, "Btn_Back", Home);
    public static readonly Edge ClassicPause = new(ClassicBoard, "Btn_Pause", Pause);
    public static readonly Edge ClassicPauseKey = new(ClassicBoard, "key:Escape", Pause);
    public static readonly Edge PauseClose = new(Pause, "Btn_Close", ClassicBoard);
    public static readonly Edge PauseBack = new(Pause, "key:Escape", ClassicBoard);
    public static readonly Edge PauseHelp = new(Pause, "Btn_Help", Help(Pause));
    public static readonly Edge PauseHelpClose = new(Help(Pause), "Btn_Close", Pause);
    public static readonly Edge PauseReview = new(Pause, "Btn_Review", Review(Pause));
    public static readonly Edge PauseReviewNo = new(Review(Pause), "Btn_No", Pause);
    public static readonly Edge PauseMain = new(Pause, "Btn_Main", Main);
    /// <summary>
    /// In the pause popup Btn_Confirm leaves the game for the home screen; in the settings popup
    /// the same name only closes the popup.
    /// </summary>
    public static readonly Edge PauseHome = new(Pause, "Btn_Confirm", Home);
    public static readonly Edge ClassicNewGame = new(ClassicCleared, "Btn_NewGame", ClassicBoard);
    public static readonly Edge ClassicMenu = new(ClassicCleared, "Btn_Menu", Main);
    /// <summary>
    /// Same start and button as ClassicNewGame. The mode that was played decides which board
    /// follows, so the two edges are not interchangeable.
    /// </summary>
    public static readonly Edge QuickNewGame = new(ClassicCleared, "Btn_NewGame", QuickBoard);
    public static readonly Edge ChallengeNewGame = new(ChallengeTimeUp, "Btn_NewGame", ChallengeBoard);
    public static readonly Edge ChallengeMenu = new(ChallengeTimeUp, "Btn_Menu", Main);
    public static readonly Edge QuizNewGame = new(QuizTimeUp, "Btn_NewGame", QuizBoard);
    public static readonly Edge QuizMenu = new(QuizTimeUp, "Btn_Menu", Main);
    public static readonly Edge MoreHintsNo = new(MoreHints, "Btn_No", QuizBoard);
    /// <summary>
    /// Both answers return to the quiz board, so arriving there does not show which one was given.
    /// </summary>
    public static readonly Edge MoreHintsYes = new(MoreHints, "Btn_Yes", QuizBoard);
    /// <summary>
    /// Skipping goes to the home screen, whereas a finished tutorial offers the main menu or a
    /// Classic board.
    /// </summary>
    public static readonly Edge TutorialSkip = new(TutorialBoard, "Btn_Skip", Home);
    public static readonly Edge TutorialMenu = new(TutorialDone, "Btn_Menu", Main);
    public static readonly Edge TutorialClassic = new(TutorialDone, "Btn_Classic", ClassicBoard);

    /// <summary>The edges of the popups that can open over any screen: settings with its review, help and statistics, and the quit popup.</summary>
    public static Edge[] SettingsEdges(Sight over)
    {
        // The sight beneath must have a Btn_Setting, as Main and Option do.
        var settings = Settings(over);
        // The order matters, since each edge starts where the last one ended. Opening edges are
        // repeated so that each way out gets its turn: review is opened three times, for Btn_No,
        // Escape and Btn_Yes. An edge added here must keep the chain whole and leave it ending at
        // the starting sight.
        return
        [
            new(over, "Btn_Setting", settings),
            new(settings, "Btn_Review", Review(settings)),
            new(Review(settings), "Btn_No", settings),
            new(settings, "Btn_Review", Review(settings)),
            new(Review(settings), "key:Escape", settings),
            new(settings, "Btn_Review", Review(settings)),
            new(Review(settings), "Btn_Yes", settings),
            new(settings, "Btn_Help", Help(settings)),
            new(Help(settings), "Btn_Close", settings),
            new(settings, "Btn_Help", Help(settings)),
            new(Help(settings), "key:Escape", settings),
            new(settings, "Btn_Stats", Stats(settings)),
            new(Stats(settings), "Btn_StatsClose", settings),
            new(settings, "Btn_Stats", Stats(settings)),
            new(Stats(settings), "key:Escape", settings),
            new(settings, "Btn_Confirm", over),
            new(over, "Btn_Setting", settings),
            new(settings, "key:Escape", over),
        ];
    }

    /// <summary>
    /// Two rounds, as the popup has to be opened again before its second way out, Escape, can be
    /// taken.
    /// </summary>
    public static Edge[] QuitEdges(Sight over) =>
    [
        new(over, "key:Escape", Quit(over)),
        new(Quit(over), "Btn_No", over),
        new(over, "key:Escape", Quit(over)),
        new(Quit(over), "key:Escape", over),
    ];

    /// <summary>
    /// Requires an active board as well as the mode, so a board that is already completed or out of
    /// time does not match.
    /// </summary>
    private static Sight Board(string name, string mode, string[] labels) => new(name, "game", [], ["Btn_Pause"], labels)
    {
        Also = m => m.Board == "BoardActive" && m.Mode == mode,
    };

    /// <summary>
    /// Requires the board state besides the popup number: "Completed" for a cleared puzzle,
    /// "TimesUp" for a timed mode.
    /// </summary>
    private static Sight Result(string name, int popup, string title, string state) => new(name, "game", [popup], ["Btn_NewGame", "Btn_Menu"], [title])
    {
        Also = m => m.Board == state,
    };

    /// <summary>
    /// Takes only the name, screen and popups from the sight beneath. Its buttons, labels, AnyOf
    /// and Also are not carried over, so Settings(Option) does not ask for a Btn_Cate. The new
    /// number goes last: 11 over the pause popup gives 2, 11.
    /// </summary>
    private static Sight Over(Sight over, string name, int popup, string[] buttons, string[] labels) =>
        new($"{name} over the {over.Name}", over.Screen, [.. over.Popups, popup], buttons, labels);
}
