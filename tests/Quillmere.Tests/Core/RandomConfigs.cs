using Quillmere.Core;
using Quillmere.Tests.Core.Fixtures;

namespace Quillmere.Tests.Core;

/// <summary>Reproducible random requests in the three character pools.</summary>
internal static class RandomConfigs
{
    public static readonly string[] Pools = [CharacterPools.English, CharacterPools.Korean, CharacterPools.Japanese];

    /// <summary>
    /// A board of 7 to 12 rows and columns with up to 10 words. English draws real words (some joined by a space);
    /// the other pools draw strings of their own characters. Some filter words are cut from the hidden words so
    /// that placements get withdrawn; a short budget keeps impossible lists quick.
    /// </summary>
    public static BoardConfig Make(int pool, int seed)
    {
        var random = new Random(seed * 31 + pool);
        string chars = Pools[pool];
        int rows = random.Next(7, 13);
        int columns = random.Next(3) == 0 ? random.Next(7, 13) : rows;
        int longest = Math.Max(rows, columns);
        var words = new List<string>();
        int count = random.Next(1, 11);
        for (int i = 0; i < count; i++)
            words.Add(pool == 0 ? EnglishWord(random, longest) : PoolWord(random, chars, 2, Math.Min(longest, 8)));

        var filter = new List<string>();
        for (int i = 0; i < 8; i++)
            filter.Add(PoolWord(random, pool == 0 ? chars : chars[..24], 3, 3));
        if (random.Next(2) == 0)
        {
            string victim = words[random.Next(words.Count)].Replace(" ", "");
            if (victim.Length >= 3)
                filter.Add(victim.Substring(random.Next(victim.Length - 2), 3));
        }
        return new BoardConfig
        {
            rowSize = rows,
            columnSize = columns,
            words = words,
            words_question = words.Select(w => "Which word is " + w + "?").ToList(),
            filterWords = filter,
            randomCharacters = chars,
            algoTimeoutInMilliseconds = 20,
        };
    }

    public static IEnumerable<object[]> Cases(int perPool) =>
        Enumerable.Range(0, Pools.Length).SelectMany(p => Enumerable.Range(0, perPool).Select(s => new object[] { p, s }));

    private static string EnglishWord(Random random, int longest)
    {
        var fitting = CommonEnglishWords.All.Where(w => w.Length <= longest).ToArray();
        string word = fitting[random.Next(fitting.Length)];
        if (random.Next(8) == 0)
        {
            string second = fitting[random.Next(fitting.Length)];
            if (word.Length + second.Length <= longest)
                word += " " + second;
        }
        return word;
    }

    private static string PoolWord(Random random, string chars, int min, int max)
    {
        var word = new char[random.Next(min, max + 1)];
        for (int i = 0; i < word.Length; i++)
            word[i] = chars[random.Next(chars.Length)];
        return new string(word);
    }
}
