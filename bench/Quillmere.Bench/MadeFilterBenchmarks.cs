using BenchmarkDotNet.Attributes;
using Quillmere.Core;
using Quillmere.Tests.Core;

namespace Quillmere.Bench;

/// <summary>
/// One complete game board of each language (modes mixed as the game's lists and ladders make them): with the
/// filter list alone, as before the list of words the board must not make; with that list too; and with it and
/// direction-first placement.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MadeFilterBenchmarks
{
    private const int SetSize = 256;
    private BoardConfig[] before = [], after = [], directionFirst = [];
    private int next;

    [Params(0, 1, 2)]
    public int Language { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(77 + Language);
        after = Enumerable.Range(0, SetSize)
            .Select(i => GameBoards.Make(GameBoards.Modes[i % GameBoards.Modes.Length], Language, random, made: true))
            .ToArray();
        before = after.Select(c => With(c, made: false, first: false)).ToArray();
        directionFirst = after.Select(c => With(c, made: true, first: true)).ToArray();
    }

    private static BoardConfig With(BoardConfig c, bool made, bool first) => new()
    {
        rowSize = c.rowSize,
        columnSize = c.columnSize,
        words = c.words,
        words_question = c.words_question,
        filterWords = c.filterWords,
        madeFilterWords = made ? c.madeFilterWords : null,
        randomCharacters = c.randomCharacters,
        isQuiz = c.isQuiz,
        directionFirst = first,
    };

    [Benchmark(Baseline = true)]
    public Board? FilterOnly() => Run(before);

    [Benchmark]
    public Board? WithMadeWords() => Run(after);

    [Benchmark]
    public Board? WithMadeWordsDirectionFirst() => Run(directionFirst);

    private Board? Run(BoardConfig[] set)
    {
        var config = set[next++ & (SetSize - 1)];
        return BoardCreator.Generate(config, config.isQuiz, false, BoardRandom.ForGeneration(), out _);
    }
}
