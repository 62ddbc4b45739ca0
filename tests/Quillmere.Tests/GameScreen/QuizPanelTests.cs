/*
 * Plays Quiz boards built from small known banks to check the question shown and the list entry of
 * each answer. QuizWith installs a bank, starts the mode and passes the intro. The tests then loop
 * while the board is active, reading the current answer before FindNext, because finding it moves
 * the panel on to the next.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.GameScreen;

/// <summary>The Quiz panel, one answer at a time: the question asked is that answer's, and a found answer's entry goes.</summary>
public sealed class QuizPanelTests
{
    /// <summary>
    /// The tests look questions up by the board's own words, so the keys must match those words
    /// exactly, capitals included.
    /// </summary>
    private static readonly Dictionary<string, string> Plain = new()
    {
        ["Lion"] = "Which big cat wears a mane?",
        ["Owl"] = "Which bird hoots at night?",
        ["Ant"] = "Which insect lives in a colony under a hill?",
        ["Hen"] = "Which bird lays the eggs we eat?",
        ["Tiger"] = "Which big cat has stripes?",
        ["Ox"] = "Which animal pulls a plough?",
    };

    /// <summary>
    /// Every answer holds a space, so whichever words the board picks, the keys of the list entries
    /// differ from the words themselves.
    /// </summary>
    private static readonly Dictionary<string, string> Spaced = new()
    {
        ["Sea Cow"] = "What is another name for a manatee?",
        ["Red Fox"] = "Which fox is the commonest?",
        ["Bee Hive"] = "Where does honey come from?",
        ["Cat Nap"] = "What is a short sleep called?",
        ["Dog Day"] = "What is a hot summer day called?",
        ["Elk Run"] = "What is a trail of elks called?",
    };

    /// <summary>
    /// Replaces the English list alone and does so before Start, since the board draws its words
    /// from it. Each entry is a pair with the answer first and the question second.
    /// </summary>
    private static GameScreenScript QuizWith(Dictionary<string, string> bank)
    {
        var s = new GameScreenScript();
        var english = s.C.QuizCategoryInfos!.quiz_word_eng;
        english.Clear();
        foreach (var (answer, question) in bank)
            english.Add(new[] { answer, question });
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        return s;
    }

    [Fact]
    public void Every_question_asked_is_the_question_of_the_answer_hidden_on_the_board()
    {
        using var s = QuizWith(Plain);
        var board = s.C.ActiveBoard!;
        // Words and questions are parallel lists: the question at an index belongs to the word at
        // the same index.
        Assert.Equal(board.usedWords.Select(w => Plain[w]), board.usedQuestions);

        var asked = new List<(string Answer, string Question)>();
        while (s.C.ActiveBoardState == BoardState.BoardActive)
        {
            // The panel's text is stored beside the answer current at that moment. The last find
            // ends the loop by changing the board's state.
            asked.Add((s.List.currentSequentialWord, s.Text(s.List.UI_Quiz!, "QuizExplaing")));
            s.FindNext();
            s.Step();
        }

        // Also fixes the order: answers are asked in the order in which the board lists them.
        Assert.Equal(board.usedWords, asked.Select(a => a.Answer));
        Assert.All(asked, a => Assert.Equal(Plain[a.Answer], a.Question));
    }

    [Fact]
    public void A_found_answer_with_a_space_slides_its_entry_away_like_any_other()
    {
        using var s = QuizWith(Spaced);
        var board = s.C.ActiveBoard!;
        Assert.All(board.usedWords, w => Assert.Contains(' ', w));
        // At least two words are needed to see both outcomes below: another entry taking the
        // place, and nothing left to show.
        Assert.True(board.usedWords.Count >= 2);

        while (s.C.ActiveBoardState == BoardState.BoardActive)
        {
            string found = s.List.currentSequentialWord;
            // Entries are keyed without spaces, so "Sea Cow" is looked up as "SeaCow". The object
            // is fetched before the find so that its disappearance can be checked afterwards.
            var entry = s.List.wordListItems[found.Replace(" ", "")].Owner;
            Assert.True(entry.ActiveSelf);
            s.FindNext();

            // The entry slides away before it is deactivated, so the check must wait for the slide
            // to end.
            s.Seconds(0.6f);
            Assert.False(entry.ActiveSelf);
            // Empty after the last answer, when no entry may stay visible. Otherwise the next
            // answer's entry must be the only one showing.
            string next = s.List.currentSequentialWord;
            var shown = s.List.sequentialItemPool_Quiz.instantiatedObjects.Where(o => o.ActiveSelf).ToList();
            if (next.Length > 0)
                Assert.Equal(new[] { s.List.wordListItems[next.Replace(" ", "")].Owner }, shown);
            else
                Assert.Empty(shown);
        }
    }
}
