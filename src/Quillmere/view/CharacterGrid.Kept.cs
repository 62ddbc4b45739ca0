using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.View;

public sealed partial class CharacterGrid
{
    /// <summary>The bar of a word the clock ran out on: grey and see-through, so it reads as shown, not found.</summary>
    public static readonly Color MissedBarColour = new(0.45f, 0.47f, 0.52f, 0.45f);

    /// <summary>Bars of the words revealed at time-up, kept apart from the found ones.</summary>
    public List<Image> revealedHighlights = new();

    /// <summary>Draws the bar of a word found in an earlier run, in the colour it had, without the floating label.</summary>
    public void ShowKeptWord(Position start, Position end, Color colour)
    {
        if (CellAt(start.row, start.col) is not { } first || CellAt(end.row, end.col) is not { } last)
            return;
        wordFound(first, last);
        var bar = CreateNewHighlight();
        highlights.Add(bar);
        PositionHighlight(bar, first, last);
        bar.Color = colour;
        RecolourByFound();
    }

    /// <summary>Shows where a word nobody found lay, with a muted bar; its letters keep their colour.</summary>
    public void RevealMissed(Position start, Position end)
    {
        if (CellAt(start.row, start.col) is not { } first || CellAt(end.row, end.col) is not { } last)
            return;
        var bar = CreateNewHighlight();
        highlights.Add(bar);
        revealedHighlights.Add(bar);
        PositionHighlight(bar, first, last);
        bar.Color = MissedBarColour;
        RecolourByFound();
    }
}
