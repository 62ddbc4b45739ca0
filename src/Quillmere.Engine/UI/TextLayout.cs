using Quillmere.Engine.Rendering;

namespace Quillmere.Engine;

/// <summary>
/// Line breaking shared by texts and their preferred sizes: at spaces, and between two characters of Hangul,
/// kana or kanji where the paragraph has no spaces to break at, never before a closing mark.
/// </summary>
internal static class TextLayout
{
    public static void Break(string text, float maxWidth, Font? font, int size, FontStyle style, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        int paragraphStart = 0;
        // The loop runs one past the end so that the last paragraph is added without a closing
        // newline; empty text gives one empty line.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;
            BreakParagraph(text, paragraphStart, i, maxWidth, font, size, style, measurer, lines);
            paragraphStart = i + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float maxWidth, Font? font, int size, FontStyle style, ITextMeasurer measurer, List<TextLine> lines)
    {
        // Korean, and Japanese written in spaced kana, put spaces between their words: such a paragraph breaks
        // at a space, and between two characters only where a word is longer than the line.
        bool spaced = HasSpacedWideScript(text, start, end);
        int lineStart = start;
        while (true)
        {
            float full = measurer.Measure(font, size, style, text.AsSpan(lineStart, end - lineStart));
            if (full <= maxWidth || end - lineStart <= 1)
            {
                lines.Add(new TextLine(lineStart, end - lineStart, full));
                return;
            }
            // Grow the line one character at a time until it overflows, remembering the last break chance.
            int lastSpace = -1, lastWide = -1;
            int fit = lineStart + 1;
            for (int i = lineStart + 1; i <= end; i++)
            {
                if (measurer.Measure(font, size, style, text.AsSpan(lineStart, i - lineStart)) > maxWidth)
                    break;
                fit = i;
                if (i >= end)
                    continue;
                if (text[i] == ' ')
                    lastSpace = i;
                else if ((IsWideScript(text[i]) || IsWideScript(text[i - 1])) && MayBreakBetween(text[i - 1], text[i]))
                    lastWide = i;
            }
            int lastBreak = spaced && lastSpace > lineStart ? lastSpace : Math.Max(lastSpace, lastWide);
            int cut = fit >= end ? end : lastBreak > lineStart ? lastBreak : fit;
            int trimmedEnd = cut;
            while (trimmedEnd > lineStart && text[trimmedEnd - 1] == ' ')
                trimmedEnd--;
            var span = text.AsSpan(lineStart, trimmedEnd - lineStart);
            lines.Add(new TextLine(lineStart, trimmedEnd - lineStart, measurer.Measure(font, size, style, span)));
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ')
                lineStart++;
            if (lineStart >= end)
                return;
        }
    }

    private static bool IsWideScript(char c) => c >= '\u1100';

    // Closing marks, small kana and the long vowel mark never begin a line; opening brackets never end one.
    private const string NoLineStart = "、。，．・：；？！）」』】〕〉》ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.!?:;)]}%";
    private const string NoLineEnd = "（「『【〔〈《([{";

    private static bool MayBreakBetween(char before, char after) => NoLineStart.IndexOf(after) < 0 && NoLineEnd.IndexOf(before) < 0;

    private static bool HasSpacedWideScript(string text, int start, int end)
    {
        bool space = false, wide = false;
        for (int i = start; i < end && !(space && wide); i++)
        {
            space |= text[i] == ' ';
            wide |= IsWideScript(text[i]);
        }
        return space && wide;
    }
}
