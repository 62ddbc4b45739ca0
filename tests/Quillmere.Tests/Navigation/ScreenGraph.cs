/*
 * Holds the game's navigation as three tables joined by place names: `Starts` says how a walk can
 * begin, `Places` what must be seen on arrival, and `Edges` which action leads from one place to
 * another. `WayTo` searches the edges breadth first from the starts and returns the shortest
 * route. `ScreenGraphTests` asks it for the way to an edge's `From`, replays those steps and then
 * the edge itself in a scene, and compares each stop with its `Sight`. Names match by exact string
 * only, so a misspelled one shows when the tests run, not when they compile.
 */
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.Navigation;

/// <summary>What a place must show: the screen, the popups open (by index), and every button a player can see and press.</summary>
public sealed record Sight(string Screen, PopupIndex[] Popups, string[] Buttons, int? Language = null);

/// <summary>
/// From a place, an action, to a place. The actions: a button's name ("Name=Label" among same-named
/// ones), "back" (the back key), "find" (the next word), "finish" (every word left), "time up".
/// </summary>
public sealed record Edge(string From, string Action, string To)
{
    /// <summary>
    /// Replaces the text a record would print by itself, giving for example `home --Btn_Play--&gt;
    /// main`. The tests use this text as the case name and find the edge again from it with
    /// `Single`, so two edges with the same from, action and to would make that lookup throw. Any
    /// change of format must keep the three parts distinguishable.
    /// </summary>
    public override string ToString() => $"{From} --{Action}--> {To}";
}

/// <summary>How a walk begins: a fresh data folder (the tutorial runs first) or one past it, and the command line.</summary>
public sealed record Start(bool FirstStart, LaunchOptions Launch);

/// <summary>
/// The graph of screens and popups as a player walks it: where each place stands, and the edges between
/// them. A place's way in is the first edge of the table that leads to it, from a start.
/// </summary>
public static class ScreenGraph
{
    /// <summary>
    /// These aliases take their values from the screens' own constants, so a changed id reaches the
    /// sights below without an edit here. `Arrived` compares the id with the list of shown screens,
    /// which must hold this one and no other.
    /// </summary>
    private const string Main = UIScreenController.MainScreenId;
    private const string Home = UIScreenController.HomeScreenId;
    private const string Option = UIScreenController.OptionScreenId;
    private const string Game = UIScreenController.GameScreenId;
    /// <summary>
    /// Not the same screen as `Main`: `Main` carries the mode buttons, while this one carries the
    /// continue card and is reached by `Btn_Play` from the home screen when a game is in progress.
    /// </summary>
    private const string Menu = UIScreenMain.ScreenId;

    /// <summary>The "screen" of the place where the game has closed.</summary>
    public const string Closed = "(closed)";

    /// <summary>
    /// Static fields are initialised from top to bottom, so the order here matters: this array and
    /// the button lists come first, then the sights built from them, then `Places`. A sight moved
    /// above `None` would store null for its popups, and `Places` moved above the sights would call
    /// `with` on null and throw.
    /// </summary>
    private static readonly PopupIndex[] None = Array.Empty<PopupIndex>();
    /// <summary>
    /// What can be pressed while the pause popup is on top, over any of the boards or a result
    /// card. The order is free, since `Arrived` sorts both sides, but a name written twice would
    /// fail because the names seen are made distinct first. `Btn_Main` leads to the main menu and
    /// `Btn_Confirm` to the home screen. Edges are counted per top popup, so `Btn_Confirm` needs
    /// none from "quiz paused" as long as another paused place has one.
    /// </summary>
    private static readonly string[] PauseButtons = { "Btn_Close", "Btn_Sound", "Btn_Music", "Btn_Push", "Btn_Review", "Btn_Help", "Btn_Main", "Btn_Confirm", "Btn_Resume" };
    /// <summary>
    /// Here `Btn_Confirm` closes the popup and returns to the screen beneath, unlike its namesake
    /// in the pause popup, which leaves for the home screen. `Btn_Stats` opens no further popup:
    /// "main settings, statistics" still lists only `Settings`, and just the reachable buttons
    /// change, to `Btn_StatsClose`.
    /// </summary>
    private static readonly string[] SettingsButtons = { "Btn_Sound", "Btn_Music", "Btn_Push", "Btn_Directions", "Btn_Dark", "Btn_Review", "Btn_Help", "Btn_Stats", "Btn_Confirm" };
    /// <summary>
    /// Shared by the classic, challenge and quiz result cards. `Btn_Share` and `Btn_Rate` have no
    /// edge and are excused by the `Unwalked` list in the tests. `Btn_Pause` is absent because the
    /// card covers it, yet the back key still opens the pause popup from here.
    /// </summary>
    private static readonly string[] ResultButtons = { "Btn_Share", "Btn_Rate", "Btn_ShowBoard", "Btn_NewGame", "Btn_Menu" };
    /// <summary>
    /// After `Btn_ShowBoard` the result card is put aside but its popup still counts as open. Such
    /// places therefore keep the result popup in their list and differ from the plain result only
    /// in this single button, which brings the card back.
    /// </summary>
    private static readonly string[] CardAside = { "Btn_ShowResult" };
    /// <summary>
    /// One pair of names serves the quit, review and more-hints questions. Which popup is open
    /// tells them apart, so the meaning of `Btn_Yes` comes from the edge: it closes the game from
    /// "home, quit?" but refills the hints from "quiz, more hints?".
    /// </summary>
    private static readonly string[] YesNo = { "Btn_Yes", "Btn_No" };

