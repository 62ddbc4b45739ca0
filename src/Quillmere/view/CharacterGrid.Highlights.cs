/*
 * Draws the bars over selected and found words, colours the letters under them and floats the
 * label of a new find. ShowFoundWord marks the cells as found, adds a permanent bar through
 * HighlightWord and starts the label's tweens. PositionHighlight is shared by the drag bar and the
 * permanent ones, and it recolours the whole grid as it places a bar. The geometry rests on
 * currentScale and currentCellSize, which Setup must have set for the board first. Permanent bars
 * go into highlights, from which Clear destroys them.
 */
using System.Numerics;
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;
using Quillmere.Support;

namespace Quillmere.View;

public sealed partial class CharacterGrid
{
    private const float FloatRise = 75;
    private const float FloatMilliseconds = 1000;

    // The bar sits a little below the cells' midpoint, a little longer and thinner than its sprite, so it
    // reads as a stroke through the letters. In the bar's own unscaled units.
    private const float BarDrop = 2;
    private const float BarExtraLength = 5;
    private const float BarThinning = 10;
    /// <summary>
    /// Keeps the division by the sprite height in PositionHighlight valid when there is no sprite.
    /// </summary>
    private const float SpriteHeightWhenNone = 100;

    /// <summary>Places a bar over the cells from start to end and recolours the letters.</summary>
    public void PositionHighlight(Image highlight, CharacterGridItem start, CharacterGridItem end)
    {
        var s = start.Rect.AnchoredPosition;
        var e = end.Rect.AnchoredPosition;
        var d = e - s;
        float length = d.Length();
        float hs = highlightSprite?.Region.Height ?? SpriteHeightWhenNone;
        float x = highlightExtraSize * currentScale;
        // Scales the sprite's height to the cell side plus the scaled extra: a cell of 90, an
        // extra of 10 and a sprite 50 high give k = 2.
        float k = (currentCellSize + x) / hs;
        var rect = highlight.Rect;
        rect.AnchoredPosition = new Vector2((s.X + e.X) / 2, (s.Y + e.Y) / 2 - BarDrop);
        rect.LocalScale = new Vector3(k, k, 0);
        // The scale multiplies this size, so the wanted length is divided by k first. With k = 2
        // and centres 200 apart, (200 + 90 + 10) / 2 + 5 gives 155 units, drawn 310 long.
        rect.SizeDelta = new Vector2((length + currentCellSize + x) / k + BarExtraLength, hs - BarThinning);
        // A one-cell selection has no direction and would divide by zero, so it gets angle 0. The
        // clamp keeps a rounding error from turning Acos into NaN. Acos alone gives 0 to 180, so
        // the next line takes the sign from the vertical direction: (100, -100) becomes -45.
        float angle = length < 1e-15f ? 0 : MathF.Acos(Math.Clamp(d.X / length, -1, 1)) * (180f / MathF.PI);
        rect.LocalRotation = s.Y > e.Y ? -angle : angle;
        wordChangeColor(start, end);
    }

    /// <summary>Gives a bar its colour by the grid's colour rule.</summary>
    public void AssignHighlighColor(Image highlight)
    {
        // White stays in place when no case sets a colour, as with an empty custom list.
        float r = 1, g = 1, b = 1;
        switch (highlightType)
        {
            case HighlightType.Random:
                r = random.NextSingle();
                g = random.NextSingle();
                b = random.NextSingle();
                break;
            case HighlightType.Range:
                // The upper bound of Next is exclusive, hence the + 1 that lets the maximum itself
                // be drawn.
                r = random.Next(redMin, redMax + 1) / 255f;
                g = random.Next(greenMin, greenMax + 1) / 255f;
                b = random.Next(blueMin, blueMax + 1) / 255f;
                break;
            case HighlightType.Custom:
                if (customColors is null || customColors.Count == 0)
                {
                    Log.Error("[CharacterGrid] Custom Colors is empty.");
                    break;
                }
                // Steps before reading and wraps round: with three colours, index 2 is followed by
                // 0. The comparison also brings an index beyond a shortened list back to 0.
                customColors_number = customColors_number >= customColors.Count - 1 ? 0 : customColors_number + 1;
                var c = customColors[customColors_number];
                (r, g, b) = (c.R, c.G, c.B);
                break;
        }
        highlight.Color = new Color(r, g, b, highlightAlpha);
    }

    /// <summary>
    /// The caller places the bar and, if it is to last until the next Clear, adds it to highlights.
    /// </summary>
    public Image CreateNewHighlight()
    {
        var obj = new SceneObject("highlight", gridOverlayContainer.Owner);
        obj.Rect.Anchor = new Vector2(0, 1);
        var image = obj.AddComponent<Image>();
        image.Type = ImageType.Sliced;
        image.Sprite = highlightSprite;
        image.RaycastTarget = false;
        AssignHighlighColor(image);
        // The new bar was added behind the drag bar in sibling order, so the drag bar is moved
        // back to the end.
        selectingHighlight?.Owner.SetAsLastSibling();
        return image;
    }

