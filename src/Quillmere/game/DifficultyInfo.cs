namespace Quillmere.Game;

/// <summary>The shape of a board: its size, how many words and how long, and the clock of timed modes.</summary>
public class DifficultyInfo
{
    public string difficultyName = "";
    public int boardRowSize;
    public int boardColumnSize;
    public int maxWords;

    /// <summary>Longest word, spaces not counted, that the word choice takes.</summary>
    public int maxWordLength;

    /// <summary>Seconds on the clock when a timed puzzle starts.</summary>
    public float timedModeStartTime;

    /// <summary>Seconds credited for each word found.</summary>
    public float timedModeFoundBouns;
}