    /// <summary>
    /// The same instance stands under many place names. They look alike but differ in what came
    /// before: `Btn_Play` leads from "home" to "main", and from "home, classic in progress" to
    /// "continue menu".
    /// </summary>
    private static readonly Sight HomeScreen = new(Home, None, new[] { "Btn_Play" });
    /// <summary>
    /// `Btn_Back` and the back key are different actions here: the button goes to the home screen,
    /// the key asks whether to quit. Of the mode buttons, `Btn_Mode0` leads to the option screen,
    /// while 1 to 4 open a board directly: quick, challenge, quiz and tutorial.
    /// </summary>
    private static readonly Sight MainMenu = new(Main, None, new[] { "Btn_Back", "Btn_Setting", "Btn_Language", "Btn_Mode0", "Btn_Mode1", "Btn_Mode2", "Btn_Mode3", "Btn_Mode4", "Btn_Daily", "Btn_Code" });
    /// <summary>
    /// The three level buttons only change a choice, so their edges lead from "option" back to
    /// "option". `Btn_Cate` is the one that starts the classic board.
    /// </summary>
    private static readonly Sight OptionScreen = new(Option, None, new[] { "Btn_Back", "Btn_Setting", "Btn_Level0", "Btn_Level1", "Btn_Level2", "Btn_Cate" });
    /// <summary>
    /// `OptionButton` stands for several buttons of that name, but is listed once because `Arrived`
    /// compares distinct names. An edge picks one by its label: for `OptionButton=Quiz` the test
    /// splits at the equals sign and asks the scene for the button named `OptionButton` labelled
    /// `Quiz`.
    /// </summary>
    private static readonly Sight ContinueMenu = new(Menu, None, new[] { "Btn_Back", "ContinueCard", "OptionButton", "CategoryListItem" });
    /// <summary>
    /// Classic, quick, challenge and daily boards all look like this. The mode is not part of a
    /// sight, so only the place name and its outgoing edges tell them apart.
    /// </summary>
    private static readonly Sight Board = new(Game, None, new[] { "Btn_Pause" });
    /// <summary>
    /// The number of hints left is not visible in a sight, so every step of the hint chain reuses
    /// this one. The count shows only in what `Btn_Hint` does next: the first three presses, with a
    /// `find` after each, stay on the board, and the fourth opens the more-hints question.
    /// </summary>
    private static readonly Sight QuizBoard = new(Game, None, new[] { "Btn_Pause", "Btn_Hint" });
    /// <summary>
    /// There is no pause button here, so the back key is the way to the pause popup. `Btn_Skip`
    /// ends the tutorial and leads to the home screen.
    /// </summary>
    private static readonly Sight TutorialBoard = new(Game, None, new[] { "Btn_Skip" });

    private static Sight Over(Sight screen, params PopupIndex[] popups) => screen with { Popups = popups };

