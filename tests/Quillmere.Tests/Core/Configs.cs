/*
 * Builds requests and empty boards for the tests, and turns a board's rows into strings that are
 * easy to compare.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

/// <summary>Small hand-made requests for the generator tests.</summary>
internal static class Configs
{
    /// <summary>
    /// Each call makes new lists, so a test may change one config without affecting another. The
    /// budget is in milliseconds.
    /// </summary>
    public static BoardConfig Of(int rows, int columns, string[] words, string[]? filter = null, string? pool = null, long budget = 30, string[]? questions = null) => new()
    {
        rowSize = rows,
        columnSize = columns,
        words = words.ToList(),
        words_question = (questions ?? []).ToList(),
        filterWords = (filter ?? []).ToList(),
        randomCharacters = pool ?? CharacterPools.English,
        algoTimeoutInMilliseconds = budget,
    };

    /// <summary>
    /// Each row is a list of its own; sharing one list would make a write to one row show in them
    /// all.
    /// </summary>
    public static Board Blank(int rows, int columns) => new()
    {
        rowSize = rows,
        columnSize = columns,
        usedWords = new(),
        usedQuestions = new(),
        wordPlacements = new(),
        boardCharacters = Enumerable.Range(0, rows).Select(_ => Enumerable.Repeat(Board.BlankChar, columns).ToList()).ToList(),
    };

    public static string[] Rows(Board board) => board.boardCharacters.Select(r => new string(r.ToArray())).ToArray();
}
