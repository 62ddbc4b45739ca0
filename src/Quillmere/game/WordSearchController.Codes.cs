using Quillmere.Core;
using Quillmere.Engine.Diagnostics;
using Quillmere.Support;

namespace Quillmere.Game;

// Boards named by a code: the daily puzzle, a code a player typed, and the code of every Classic board played.
public partial class WordSearchController
{
    /// <summary>
    /// A board made from a code is the first complete attempt within this many, in the seed's order: the
    /// machine's speed never decides it. A board searched for within the time budget has a code only when it was
    /// found within as many, since only then does its code make the same board.
    /// </summary>
    public const int CodeAttempts = 200;

    private Random? ordinaryRandom;
    private BoardCode? pendingCode;
    private DateOnly? pendingDaily;
    private int pendingWordCount;
    private bool pendingFixed;

    /// <summary>The code that rebuilds the active board, or null when none does (a ladder's or the tutorial's board).</summary>
    public BoardCode? ActiveCode { get; private set; }

    /// <summary>The day whose daily puzzle the active board is, or null.</summary>
    public DateOnly? ActiveDaily { get; private set; }

    /// <summary>Raised when a daily puzzle was finished and its day recorded.</summary>
    public event Action? OnDailyFinished;

    /// <summary>
    /// Starts the board of <paramref name="code"/> as an untimed Classic board, or the daily puzzle of
    /// <paramref name="daily"/>. The error says why no board starts; the last puzzle is then left as it was.
    /// </summary>
    public BoardCodeError StartCode(BoardCode code, DateOnly? daily = null)
    {
        if (code.Language != Localized.Index(Language))
            return BoardCodeError.OtherLanguage;
        var entry = CodeCategories.EntryOf(code.Category);
        var category = entry is null ? null : categoryInfos.Find(c => c.categoryName_ENG == entry.NameEnglish);
        if (category is null || code.Shape >= BoardCode.ShapeCount || code.Shape >= difficultyInfos.Count
            || !TryGet(modeInfos, (int)ModeIndex.Classic, "mode", out var classic))
            return BoardCodeError.Unknown;
        var difficulty = difficultyInfos[code.Shape];
        failedLists.Clear();
        BeginCodedChoice(code);
        // No stand-in list here: another list would make a board the code does not name.
        bool prepared = TryPrepareConfig(classic, difficulty, category, null, out var config);
        EndCodedChoice();
        if (!prepared)
        {
            Log.Warning($"[WordSearchController] The code {code} names the category {category.categoryName_ENG}, which has no usable list.");
            return BoardCodeError.Unknown;
        }
        config.directionFirst = code.DirectionFirst;
        config.attemptLimit = CodeAttempts;
        GamePlayCounter();
        SelectedMode = classic;
        SelectedDifficulty = difficulty;
        SelectedCategory = category;
        Begin(category, config, code, daily);
        Log.Info($"[WordSearchController] Board of code {code} started{(daily is { } day ? " as the daily puzzle of " + DailyPuzzle.Format(day) : "")}.");
        return BoardCodeError.None;
    }

    /// <summary>Starts today's daily puzzle in the game's language.</summary>
    public BoardCodeError StartDaily()
    {
        var today = DailyClock.Today(Scene);
        return StartCode(DailyPuzzle.CodeFor(today, Localized.Index(Language)), today);
    }

    // A Classic or Quick Start board of one of the three difficulties gets a fresh code; its words are then chosen
    // in the code's order, as a board made from the code chooses them.
    private BoardCode? PlanCode(ModeInfo mode, DifficultyInfo difficulty, CategoryInfo? category)
    {
        int shape = difficultyInfos.IndexOf(difficulty);
        int number = CodeCategories.NumberOfEnglishName(category?.categoryName_ENG);
        if (mode.modeName is not (ModeNames.Classic or ModeNames.Quick) || shape < 0 || shape >= BoardCode.ShapeCount || number < 0)
            return null;
        var code = new BoardCode(BoardCode.ContentVersion, Localized.Index(Language), number, shape, IsAllDirections == 1, random.Next(BoardCode.MaxSeed + 1));
        BeginCodedChoice(code);
        return code;
    }

    private void BeginCodedChoice(BoardCode code)
    {
        ordinaryRandom ??= random;
        random = new CodeRandom(code.BoardSeed() ^ 0x5851F42D4C957F2Dul);
    }

    private void EndCodedChoice()
    {
        if (ordinaryRandom is null)
            return;
        random = ordinaryRandom;
        ordinaryRandom = null;
    }

    private void SetPendingCode(BoardConfig config, BoardCode? code, DateOnly? daily)
    {
        pendingCode = code;
        pendingDaily = daily;
        pendingWordCount = config.words?.Count ?? 0;
        pendingFixed = config.attemptLimit > 0;
        ActiveCode = null;
        ActiveDaily = null;
        if (code is { } planned)
            config.seed = planned.BoardSeed();
    }

    // The code holds for the board only when the board is the one the code makes: every word placed within the
    // attempts a coded board may take, on the list the code names (not a stand-in).
    private void NoteBoardCode(Board board)
    {
        ActiveCode = null;
        ActiveDaily = null;
        if (pendingCode is not { } code)
            return;
        bool sameList = CodeCategories.NumberOfEnglishName(ActiveCategory?.categoryName_ENG) == code.Category;
        // A stand-in list after a failed board is no daily puzzle either.
        if (sameList)
            ActiveDaily = pendingDaily;
        bool rebuilt = board.usedWords.Count == pendingWordCount && board.attemptsMade <= CodeAttempts;
        if (sameList && (pendingFixed || rebuilt))
            ActiveCode = code;
    }

    private void RecordDailyFinished()
    {
        if (ActiveDaily is not { } day)
            return;
        Streak.Record(Scene.Preferences, day);
        Log.Info($"[WordSearchController] The daily puzzle of {DailyPuzzle.Format(day)} was finished.");
        OnDailyFinished?.Invoke();
    }

    /// <summary>The kept puzzle's code and daily day, once it is the active board again.</summary>
    private void ResumeCode(SavedPuzzle p)
    {
        pendingCode = null;
        pendingDaily = null;
        ActiveCode = BoardCode.TryParse(p.code, out var code, out _) ? code : null;
        ActiveDaily = DailyPuzzle.TryParseDate(p.daily, out var day) ? day : null;
    }
}