    /// <summary>
    /// Copies a sight with other popups and buttons, keeping its screen and language. `buttons`
    /// replaces the old list and is not added to it, because a popup covers what lies beneath.
    /// "classic paused" thus keeps the game screen of `Board` but loses `Btn_Pause` and gains the
    /// nine pause buttons. `popups` must follow the order in which the scene reports them, as the
    /// test compares in sequence: a paused result lists `Pause` first, although the result card was
    /// opened earlier. The arrays are stored as given and shared between places, so they must not
    /// be altered.
    /// </summary>
    private static Sight Showing(Sight screen, PopupIndex[] popups, string[] buttons) => screen with { Popups = popups, Buttons = buttons };

    /// <summary>
    /// Each key must also be a key of `Places`, because the test checks the start as an arrival
    /// before it takes the first step. It must be the `From` of some edge too, or nothing can be
    /// reached from it. The last entry names a category at launch and so begins on a board, with no
    /// menu walked first.
    /// </summary>
    public static readonly Dictionary<string, Start> Starts = new()
    {
        ["first tutorial"] = new(true, new LaunchOptions()),
        ["home"] = new(false, new LaunchOptions()),
        ["classic from the command line"] = new(false, new LaunchOptions(Category: "animal")),
    };

    /// <summary>
    /// Every name used in `Edges` needs an entry here, and the tests report those without one. A
    /// key written twice raises no error, since the later entry silently replaces the earlier.
    /// Places with equal sights are kept apart when the same action leads elsewhere, as after a
    /// saved game. A null `Language` means that the language goes unchecked; a number is compared
    /// with the scene's current language and also makes the test look at the script of the labels.
    /// The code entry and language list open no indexed popup, so they show `None` with buttons of
    /// their own.
    /// </summary>
    public static readonly Dictionary<string, Sight> Places = new()
    {
        ["first tutorial"] = TutorialBoard,
        ["first tutorial paused"] = Showing(TutorialBoard, new[] { PopupIndex.Pause }, PauseButtons),
        ["first tutorial done"] = Showing(TutorialBoard, new[] { PopupIndex.TutorialDone }, new[] { "Btn_Classic", "Btn_Menu" }),
        ["first tutorial done, paused"] = Showing(TutorialBoard, new[] { PopupIndex.Pause, PopupIndex.TutorialDone }, PauseButtons),
        ["home, first tutorial skipped"] = HomeScreen,
        ["home, first tutorial left"] = HomeScreen,
        ["main, after the first tutorial"] = MainMenu,
        ["main, first tutorial left"] = MainMenu,
        ["classic after the first tutorial"] = Board,

        ["closed"] = new(Closed, None, Array.Empty<string>()),
        ["home"] = HomeScreen,
        ["home, quit?"] = Showing(HomeScreen, new[] { PopupIndex.Quit }, YesNo),
        ["main"] = MainMenu,
        ["main, quit?"] = Showing(MainMenu, new[] { PopupIndex.Quit }, YesNo),
        ["main settings"] = Showing(MainMenu, new[] { PopupIndex.Settings }, SettingsButtons),
        ["main settings, review"] = Showing(MainMenu, new[] { PopupIndex.Settings, PopupIndex.Review }, YesNo),
        ["main settings, help"] = Showing(MainMenu, new[] { PopupIndex.Settings, PopupIndex.Help }, new[] { "Btn_Close" }),
        ["main settings, statistics"] = Showing(MainMenu, new[] { PopupIndex.Settings }, new[] { "Btn_StatsClose" }),
        ["main, code"] = Showing(MainMenu, None, new[] { "Btn_Play", "Btn_Close" }),
        ["main, code, Korean"] = Showing(MainMenu, None, new[] { "Btn_Play", "Btn_Close" }) with { Language = 1 },
        ["daily"] = Board,
        ["daily cleared"] = Showing(Board, new[] { PopupIndex.ResultClassic }, ResultButtons),
        ["main, daily cleared"] = MainMenu,
        ["main languages"] = Showing(MainMenu, None, new[] { "Btn_ENG", "Btn_KOR", "Btn_JPN" }),
        ["main, Japanese"] = MainMenu with { Language = 2 },
        ["main, Korean"] = MainMenu with { Language = 1 },
        ["option, Japanese"] = OptionScreen with { Language = 2 },
        ["classic, Japanese"] = Board with { Language = 2 },
        ["classic paused, Japanese"] = Showing(Board, new[] { PopupIndex.Pause }, PauseButtons) with { Language = 2 },
        ["home, Japanese"] = HomeScreen with { Language = 2 },
        ["option"] = OptionScreen,
        ["option, quit?"] = Showing(OptionScreen, new[] { PopupIndex.Quit }, YesNo),
        ["option settings"] = Showing(OptionScreen, new[] { PopupIndex.Settings }, SettingsButtons),
        ["classic"] = Board,
        ["classic paused"] = Showing(Board, new[] { PopupIndex.Pause }, PauseButtons),
        ["classic paused, review"] = Showing(Board, new[] { PopupIndex.Pause, PopupIndex.Review }, YesNo),
        ["classic paused, help"] = Showing(Board, new[] { PopupIndex.Pause, PopupIndex.Help }, new[] { "Btn_Close" }),
        ["home, classic in progress"] = HomeScreen,
        ["home, classic in progress, quit?"] = Showing(HomeScreen, new[] { PopupIndex.Quit }, YesNo),
        ["main, classic in progress"] = MainMenu,
        ["home, via main, classic in progress"] = HomeScreen,
        ["continue menu"] = ContinueMenu,
        ["continue menu, quit?"] = Showing(ContinueMenu, new[] { PopupIndex.Quit }, YesNo),
        ["continue menu, Classic chosen"] = ContinueMenu,
        ["classic continued"] = Board,
        ["classic cleared"] = Showing(Board, new[] { PopupIndex.ResultClassic }, ResultButtons),
        ["classic cleared, paused"] = Showing(Board, new[] { PopupIndex.Pause, PopupIndex.ResultClassic }, PauseButtons),
        ["classic cleared, board shown"] = Showing(Board, new[] { PopupIndex.ResultClassic }, CardAside),
        ["classic again"] = Board,
        ["main, classic cleared"] = MainMenu,
        ["main, classic cleared then paused"] = MainMenu,
        ["home, classic cleared"] = HomeScreen,
        ["main, classic cleared then home"] = MainMenu,
        ["quick"] = Board,
        ["quick paused"] = Showing(Board, new[] { PopupIndex.Pause }, PauseButtons),
        ["home, quick in progress"] = HomeScreen,
        ["continue menu, quick"] = ContinueMenu,
        ["quick continued"] = Board,
        ["quick cleared"] = Showing(Board, new[] { PopupIndex.ResultClassic }, ResultButtons),
        ["quick again"] = Board,
        ["main, quick cleared"] = MainMenu,
        ["challenge"] = Board,
        ["challenge paused"] = Showing(Board, new[] { PopupIndex.Pause }, PauseButtons),
        ["challenge level 2"] = Board,
        ["challenge over"] = Showing(Board, new[] { PopupIndex.ResultChallenge }, ResultButtons),
        ["challenge over, paused"] = Showing(Board, new[] { PopupIndex.Pause, PopupIndex.ResultChallenge }, PauseButtons),
        ["challenge over, board shown"] = Showing(Board, new[] { PopupIndex.ResultChallenge }, CardAside),
        ["challenge again"] = Board,
        ["main, challenge over"] = MainMenu,
        ["main, challenge over then paused"] = MainMenu,
        ["home, challenge over then paused"] = HomeScreen,
        ["main, challenge over then home"] = MainMenu,
        ["home, challenge in progress"] = HomeScreen,
        ["continue menu, challenge"] = ContinueMenu,
        ["challenge continued"] = Showing(Board, new[] { PopupIndex.Pause }, PauseButtons),
        ["challenge resumed"] = Board,
        ["quiz"] = QuizBoard,
        ["quiz paused"] = Showing(QuizBoard, new[] { PopupIndex.Pause }, PauseButtons),
        ["quiz over"] = Showing(QuizBoard, new[] { PopupIndex.ResultQuiz }, ResultButtons),
        ["quiz over, paused"] = Showing(QuizBoard, new[] { PopupIndex.Pause, PopupIndex.ResultQuiz }, PauseButtons),
        ["quiz over, board shown"] = Showing(QuizBoard, new[] { PopupIndex.ResultQuiz }, CardAside),
        ["home, quiz over then paused"] = HomeScreen,
        ["main, quiz over then home"] = MainMenu,
        ["quiz, two hints"] = QuizBoard,
        ["quiz, two hints, next answer"] = QuizBoard,
        ["quiz, one hint"] = QuizBoard,
        ["quiz, one hint, next answer"] = QuizBoard,
        ["quiz, no hint"] = QuizBoard,
        ["quiz, no hint, next answer"] = QuizBoard,
        ["quiz, more hints?"] = Showing(QuizBoard, new[] { PopupIndex.MoreHints }, YesNo),
        ["quiz, hints refilled"] = QuizBoard,
        ["quiz again"] = QuizBoard,
        ["main, quiz over"] = MainMenu,
        ["main, quiz left"] = MainMenu,
        ["tutorial"] = TutorialBoard,
        ["tutorial paused"] = Showing(TutorialBoard, new[] { PopupIndex.Pause }, PauseButtons),
        ["tutorial done"] = Showing(TutorialBoard, new[] { PopupIndex.TutorialDone }, new[] { "Btn_Classic", "Btn_Menu" }),
        ["home, tutorial skipped"] = HomeScreen,
        ["main, tutorial skipped"] = MainMenu,
        ["home, tutorial left"] = HomeScreen,
        ["main, tutorial left"] = MainMenu,
        ["main, tutorial done"] = MainMenu,
        ["classic after the tutorial"] = Board,

        ["classic from the command line"] = Board,
        ["classic from the command line, paused"] = Showing(Board, new[] { PopupIndex.Pause }, PauseButtons),
        ["main, from the command line"] = MainMenu,
        ["home, from the command line"] = HomeScreen,
        ["continue menu, from the command line"] = ContinueMenu,
    };

