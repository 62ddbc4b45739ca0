using System.Runtime.CompilerServices;

namespace Quillmere.Core;

/// <summary>
/// The characters of a fill pool as a bit set, to tell cheaply which characters of a word the fill can never
/// produce. A Latin letter counts in both cases, as the board shows it in capitals. Built once per pool string.
/// </summary>
internal sealed class CharacterSet
{
    private static readonly ConditionalWeakTable<string, CharacterSet> cache = new();

    private readonly ulong[] bits = new ulong[(char.MaxValue + 1) / 64];

    private CharacterSet(string pool)
    {
        foreach (char ch in pool)
        {
            Add(ch);
            Add(FilterIndex.Fold(ch));
            if (ch is >= 'a' and <= 'z')
                Add((char)(ch - 'a' + 'A'));
        }
    }

    public static CharacterSet For(string pool) => cache.GetValue(pool, static p => new CharacterSet(p));

    public bool Contains(char ch) => (bits[ch >> 6] & (1ul << ch)) != 0;

    /// <summary>The characters of <paramref name="word"/> outside the set, each once in order of appearance; "" when none.</summary>
    public string Lacking(string word)
    {
        int i = 0;
        while (i < word.Length && Contains(word[i]))
            i++;
        if (i == word.Length)
            return "";
        string lacking = "";
        for (; i < word.Length; i++)
        {
            char ch = word[i];
            if (!Contains(ch) && lacking.IndexOf(ch) < 0)
                lacking += ch;
        }
        return lacking;
    }

    private void Add(char ch) => bits[ch >> 6] |= 1ul << ch;
}
