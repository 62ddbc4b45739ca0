using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>
/// Chooses how many rows the full word list is spread over, and how large its entries are drawn, so that the
/// rows fit the panel's width and the panel fits the height the screen has for it. Follows the list's own
/// flow (a row closes once it is as wide as the average row) to know the rows it will really make.
/// </summary>
public static class WordRows
{
    public readonly record struct Layout(int Rows, float Scale, float Height);

    private const float ScaleStep = 0.05f;
    private const float SmallestScale = 0.4f;

    /// <summary>Fills <paramref name="widths"/> with the entries' widths (0 for a hidden one) and returns the tallest entry's height.</summary>
    public static float Measure(WordListLayoutGroup words, List<float> widths)
    {
        widths.Clear();
        var kids = words.Owner.Children;
        float entryHeight = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var size = kids[i].GetComponent<WordListItem>()?.PreferredSize ?? default;
            widths.Add(size.X);
            entryHeight = MathF.Max(entryHeight, size.Y);
        }
        return entryHeight;
    }

    /// <param name="width">Room across, in the panel's units.</param>
    /// <param name="room">Room down for the rows themselves.</param>
    public static Layout Plan(IReadOnlyList<float> widths, float entryHeight, float spacing, float width, float room, float maxScale)
    {
        Layout? fallback = null;
        for (float scale = maxScale; scale >= SmallestScale - 1e-4f; scale -= ScaleStep)
        {
            for (int rows = 1; rows <= Math.Max(1, widths.Count); rows++)
            {
                var (used, widest) = Flow(widths, spacing, rows);
                if (widest * scale > width)
                    continue;
                float height = used * entryHeight + (used - 1) * spacing;
                var layout = new Layout(rows, scale, height);
                if (height * scale <= room)
                    return layout;
                fallback ??= layout;
                break;
            }
        }
        return fallback ?? new Layout(Math.Max(1, widths.Count), SmallestScale, entryHeight * widths.Count);
    }

    /// <summary>The rows the list's flow makes with <paramref name="rows"/> as its target, and the widest of them.</summary>
    public static (int Used, float Widest) Flow(IReadOnlyList<float> widths, float spacing, int rows)
    {
        float total = 0;
        for (int i = 0; i < widths.Count; i++)
            total += widths[i] + (i > 0 ? spacing : 0);
        float target = total / rows;
        int used = 0;
        float x = 0, shown = 0, widest = 0;
        for (int i = 0; i < widths.Count; i++)
        {
            if (widths[i] > 0)
                shown = x + widths[i];
            x += widths[i] + spacing;
            if (x >= target && target > 0)
            {
                if (shown > 0)
                    used++;
                widest = MathF.Max(widest, shown);
                x = shown = 0;
            }
        }
        if (shown > 0)
            used++;
        widest = MathF.Max(widest, shown);
        return (Math.Max(1, used), widest);
    }
}
