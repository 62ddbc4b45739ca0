namespace Quillmere.Core;

// The single steps of a generation, on a Board, for callers that drive them one by one.
public static partial class BoardCreator
{
    /// <summary>Places every word of the config on the board, in list order.</summary>
    public static void PlaceWordsOnBoard(BoardConfig boardConfig, Random random, Board board) =>
        PlaceAllOn(boardConfig, random, board, deterministic: false);

    /// <summary>Tries to place one word; success shows in the board's lists.</summary>
    public static void PlaceWordOnBoard(BoardConfig boardConfig, Random random, Board board, string word, string wordNoSpaces) =>
        PlaceOneOn(boardConfig, random, board, word, wordNoSpaces, deterministic: false);

    public static void TutorialPlaceWordsOnBoard(BoardConfig boardConfig, Board board) =>
        PlaceAllOn(boardConfig, Random.Shared, board, deterministic: true);

    public static void TutorialPlaceWordOnBoard(BoardConfig boardConfig, Board board, string word, string wordNoSpaces) =>
        PlaceOneOn(boardConfig, Random.Shared, board, word, wordNoSpaces, deterministic: true);

    /// <summary>The cells that are blank or hold <paramref name="startingChar"/>, in reading order.</summary>
    public static List<Position> GetPossibleBoardIndices(List<List<char>> boardCharacters, char startingChar)
    {
        int rows = boardCharacters.Count;
        int columns = rows == 0 ? 0 : boardCharacters[0].Count;
        var attempt = BoardAttempt.From(new Board { rowSize = rows, columnSize = columns, boardCharacters = boardCharacters }, FilterIndex.Empty);
        var placer = new BoardPlacer(FilterIndex.Empty, new BoardRandom(Random.Shared));
        var result = new List<Position>();
        foreach (int cell in placer.CandidatesFor(attempt, startingChar))
            result.Add(new Position(cell / columns, cell % columns));
        return result;
    }

    /// <summary>True when some filter word can be read through <paramref name="position"/>, forwards or backwards.</summary>
    public static bool CheckForFilterWord(BoardConfig boardConfig, Board board, Position position)
    {
        if ((uint)position.row >= (uint)board.rowSize || (uint)position.col >= (uint)board.columnSize)
            return false;
        // Through the same screen the generator uses, so both always answer alike.
        var attempt = BoardAttempt.From(board, FilterIndex.For(boardConfig.filterWords));
        return attempt.ShowsFilterWord(position.row, position.col, attempt.CodeIndex(position.row, position.col));
    }

    private static void PlaceAllOn(BoardConfig boardConfig, Random random, Board board, bool deterministic)
    {
        bool isQuiz = boardConfig.isQuiz;
        var filter = FilterIndex.For(boardConfig.filterWords, boardConfig.madeFilterWords);
        var attempt = BoardAttempt.From(board, filter);
        var words = PreparedWords.From(boardConfig, isQuiz);
        words.Classify(board.rowSize, board.columnSize, filter, CharacterSet.For(boardConfig.randomCharacters ?? ""));
        new BoardPlacer(filter, new BoardRandom(random), boardConfig.directionFirst).PlaceAll(attempt, words, deterministic);
        attempt.CopyTo(board, 0, isQuiz);
    }

    private static void PlaceOneOn(BoardConfig boardConfig, Random random, Board board, string word, string wordNoSpaces, bool deterministic)
    {
        if (string.IsNullOrEmpty(wordNoSpaces))
            return;
        bool isQuiz = boardConfig.isQuiz;
        var filter = FilterIndex.For(boardConfig.filterWords, boardConfig.madeFilterWords);
        var attempt = BoardAttempt.From(board, filter);
        string? question = isQuiz ? PreparedWords.QuestionOf(boardConfig, word) : null;
        new BoardPlacer(filter, new BoardRandom(random), boardConfig.directionFirst)
            .PlaceWord(attempt, word, wordNoSpaces, question, -1, deterministic);
        attempt.CopyTo(board, 0, isQuiz);
    }
}
