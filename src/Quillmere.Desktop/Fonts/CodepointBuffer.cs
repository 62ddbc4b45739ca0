/*
 * Decodes UTF-16 into one array that is reused and only ever grows.
 */
namespace Quillmere.Desktop.Fonts;

/// <summary>A reusable buffer of a text's codepoints (surrogate pairs joined), so measuring and drawing allocate nothing.</summary>
public sealed class CodepointBuffer
{
    private int[] items = new int[256];

    public int Count { get; private set; }

    public ReadOnlySpan<int> Span => items.AsSpan(0, Count);

    /// <summary>
    /// The returned span views the shared array, so use it before the next call overwrites it.
    /// </summary>
    public ReadOnlySpan<int> Decode(ReadOnlySpan<char> text)
    {
        // One slot per char is enough, since a codepoint takes one or two chars.
        if (items.Length < text.Length)
            items = new int[Math.Max(text.Length, items.Length * 2)];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                items[n++] = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else
            {
                // An unpaired surrogate lands here too and keeps its own value.
                items[n++] = c;
            }
        }
        Count = n;
        return Span;
    }
}
