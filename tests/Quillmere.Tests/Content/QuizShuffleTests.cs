/*
 * Tests how the quiz bank picks a list by language and shuffles it. Shuffle_Retrun returns the
 * bank's own list, reordered in place, so the tests compare references with Assert.Same and take
 * copies before a later call changes the order. Each test builds its own bank to keep those
 * changes from reaching another.
 */
using Quillmere.Content;
using Quillmere.Support;

namespace Quillmere.Tests.Content;

public class QuizShuffleTests
{
    /// <summary>
    /// C# lets any integer be cast to an enum, so 3, -1 and 100 reach the method as undefined
    /// languages and must fall back to English rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(100)]
    public void Any_index_but_Korean_and_Japanese_gets_the_English_list(int index)
    {
        var bank = new QuizInformation();
        Assert.Same(bank.quiz_word_eng, bank.Shuffle_Retrun((GameLanguage)index));
    }

    [Fact]
    public void Korean_and_Japanese_indexes_get_their_own_lists()
    {
        var bank = new QuizInformation();
        Assert.Same(bank.quiz_word_kor, bank.Shuffle_Retrun((GameLanguage)1));
        Assert.Same(bank.quiz_word_jpn, bank.Shuffle_Retrun((GameLanguage)2));
    }

    [Fact]
    public void Repeated_calls_reorder_the_same_list_without_losing_entries()
    {
        var bank = new QuizInformation();
        var before = bank.quiz_word_eng.ToList();

        var first = bank.Shuffle_Retrun(0);
        // This copy is needed because first and second are the same object; without it the last
        // check would compare the list with itself.
        var afterFirst = first.ToList();
        var second = bank.Shuffle_Retrun(0);

        Assert.Same(first, second);
        Assert.Equal(Keys(before), Keys(second));
        // 249 entries landing in the same order twice would take odds of one in 249 factorial.
        Assert.NotEqual(afterFirst, second.ToList());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Lists_of_zero_or_one_entry_stay_as_they_are(int count)
    {
        var only = new[] { "Nile", "What is the longest river in Africa?" };
        var list = Enumerable.Repeat(only, count).ToList();

        new QuizInformation().ShuffleGenericList(list);

        Assert.Equal(count, list.Count);
        Assert.All(list, e => Assert.Same(only, e));
    }

    [Fact]
    public void Every_order_of_three_entries_comes_up_about_equally_often()
    {
        var bank = new QuizInformation();
        string[] a = { "A", "a" }, b = { "B", "b" }, c = { "C", "c" };
        var seen = new Dictionary<string, int>();
        const int runs = 6000;
        for (int i = 0; i < runs; i++)
        {
            // A fresh list in the same starting order makes each run independent; shuffling one
            // list on and on could even out a bias and hide it.
            var list = new List<string[]> { a, b, c };
            bank.ShuffleGenericList(list);
            string order = string.Concat(list.Select(e => e[0]));
            seen[order] = seen.GetValueOrDefault(order) + 1;
        }

        // Expected 1000 each with a spread of about 29; a biased or cyclic shuffle misses orders or skews them far more.
        Assert.Equal(6, seen.Count);
        // The bounds lie 150 from the mean, about five times the spread, so a fair shuffle very
        // rarely fails.
        Assert.All(seen, kv => Assert.InRange(kv.Value, 850, 1150));
    }

    /// <summary>
    /// Sorting removes the order but keeps repeats, so a lost or doubled entry still shows. The
    /// line break keeps "ab" + "c" apart from "a" + "bc".
    /// </summary>
    private static List<string> Keys(IEnumerable<string[]> entries) =>
        entries.Select(e => e[0] + "\n" + e[1]).OrderBy(k => k, StringComparer.Ordinal).ToList();
}
