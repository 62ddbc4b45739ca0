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

    public string randomCharacters;

    /// <summary>Budget of the search for a board on which every word is placed.</summary>
    public long algoTimeoutInMilliseconds;

    /// <summary>A Quiz board: the words keep their order, which is the question order, and each placed word records its question.</summary>
    public bool isQuiz;

    /// <summary>A tutorial board: every word goes to the first place that fits, so the board is the same on every run.</summary>
    public bool isTutorial;

    public BoardConfig()
    {
        randomCharacters = DefaultRandomCharacters;
        algoTimeoutInMilliseconds = DefaultTimeoutInMilliseconds;
    }
}
