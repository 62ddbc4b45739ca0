using System.Globalization;

namespace Quillmere.Engine;

/// <summary>Cuts text only between whole characters as a reader sees them (an emoji, a letter with its marks).</summary>
public static class TextElements
{
    /// <summary>The longest start of <paramref name="text"/> of at most <paramref name="maxLength"/> chars that ends on a whole character.</summary>
    public static string Cut(string text, int maxLength)
    {
        if (text.Length <= maxLength)
            return text;
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > maxLength)
                break;
            end = next;
        }
        return text[..end];
    }

    /// <summary><paramref name="text"/> without its last whole character.</summary>
    public static string DropLast(string text)
    {
        int last = 0;
        for (int at = 0; at < text.Length; at += StringInfo.GetNextTextElementLength(text, at))
            last = at;
        return text[..last];
    }
}
