namespace Quillmere.Core;

/// <summary>What board the generator should make.</summary>
public class BoardConfig
{
    public const string DefaultRandomCharacters = CharacterPools.English;
    public const long DefaultTimeoutInMilliseconds = 2000;

    public int rowSize;
    public int columnSize;

    /// <summary>The words to hide; spaces inside a word are not placed. Only read: the generator orders its own copy.</summary>
    public List<string> words = null!;

    /// <summary>Quiz only: the question of each word, at the same index.</summary>
    public List<string> words_question = null!;

    /// <summary>Words that must not be readable anywhere on the finished board. Only read.</summary>
    public List<string> filterWords = null!;

    /// <summary>
    /// Words the board must not make: readable inside one placed word along its own line (where the player reads
    /// them as part of that word), and nowhere else, so never through fill letters or crossings. Null for none. Only read.
    /// </summary>
    public List<string>? madeFilterWords;

    public string randomCharacters;

    /// <summary>Budget of the search for a board on which every word is placed.</summary>
    public long algoTimeoutInMilliseconds;

    /// <summary>A Quiz board: the words keep their order, which is the question order, and each placed word records its question.</summary>
    public bool isQuiz;

    /// <summary>
    /// Draw each word's direction before its start cell, so diagonal, straight and reversed words come in the
    /// shares of the eight directions rather than in the shares of the starts that fit them.
    /// </summary>
    public bool directionFirst;

    /// <summary>A tutorial board: every word goes to the first place that fits, so the board is the same on every run.</summary>
    public bool isTutorial;

    /// <summary>
    /// Seeds the search's random draws, so the same seed gives the same sequence of attempts; null draws a fresh
    /// seed for every generation.
    /// </summary>
    public ulong? seed;

    /// <summary>
    /// Above 0, the search ends after this many attempts instead of at the time budget, so the board depends on
    /// the seed alone and never on the machine's speed.
    /// </summary>
    public int attemptLimit;

    public BoardConfig()
    {
        randomCharacters = DefaultRandomCharacters;
        algoTimeoutInMilliseconds = DefaultTimeoutInMilliseconds;
    }
}
