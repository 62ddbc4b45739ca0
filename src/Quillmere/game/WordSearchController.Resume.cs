using Quillmere.Core;
using Quillmere.Engine.Mathematics;
using Quillmere.Support;

namespace Quillmere.Game;

public partial class WordSearchController
{
    // A kept clock beyond this is damage, not a puzzle: no mode starts with more than a minute.
    private const float MaxKeptSeconds = 3600;
    private const int MaxKeptLevel = 100_000;

    /// <summary>The found words of the active board with their cells and bar colours, in the order found.</summary>
    public List<FoundLine> FoundLines => Puzzle.FoundLines;

    /// <summary>
    /// The language the active board's words and letters are in: the game's language when it was started, or the
    /// kept puzzle's. The board and its words keep their letters and faces when the game's language changes;
    /// the header and the menus follow the game's language.
    /// </summary>
    public GameLanguage ActiveBoardLanguage { get => Puzzle.Language; private set => Puzzle.Language = value; }

    /// <summary>True while the active board is one kept from an earlier run, until the next start.</summary>
    public bool ActiveBoardResumed { get => Puzzle.Resumed; private set => Puzzle.Resumed = value; }

    /// <summary>The puzzle in play as it is kept, or null when there is none worth keeping (none, the tutorial, a finished one).</summary>
    public SavedPuzzle? CapturePuzzle()
    {
        if (!HasPuzzleToContinue || ActiveBoard is not { } board || ActiveMode is not { } mode || ActiveDifficulty is not { } difficulty)
            return null;
        var puzzle = new SavedPuzzle
        {
            mode = mode.modeName,
            difficulty = difficulty.difficultyName,
            category = ActiveCategory?.categoryName_ENG ?? "",
            language = (int)ActiveBoardLanguage,
            level = LevelOf(mode.modeName),
            bestAtRunStart = LadderBestAtRunStart,
            secondsLeft = mode.isTimed ? TimeLeft : 0,
            secondsPlayed = PlaySeconds,
            hintsLeft = Quiz_Hint_Count,
            extraHintsTaken = Quiz_Hint_AD_Flag,
            rows = board.rowSize,
            columns = board.columnSize,
            words = new List<string>(board.usedWords),
            questions = new List<string>(board.usedQuestions),
            code = ActiveCode?.ToString() ?? "",
            daily = ActiveDaily is { } day ? DailyPuzzle.Format(day) : "",
        };
        foreach (var row in board.boardCharacters)
            puzzle.grid.Add(new string(row.ToArray()));
        foreach (var p in board.wordPlacements)
            puzzle.placements.Add(new SavedPuzzle.Placement { word = p.word, row = p.startingPosition.row, col = p.startingPosition.col, rowStep = p.verticalDirection, colStep = p.horizontalDirection });
        foreach (var line in FoundLines)
        {
            puzzle.found.Add(new SavedPuzzle.Find
            {
                word = line.Word, startRow = line.Start.row, startCol = line.Start.col, endRow = line.End.row, endCol = line.End.col,
                colour = new[] { line.Colour.R, line.Colour.G, line.Colour.B, line.Colour.A },
            });
        }
        return puzzle;
    }