    /// <summary>The edges; a place's way in is the first edge here that leads to it.</summary>
    public static readonly Edge[] Edges =
    {
        // The first start: the tutorial runs by itself.
        new("first tutorial", "finish", "first tutorial done"),
        new("first tutorial", "Btn_Skip", "home, first tutorial skipped"),
        new("first tutorial", "back", "first tutorial paused"),
        new("home, first tutorial skipped", "Btn_Play", "main"),
        new("first tutorial paused", "Btn_Close", "first tutorial"),
        new("first tutorial paused", "Btn_Resume", "first tutorial"),
        new("first tutorial paused", "back", "first tutorial"),
        new("first tutorial paused", "Btn_Main", "main, first tutorial left"),
        new("first tutorial paused", "Btn_Confirm", "home, first tutorial left"),
        new("home, first tutorial left", "Btn_Play", "main"),
        new("first tutorial done", "Btn_Menu", "main, after the first tutorial"),
        new("first tutorial done", "Btn_Classic", "classic after the first tutorial"),
        new("first tutorial done", "back", "first tutorial done, paused"),
        new("first tutorial done, paused", "Btn_Close", "first tutorial done"),
        new("first tutorial done, paused", "Btn_Resume", "first tutorial done"),
        new("first tutorial done, paused", "Btn_Main", "main, first tutorial left"),
        new("first tutorial done, paused", "Btn_Confirm", "home, first tutorial left"),
        new("main, after the first tutorial", "Btn_Mode0", "option"),
        new("main, after the first tutorial", "Btn_Back", "home"),
        new("main, first tutorial left", "Btn_Mode2", "challenge"),
        new("classic after the first tutorial", "finish", "classic cleared"),

        // The home screen and the main menu.
        new("home", "Btn_Play", "main"),
        new("home", "back", "home, quit?"),
        new("home, quit?", "Btn_No", "home"),
        new("home, quit?", "back", "home"),
        new("home, quit?", "Btn_Yes", "closed"),
        new("main", "Btn_Back", "home"),
        new("main", "back", "main, quit?"),
        new("main, quit?", "Btn_No", "main"),
        new("main, quit?", "back", "main"),
        new("main", "Btn_Setting", "main settings"),
        new("main settings", "Btn_Confirm", "main"),
        new("main settings", "back", "main"),
        new("main settings", "Btn_Review", "main settings, review"),
        new("main settings, review", "Btn_No", "main settings"),
        new("main settings, review", "Btn_Yes", "main settings"),
        new("main settings, review", "back", "main settings"),
        new("main settings", "Btn_Stats", "main settings, statistics"),
        new("main settings, statistics", "Btn_StatsClose", "main settings"),
        new("main settings, statistics", "back", "main settings"),
        new("main settings", "Btn_Help", "main settings, help"),
        new("main settings, help", "Btn_Close", "main settings"),
        new("main settings, help", "back", "main settings"),
        new("main", "Btn_Language", "main languages"),
        new("main languages", "Btn_ENG", "main"),
        new("main languages", "back", "main"),
        new("main languages", "Btn_KOR", "main, Korean"),
        new("main languages", "Btn_JPN", "main, Japanese"),
        new("main, Korean", "Btn_Mode2", "challenge"),
        // A language switched in the middle of a walk holds on every screen that follows.
        new("main, Japanese", "Btn_Mode0", "option, Japanese"),
        new("option, Japanese", "Btn_Cate", "classic, Japanese"),
        new("classic, Japanese", "Btn_Pause", "classic paused, Japanese"),
        new("classic paused, Japanese", "Btn_Confirm", "home, Japanese"),
        new("home, Japanese", "Btn_Play", "continue menu"),
        new("main", "Btn_Code", "main, code"),
        new("main, code", "Btn_Close", "main"),
        new("main, code", "Btn_Play", "main, code"),
        new("main, code", "back", "main"),
        new("main, Korean", "Btn_Code", "main, code, Korean"),
        new("main, code, Korean", "back", "main, Korean"),
        new("main", "Btn_Daily", "daily"),
        new("daily", "finish", "daily cleared"),
        new("daily cleared", "Btn_Menu", "main, daily cleared"),
        new("main, daily cleared", "Btn_Daily", "daily"),
        new("main", "Btn_Mode0", "option"),
        new("main", "Btn_Mode1", "quick"),
        new("main", "Btn_Mode2", "challenge"),
        new("main", "Btn_Mode3", "quiz"),
        new("main", "Btn_Mode4", "tutorial"),

        // The option screen.
        new("option", "Btn_Back", "home"),
        new("option", "back", "option, quit?"),
        new("option, quit?", "Btn_No", "option"),
        new("option", "Btn_Setting", "option settings"),
        new("option settings", "Btn_Confirm", "option"),
        new("option settings", "back", "option"),
        new("option", "Btn_Level0", "option"),
        new("option", "Btn_Level1", "option"),
        new("option", "Btn_Level2", "option"),
        new("option", "Btn_Cate", "classic"),

        // Classic: pause, clear, and the continue menu.
        new("classic", "Btn_Pause", "classic paused"),
        new("classic", "back", "classic paused"),
        new("classic", "finish", "classic cleared"),
        new("classic paused", "Btn_Close", "classic"),
        new("classic paused", "Btn_Resume", "classic"),
        new("classic paused", "back", "classic"),
        new("classic paused", "Btn_Review", "classic paused, review"),
        new("classic paused, review", "Btn_No", "classic paused"),
        new("classic paused, review", "back", "classic paused"),
        new("classic paused", "Btn_Help", "classic paused, help"),
        new("classic paused, help", "Btn_Close", "classic paused"),
        new("classic paused, help", "back", "classic paused"),
        new("classic paused", "Btn_Main", "main, classic in progress"),
        new("classic paused", "Btn_Confirm", "home, classic in progress"),
        new("main, classic in progress", "Btn_Back", "home, via main, classic in progress"),
        new("home, via main, classic in progress", "Btn_Play", "continue menu"),
        new("home, classic in progress", "Btn_Play", "continue menu"),
        new("home, classic in progress", "back", "home, classic in progress, quit?"),
        new("home, classic in progress, quit?", "Btn_No", "home, classic in progress"),
        new("continue menu", "ContinueCard", "classic continued"),
        new("continue menu", "Btn_Back", "home, classic in progress"),
        new("continue menu", "back", "continue menu, quit?"),
        new("continue menu, quit?", "Btn_No", "continue menu"),
        new("continue menu", "OptionButton=Classic", "continue menu, Classic chosen"),
        new("continue menu", "OptionButton=HARD", "continue menu"),
        new("continue menu", "CategoryListItem", "classic"),
        new("continue menu", "OptionButton=Challenge", "challenge"),
        new("continue menu", "OptionButton=Quiz", "quiz"),
        new("continue menu", "OptionButton=Tutorial", "tutorial"),
        new("continue menu", "OptionButton=Quick Start", "quick"),
        new("continue menu, Classic chosen", "CategoryListItem", "classic"),
        new("classic continued", "finish", "classic cleared"),
        new("classic cleared", "Btn_NewGame", "classic again"),
        new("classic cleared", "Btn_Menu", "main, classic cleared"),
        new("classic cleared", "back", "classic cleared, paused"),
        new("classic cleared", "Btn_ShowBoard", "classic cleared, board shown"),
        new("classic cleared, board shown", "Btn_ShowResult", "classic cleared"),
        new("classic cleared, paused", "Btn_Close", "classic cleared"),
        new("classic cleared, paused", "Btn_Resume", "classic cleared"),
        new("classic cleared, paused", "Btn_Main", "main, classic cleared then paused"),
        new("classic cleared, paused", "Btn_Confirm", "home, classic cleared"),
        new("home, classic cleared", "Btn_Play", "main, classic cleared then home"),
        new("classic again", "finish", "classic cleared"),
        new("main, classic cleared", "Btn_Mode0", "option"),

        // Quick Start.
        new("quick", "finish", "quick cleared"),
        new("quick", "Btn_Pause", "quick paused"),
        new("quick paused", "Btn_Confirm", "home, quick in progress"),
        new("home, quick in progress", "Btn_Play", "continue menu, quick"),
        new("continue menu, quick", "ContinueCard", "quick continued"),
        new("quick continued", "finish", "quick cleared"),
        new("quick cleared", "Btn_NewGame", "quick again"),
        new("quick cleared", "Btn_Menu", "main, quick cleared"),
        new("quick again", "finish", "quick cleared"),

        // Challenge.
        new("challenge", "Btn_Pause", "challenge paused"),
        new("challenge", "back", "challenge paused"),
        new("challenge", "finish", "challenge level 2"),
        new("challenge", "time up", "challenge over"),
        new("challenge paused", "Btn_Close", "challenge"),
        new("challenge paused", "Btn_Resume", "challenge"),
        new("challenge paused", "Btn_Main", "main"),
        new("challenge paused", "Btn_Confirm", "home, challenge in progress"),
        new("home, challenge in progress", "Btn_Play", "continue menu, challenge"),
        new("continue menu, challenge", "ContinueCard", "challenge continued"),
        new("challenge continued", "Btn_Close", "challenge resumed"),
        new("challenge resumed", "time up", "challenge over"),
        new("challenge level 2", "time up", "challenge over"),
        new("challenge over", "Btn_Menu", "main, challenge over"),
        new("challenge over", "Btn_NewGame", "challenge again"),
        new("challenge over", "back", "challenge over, paused"),
        new("challenge over", "Btn_ShowBoard", "challenge over, board shown"),
        new("challenge over, board shown", "Btn_ShowResult", "challenge over"),
        new("challenge over, paused", "Btn_Close", "challenge over"),
        new("challenge over, paused", "Btn_Resume", "challenge over"),
        new("challenge over, paused", "Btn_Main", "main, challenge over then paused"),
        new("challenge over, paused", "Btn_Confirm", "home, challenge over then paused"),
        new("home, challenge over then paused", "Btn_Play", "main, challenge over then home"),
        new("main, challenge over", "Btn_Mode2", "challenge"),

        // Quiz.
        new("quiz", "Btn_Hint", "quiz, two hints"),
        new("quiz, two hints", "find", "quiz, two hints, next answer"),
        new("quiz, two hints, next answer", "Btn_Hint", "quiz, one hint"),
        new("quiz, one hint", "find", "quiz, one hint, next answer"),
        new("quiz, one hint, next answer", "Btn_Hint", "quiz, no hint"),
        new("quiz, no hint", "find", "quiz, no hint, next answer"),
        new("quiz, no hint, next answer", "Btn_Hint", "quiz, more hints?"),
        new("quiz, more hints?", "Btn_No", "quiz, no hint, next answer"),
        new("quiz, more hints?", "back", "quiz, no hint, next answer"),
        new("quiz, more hints?", "Btn_Yes", "quiz, hints refilled"),
        new("quiz, hints refilled", "Btn_Hint", "quiz"),
        new("quiz", "Btn_Pause", "quiz paused"),
        new("quiz", "time up", "quiz over"),
        new("quiz paused", "Btn_Close", "quiz"),
        new("quiz paused", "Btn_Resume", "quiz"),
        new("quiz paused", "Btn_Main", "main, quiz left"),
        new("quiz over", "Btn_Menu", "main, quiz over"),
        new("quiz over", "Btn_NewGame", "quiz again"),
        new("quiz over", "back", "quiz over, paused"),
        new("quiz over", "Btn_ShowBoard", "quiz over, board shown"),
        new("quiz over, board shown", "Btn_ShowResult", "quiz over"),
        new("quiz over, paused", "Btn_Close", "quiz over"),
        new("quiz over, paused", "Btn_Resume", "quiz over"),
        new("quiz over, paused", "Btn_Confirm", "home, quiz over then paused"),
        new("home, quiz over then paused", "Btn_Play", "main, quiz over then home"),
        new("main, quiz over", "Btn_Mode3", "quiz"),

        // The tutorial from the main menu.
        new("tutorial", "Btn_Skip", "home, tutorial skipped"),
        new("home, tutorial skipped", "Btn_Play", "main, tutorial skipped"),
        new("main, tutorial skipped", "Btn_Mode0", "option"),
        new("tutorial", "back", "tutorial paused"),
        new("tutorial paused", "Btn_Close", "tutorial"),
        new("tutorial paused", "Btn_Resume", "tutorial"),
        new("tutorial paused", "Btn_Confirm", "home, tutorial left"),
        new("tutorial paused", "Btn_Main", "main, tutorial left"),
        new("home, tutorial left", "Btn_Play", "main"),
        new("tutorial", "finish", "tutorial done"),
        new("tutorial done", "Btn_Menu", "main, tutorial done"),
        new("tutorial done", "Btn_Classic", "classic after the tutorial"),
        new("main, tutorial done", "Btn_Back", "home"),

        // A board asked for on the command line, and the menus reached from it.
        new("classic from the command line", "Btn_Pause", "classic from the command line, paused"),
        new("classic from the command line, paused", "Btn_Main", "main, from the command line"),
        new("classic from the command line, paused", "Btn_Confirm", "home, from the command line"),
        new("home, from the command line", "Btn_Play", "continue menu, from the command line"),
        new("continue menu, from the command line", "ContinueCard", "classic continued"),
        new("main, from the command line", "Btn_Mode0", "option"),
    };