    /// <summary>Adds the permanent bar of a found word.</summary>
    public void HighlightWord(Position start, Position end, bool useSelectedColour)
    {
        var h = CreateNewHighlight();
        highlights.Add(h);
        PositionHighlight(h, characterItems[start.row][start.col], characterItems[end.row][end.col]);
        // Replaces the colour that CreateNewHighlight has just assigned, so the permanent bar
        // matches the one the player dragged.
        if (useSelectedColour && selectingHighlight is not null)
            h.Color = selectingHighlight.Color;
    }

    public Text CreateFloatingText(string text, Color color, Vector2 position)
    {
        var obj = new SceneObject("found_word_floating_text", gridOverlayContainer.Owner);
        obj.Rect.Anchor = new Vector2(0, 1);
        obj.Rect.AnchoredPosition = position;
        obj.Rect.LocalScale = new Vector3(currentScale, currentScale, 1);
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.Font = IsJapanese ? letterFont_JPN : letterFont;
        label.FontSize = letterFontSize;
        label.FontStyle = letterFontStyle;
        label.Color = color;
        label.WrapLines = false;
        label.RaycastTarget = false;
        obj.AddComponent<ContentSizeFitter>().FitWidth = true;
        return label;
    }

    /// <summary>
    /// Sets flags only; the letters change colour at the next recolouring. From (2, 1) to (4, 3) it
    /// marks (2, 1), (3, 2) and (4, 3). Ends that are not on one straight line can lead off the
    /// board, where CellAt gives null and the step is skipped.
    /// </summary>
    public void wordFound(CharacterGridItem start, CharacterGridItem end)
    {
        var (dr, dc, n) = Line(start, end);
        for (int i = 0; i <= n; i++)
        {
            var cell = CellAt(start.Row + i * dr, start.Col + i * dc);
            if (cell is not null)
                cell.IsFound = true;
        }
    }

    public void wordChangeColor(CharacterGridItem start, CharacterGridItem end)
    {
        // Each letter is set once to its colour: set back and then again, the letters under a drag would count
        // as changed on every frame and be laid out anew though they look the same.
        var (dr, dc, n) = Line(start, end);
        for (int r = 0; r < characterItems.Count; r++)
        {
            var row = characterItems[r];
            for (int c = 0; c < row.Count; c++)
            {
                var cell = row[c];
                cell.characterText.Color = cell.IsFound || OnLine(start, dr, dc, n, r, c) ? letterSelectColor : letterColor;
            }
        }
    }

    /// <summary>Whether the cell at (row, col) is one of the n + 1 cells from start in steps of (dr, dc).</summary>
    private static bool OnLine(CharacterGridItem start, int dr, int dc, int n, int row, int col)
    {
        // The steps are -1, 0 or 1, so multiplying by one undoes its sign and gives the index
        // along the line. From (2, 5) in steps (1, -1), cell (4, 3) gives i = 2 and matches; cell
        // (4, 4) also gives 2 but fails the column test. With both steps 0, just the start cell
        // matches.
        int i = dr != 0 ? (row - start.Row) * dr : (col - start.Col) * dc;
        return i >= 0 && i <= n && start.Row + i * dr == row && start.Col + i * dc == col;
    }

    private void ShowFoundWord(string word, Position start, Position end)
    {
        var startCell = characterItems[start.row][start.col];
        var endCell = characterItems[end.row][end.col];
        // Must come before HighlightWord, whose recolouring reads the found flags.
        wordFound(startCell, endCell);
        HighlightWord(start, end, true);
        var m = (startCell.Rect.AnchoredPosition + endCell.Rect.AnchoredPosition) / 2;
        var label = CreateFloatingText(word, selectingHighlight?.Color ?? Color.White, m);
        var rise = Tween.PositionY(label.Rect, TweenStyle.Linear, m.Y, m.Y + FloatRise, FloatMilliseconds, false, LoopType.None);
        // m.Y is an anchored position, so the tween has to move that coordinate.
        rise?.SetUseAnchoredPosition(true);
        var fade = Tween.Colour(label, TweenStyle.Linear, label.Color, label.Color.WithAlpha(0), FloatMilliseconds, LoopType.None);
        // Both tweens last equally long, so the cleanup hangs on the fade alone.
        fade?.SetFinishCallback(static obj => SceneObject.Destroy(obj));
    }

    /// <summary>
    /// Takes the selection colour off letters that a drag merely passed over.
    /// </summary>
    private void RecolourByFound()
    {
        for (int r = 0; r < characterItems.Count; r++)
        {
            var row = characterItems[r];
            for (int c = 0; c < row.Count; c++)
                row[c].characterText.Color = row[c].IsFound ? letterSelectColor : letterColor;
        }
    }

    /// <summary>Row step, column step (each -1, 0 or 1) and the number of steps from start to end.</summary>
    private static (int Dr, int Dc, int N) Line(CharacterGridItem start, CharacterGridItem end) =>
        (Math.Sign(end.Row - start.Row), Math.Sign(end.Col - start.Col),
         Math.Max(Math.Abs(end.Row - start.Row), Math.Abs(end.Col - start.Col)));

    private CharacterGridItem? CellAt(int r, int c) =>
        r >= 0 && r < characterItems.Count && c >= 0 && c < characterItems[r].Count ? characterItems[r][c] : null;
}