    /// <summary>
    /// Makes a kept puzzle the active one, its words found, its clock and hints as they were. The clock does not
    /// run until the game screen shows it. False, with the <paramref name="reason"/>, when the puzzle does not
    /// fit this game (an unknown mode, category or level, a board of another size, a clock out of range).
    /// </summary>
    public bool ResumePuzzle(SavedPuzzle p, out string reason)
    {
        reason = CheckKept(p, out var mode, out var difficulty, out var category);
        if (reason.Length > 0)
            return false;
        CancelGeneration();
        SelectedMode = mode;
        SelectedDifficulty = difficulty;
        SelectedCategory = category;
        ActiveMode = mode;
        ActiveDifficulty = difficulty;
        ActiveCategory = category;
        if (mode.modeName == ModeNames.Challenge)
            Challenge_Level = p.level;
        else if (mode.modeName == ModeNames.Quiz)
            Quiz_Level = p.level;
        Quiz_Hint_Count = p.hintsLeft;
        Quiz_Hint_AD_Flag = p.extraHintsTaken;
        LadderBestAtRunStart = p.bestAtRunStart;
        TimeLeft = mode.isTimed ? p.secondsLeft : 0;
        PlaySeconds = p.secondsPlayed;
        IsPause = false;

        var board = new Board
        {
            rowSize = p.rows,
            columnSize = p.columns,
            usedWords = new List<string>(p.words),
            usedQuestions = new List<string>(p.questions),
            boardCharacters = p.grid.Select(row => row.ToList()).ToList(),
            wordPlacements = p.placements.Select(k => new WordPlacement
            {
                word = k.word, startingPosition = new Position(k.row, k.col), verticalDirection = k.rowStep, horizontalDirection = k.colStep,
            }).ToList(),
        };
        FoundWords.Clear();
        FoundLines.Clear();
        ActiveBoard = board;
        ActiveSeqIndex = 0;
        ActiveBoardResumed = true;
        ActiveBoardLanguage = (GameLanguage)p.language;
        ResumeCode(p);
        characterGrid?.Setup(board);
        wordList?.Setup(board);
        foreach (var find in p.found)
        {
            var line = new FoundLine(find.word, new Position(find.startRow, find.startCol), new Position(find.endRow, find.endCol),
                new Color(find.colour[0], find.colour[1], find.colour[2], find.colour[3]));
            FoundWords.Add(line.Word);
            FoundLines.Add(line);
            if (IsSequentialMode)
                ActiveSeqIndex++;
            wordList?.SetWordFound(line.Word, true);
            characterGrid?.ShowKeptWord(line.Start, line.End, line.Colour);
        }
        SetActiveBoardState(BoardState.BoardActive);
        wordList?.UIWordCountChanger(FoundWords.Count, board.usedWords.Count);
        return true;
    }

    private string CheckKept(SavedPuzzle p, out ModeInfo mode, out DifficultyInfo difficulty, out CategoryInfo? category)
    {
        difficulty = null!;
        category = null;
        mode = modeInfos.Find(m => m.modeName == p.mode)!;
        if (mode is null || mode.modeName == ModeNames.Tutorial)
            return $"there is no mode {p.mode} to continue";
        bool ladder = mode.modeName is ModeNames.Challenge or ModeNames.Quiz;
        if (p.level < 0 || p.level > MaxKeptLevel || (!ladder && p.level != 0))
            return $"the level {p.level} is out of range";
        var row = ladder ? DifficultyLadders.RowFor(mode.modeName == ModeNames.Challenge ? DifficultyInfos_Challenge : DifficultyInfos_Quiz, p.level)
            : difficultyInfos.Find(d => d.difficultyName == p.difficulty && d.difficultyName != DifficultyNames.TutorialName);
        if (row is null || row.difficultyName != p.difficulty)
            return $"there is no difficulty {p.difficulty} at level {p.level}";
        difficulty = row;
        if (p.rows != row.boardRowSize || p.columns != row.boardColumnSize)
            return $"the board is {p.rows} x {p.columns}, not {row.boardRowSize} x {row.boardColumnSize}";
        category = categoryInfos.Find(c => c.categoryName_ENG == p.category);
        if (category is null && mode.modeName != ModeNames.Quiz)
            return $"there is no category {p.category}";
        if (mode.isTimed && !(p.secondsLeft > 0 && p.secondsLeft <= MaxKeptSeconds))
            return $"the clock shows {p.secondsLeft} seconds";
        if (!(p.secondsPlayed >= 0 && p.secondsPlayed <= 100 * MaxKeptSeconds))
            return $"{p.secondsPlayed} seconds were played";
        if (p.hintsLeft < 0 || p.hintsLeft > QuizHintsPerRun || p.bestAtRunStart < 0)
            return "the hints or the best level are out of range";
        if ((mode.modeName == ModeNames.Quiz) != (p.questions.Count > 0))
            return "the questions do not fit the mode";
        if (mode.isSequential)
        {
            // One word at a time: what was found is the start of the list, in its order.
            for (int i = 0; i < p.found.Count; i++)
            {
                if (p.found[i].word != p.words[i].Replace(" ", ""))
                    return "the found words are not the first of the list";
            }
        }
        return "";
    }

    private int LevelOf(string modeName) => modeName switch
    {
        ModeNames.Challenge => Challenge_Level,
        ModeNames.Quiz => Quiz_Level,
        _ => 0,
    };
}