    /// <summary>The shortest way from a start to <paramref name="place"/>: the start and the edges taken.</summary>
    public static (string Start, List<Edge> Way) WayTo(string place)
    {
        // Serves both as the result so far and as the record of places already reached. Each start
        // is entered with an empty way, so asking for "home" returns "home" and no edges, and no
        // edge leading back to a start can replace that entry.
        var ways = Starts.Keys.ToDictionary(s => s, s => (Start: s, Way: new List<Edge>()));
        // All starts are queued together, so one search covers them and the start with the fewest
        // steps to the place wins.
        var queue = new Queue<string>(Starts.Keys);
        // The graph is full of cycles, such as "classic" to "classic paused" and back. The loop
        // still ends, because a place enters the queue only when it is first reached.
        while (queue.Count > 0)
        {
            // First in, first out: places leave the queue in order of their distance from a start,
            // which is what makes the first way found a shortest one.
            string at = queue.Dequeue();
            // The way was completed when the place was queued, so it can be returned as it stands.
            // For a start it is the empty list.
            if (at == place)
                return ways[at];
            // The filter runs lazily, while the body adds to `ways`. "classic" has two edges to
            // "classic paused": `Btn_Pause` comes first and is recorded, and `back` is then
            // skipped. Collecting the matches into a list beforehand would let the second
            // overwrite the first and queue the place twice. Table order decides only between
            // edges leaving the same place; distance comes before it. `WayTo("main")` gives the
            // single edge from "home", although an edge from "home, first tutorial skipped" stands
            // higher in the table.
            foreach (var edge in Edges.Where(e => e.From == at && !ways.ContainsKey(e.To)))
            {
                // Builds a new list for each place, since the way to `at` is the common beginning
                // of several others and must stay unchanged. For "option" the start "home" is
                // carried along and the list grows from `home --Btn_Play--> main` by `main
                // --Btn_Mode0--> option`, two edges in all.
                ways[edge.To] = (ways[at].Start, ways[at].Way.Append(edge).ToList());
                queue.Enqueue(edge.To);
            }
        }
        // Reached when the queue runs dry: the name is misspelled, or no chain of edges joins it
        // to a start. The edge test calls this before it builds a scene, so each edge leaving such
        // a place fails here with the place's name.
        throw new InvalidOperationException("No way leads to " + place);
    }
}
