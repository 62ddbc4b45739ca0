using System.Numerics;
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Support;

namespace Quillmere.View;

public sealed partial class CharacterGrid
{
    private const float Margin = 20;
    private const float FadeInMilliseconds = 400;

    /// <summary>Configures the cell layout for a board and returns the cell side.</summary>
    public float SetupGridContainer(int rows, int columns)
    {
        var size = gridContainer.Size;
        // The spacing uses the scale of the board laid out before, as the layout always has.
        float s = currentScale;
        float cw = (size.X - spacing.X * s * (columns - 1) - 2 * Margin) / columns;
        float ch = (size.Y - spacing.Y * s * (rows - 1) - 2 * Margin) / rows;
        float c = MathF.Min(MathF.Min(cw, ch), maxCellSize);
        gridLayout.CellSize = new Vector2(c, c);
        gridLayout.Spacing = new Vector2(spacing.X * s, spacing.Y * s);
        gridLayout.Padding = Padding.All(Margin);
        gridLayout.Constraint = GridConstraint.FixedColumnCount;
        gridLayout.ConstraintCount = columns;
        gridLayout.ChildAlignment = TextAnchor.MiddleCenter;
        return c;
    }

    /// <summary>Lays out <paramref name="board"/> and fades its letters in.</summary>
    public void Setup(Board board)
    {
        Clear();
        float c = SetupGridContainer(board.rowSize, board.columnSize);
        currentScale = maxCellSize > 0 ? c / maxCellSize : 1;
        currentCellSize = c;
        var font = IsJapanese ? letterFont_JPN : letterFont;
        for (int i = 0; i < board.boardCharacters.Count; i++)
        {
            var row = new List<CharacterGridItem>(board.boardCharacters[i].Count);
            characterItems.Add(row);
            for (int j = 0; j < board.boardCharacters[i].Count; j++)
            {
                var obj = characterPool.GetObject();
                var item = obj.GetComponent<CharacterGridItem>()!;
                item.Row = i;
                item.Col = j;
                obj.SetActive(true);
                obj.SetParent(gridContainer.Owner);
                obj.SetAsLastSibling();
                var text = item.characterText;
                text.Value = board.boardCharacters[i][j].ToString().ToUpperInvariant();
                text.Rect.LocalScale = new Vector3(currentScale, currentScale, 1);
                text.Rect.AnchoredPosition = letterOffsetInCell * currentScale;
                text.Color = letterColor;
                text.Font = font;
                item.IsFound = false;
                row.Add(item);
            }
        }
        currentBoard = board;
        // Place the cells now, so hits and bars are right before the next layout pass.
        gridLayout.SetLayout();
        Tween.GroupAlpha(gridCanvasGroup, TweenStyle.EaseOut, 0, 1, FadeInMilliseconds);
    }

    /// <summary>Returns every cell to the pool, removes the bars of found words and hides the letters.</summary>
    public void Clear()
    {
        characterPool.ReturnAllObjectsToPool();
        characterItems.Clear();
        foreach (var h in highlights)
            SceneObject.Destroy(h.Owner);
        highlights.Clear();
        revealedHighlights.Clear();
        // A fade still running from the last board would bring the letters back.
        Tween.RemoveTween(gridCanvasGroup.Owner, TweenType.CanvaGroup);
        gridCanvasGroup.Alpha = 0;
        if (customColors is not null)
            customColors_number = customColors.Count == 0 ? 0 : random.Next(customColors.Count);
    }
}
