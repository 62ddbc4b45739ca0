/*
 * Breaks text into lines for a maximum width, recording each as a start, length and width that
 * index the given string. Break splits at newlines and hands each stretch to BreakParagraph, which
 * measures growing prefixes and cuts at the last break chance. The caller's list is cleared first,
 * then filled in text order.
 */
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine;

/// <summary>Line breaking shared by texts and their preferred sizes.</summary>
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
            int lastBreak = -1;
            // One character is taken even if it alone overflows, so each pass advances and the
            // loop ends.
            int fit = lineStart + 1;
            for (int i = lineStart + 1; i <= end; i++)
            {
                if (measurer.Measure(font, size, style, text.AsSpan(lineStart, i - lineStart)) > maxWidth)
                    break;
                fit = i;
                if (i < end && (text[i] == ' ' || IsWideScript(text[i]) || IsWideScript(text[i - 1])))
                    lastBreak = i;
            }
            // With "ab cd" and room for four characters, fit is 4 and lastBreak 2: the line is
            // "ab", and "cd" starts the next.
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
}
