using Quillmere.Support;

namespace Quillmere.Content;

/// <summary>
/// The trivia bank of the Quiz mode. Each entry is { answer, question }; the answer is the word hidden
/// on the board. Built in full in the constructor; every read shuffles first.
/// </summary>
public partial class QuizInformation
{
    public List<string[]> quiz_word_eng = new();
    public List<string[]> quiz_word_kor = new();
    public List<string[]> quiz_word_jpn = new();

    public QuizInformation()
    {
        AddEnglish();
        AddKorean();
        AddJapanese();
    }

    /// <summary>Fisher–Yates from the end, with a fresh generator per call.</summary>
    public void ShuffleGenericList(List<string[]> list)
    {
        var random = new Random();
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Shuffles the list of the language in place and returns that same list.</summary>
    public List<string[]> Shuffle_Retrun(GameLanguage index)
    {
        List<string[]> list = index switch
        {
            GameLanguage.Japanese => quiz_word_jpn,
            GameLanguage.Korean => quiz_word_kor,
            _ => quiz_word_eng,
        };
        ShuffleGenericList(list);
        return list;
    }

    private void Add(List<string[]> list, string answer, string question) => list.Add(new[] { answer, question });

    partial void AddEnglish();

    partial void AddKorean();

    partial void AddJapanese();
}
