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

    private PreparedWords(int count)
    {
        Listed = new string[count];
        NoSpaces = new string[count];
        Questions = new string?[count];
    }

    public int Count => Listed.Length;

    /// <summary>Logs the warning for each empty word (and for a missing list or question) once.</summary>
    public static PreparedWords From(BoardConfig config, bool isQuiz)
    {
        if (config.words is null)
        {
            Log.Warning("[WordSearch] The word list is missing; the board gets no words.");
            return new PreparedWords(0);
        }
        var prepared = new PreparedWords(config.words.Count);
        for (int i = 0; i < prepared.Count; i++)
        {
            string word = config.words[i] ?? "";
            prepared.Listed[i] = word;
            prepared.NoSpaces[i] = RemoveSpaces(word);
            if (prepared.NoSpaces[i].Length == 0)
                Log.Warning("[WordSearch] One of the words is an empty string.");
            if (isQuiz)
                prepared.Questions[i] = QuestionOf(config, word);
        }
        return prepared;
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
