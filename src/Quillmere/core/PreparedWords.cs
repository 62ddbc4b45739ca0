using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

/// <summary>
/// The config's words as the placement needs them: each listed word, the same without spaces and, in Quiz,
/// its question. Made once per generation so that spaces are removed and questions looked up only once.
/// </summary>
internal sealed class PreparedWords
{
    public readonly string[] Listed;
    public readonly string[] NoSpaces;
    public readonly string?[] Questions;

    /// <summary>False for a word that no attempt can place: empty, longer than every line, or spelling a filter word.</summary>
    public readonly bool[] Placeable;

    /// <summary>Per word, the characters the fill pool lacks (each once), which the fill scatters as decoys.</summary>
    public readonly string[] Lacking;

    private PreparedWords(int count)
    {
        Listed = new string[count];
        NoSpaces = new string[count];
        Questions = new string?[count];
        Placeable = new bool[count];
        Lacking = new string[count];
    }

    public int Count => Listed.Length;

    /// <summary>How many words some attempt can place; a board holding that many is as complete as it gets.</summary>
    public int PlaceableCount { get; private set; }

    /// <summary>Logs the warning for each empty word (and for a missing list or question) once.</summary>
    public static PreparedWords From(BoardConfig config, bool isQuiz, bool sortLongestFirst = false)
    {
        if (config.words is null)
        {
            Log.Warning("[WordSearch] The word list is missing; the board gets no words.");
            return new PreparedWords(0);
        }
        var prepared = new PreparedWords(config.words.Count);
        for (int i = 0; i < prepared.Count; i++)
            prepared.Listed[i] = config.words[i] ?? "";
        if (sortLongestFirst)
            SortLongestFirst(prepared.Listed);
        for (int i = 0; i < prepared.Count; i++)
        {
            string word = prepared.Listed[i];
            prepared.NoSpaces[i] = RemoveSpaces(word);
            if (prepared.NoSpaces[i].Length == 0)
                Log.Warning("[WordSearch] One of the words is an empty string.");
            if (isQuiz)
                prepared.Questions[i] = QuestionOf(config, word);
        }
        return prepared;
    }

    /// <summary>Marks the words that can be placed at all and notes the characters of each that the pool lacks.</summary>
    public void Classify(int rows, int columns, FilterIndex filter, CharacterSet pool)
    {
        int longestLine = Math.Max(rows, columns);
        PlaceableCount = 0;
        for (int i = 0; i < Count; i++)
        {
            string word = NoSpaces[i];
            Placeable[i] = word.Length > 0 && word.Length <= longestLine && !filter.SpelledIn(word);
            Lacking[i] = Placeable[i] ? pool.Lacking(word) : "";
            if (Placeable[i])
                PlaceableCount++;
        }
    }

    /// <summary>Longest first, counting spaces; stable, so words of equal length keep their order.</summary>
    private static void SortLongestFirst(string[] words)
    {
        for (int i = 1; i < words.Length; i++)
        {
            string word = words[i];
            int j = i - 1;
            while (j >= 0 && words[j].Length < word.Length)
            {
                words[j + 1] = words[j];
                j--;
            }
            words[j + 1] = word;
        }
    }

    public static string RemoveSpaces(string? word) =>
        word is null ? "" : word.Contains(' ') ? word.Replace(" ", "") : word;

    /// <summary>The question at the first index holding an equal word, so a repeated word always gets its first question.</summary>
    public static string QuestionOf(BoardConfig config, string word)
    {
        int index = config.words?.FindIndex(w => string.Equals(w ?? "", word, StringComparison.Ordinal)) ?? -1;
        if (index >= 0 && config.words_question is not null && index < config.words_question.Count)
            return config.words_question[index] ?? "";
        Log.Warning("[WordSearch] The quiz word has no question: " + word);
        return "";
    }
}
