/*
 * Turns a pointer drag or keyboard moves into a straight run of cells and submits it as a word.
 * BeginSelection fixes the start cell, UpdateSelectingHighlight or ExtendSelectionTo moves the
 * end, and EndSelection passes both ends to the controller and resets the drag. The start, the
 * last end and isSelecting carry the selection between these calls. Ends pass through SnapEnd, so
 * the bar and the submitted word lie along a row, a column or a diagonal.
 */
using System.Numerics;
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Animation;
using Quillmere.Engine.Input;
using Quillmere.Game;

namespace Quillmere.View;

public sealed partial class CharacterGrid : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private bool BoardIsActive => Controller?.ActiveBoardState == BoardState.BoardActive;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!BoardIsActive || selectingHighlight is null)
            return;
        var cell = GetCharacterItemAtPosition(eventData.Position);
        // A press outside the cells starts nothing, and the drag events after it are ignored
        // because isSelecting stays false.
        if (cell is null)
            return;
        BeginSelection(cell);
        UpdateSelectingHighlight(eventData.Position);
    }

    /// <summary>
    /// Callers check beforehand that selectingHighlight exists, and place the bar afterwards, since
    /// it is shown here wherever it last lay.
    /// </summary>
    private void BeginSelection(CharacterGridItem cell)
    {
        isSelecting = true;
        startCharacter = cell;
        // Lets a release without any movement end on the start cell.
        lastEndCharacter = cell;
        AssignHighlighColor(selectingHighlight!);
        selectingHighlight!.Owner.SetActive(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (BoardIsActive)
            UpdateSelectingHighlight(eventData.Position);
    }

    /// <summary>The cell whose box (the cell plus one scaled gap, centred on it) holds the screen point.</summary>
    public CharacterGridItem? GetCharacterItemAtPosition(Vector2 screenPoint)
    {
        float w = CellFullWidth, h = CellFullHeight;
        for (int r = 0; r < characterItems.Count; r++)
        {
            var row = characterItems[r];
            for (int c = 0; c < row.Count; c++)
            {
                if (!row[c].Rect.ScreenPointToLocal(screenPoint, out var local))
                    continue;
                float x = local.X + w / 2, y = local.Y + h / 2;
                // The upper edges are excluded, so a point on the border of two adjoining boxes
                // belongs to one of them. With w = 100, local X -50 is inside and 50 is not.
                if (x >= 0 && x < w && y >= 0 && y < h)
                    return row[c];
            }
        }
        return null;
    }

    /// <summary>Moves the end of the drag to the cell under the pointer, bent onto one of the eight directions.</summary>
    public void UpdateSelectingHighlight(Vector2 screenPosition)
    {
        if (!isSelecting || startCharacter is null || selectingHighlight is null)
            return;
        var start = startCharacter;
        var end = GetCharacterItemAtPosition(screenPosition);
        // Off the cells, the selection keeps its last end, which is already snapped.
        if (end is null)
            end = lastEndCharacter ?? start;
        else
            end = SnapEnd(start, end);
        PositionHighlight(selectingHighlight, start, end);
        lastEndCharacter = end;
        end.GetComponent<AnimationPlayer>()?.Play(AnimationStates.WordPop);
    }

    /// <summary>Moves the end of the selection to <paramref name="cell"/>, bent onto one of the eight directions.</summary>
    private void ExtendSelectionTo(CharacterGridItem cell)
    {
        if (!isSelecting || startCharacter is null || selectingHighlight is null)
            return;
        var end = SnapEnd(startCharacter, cell);
        PositionHighlight(selectingHighlight, startCharacter, end);
        lastEndCharacter = end;
    }

    private CharacterGridItem SnapEnd(CharacterGridItem start, CharacterGridItem end)
    {
        int dc = end.Col - start.Col;
        int dr = end.Row - start.Row;
        if (dc == 0 || dr == 0 || dr == dc)
            return end;
        // The row needs no bound: for two cells on the board, Snap keeps it between the start row
        // and the pointed row.
        var (snappedRow, snappedCol) = Snap(start.Row, start.Col, dr, dc, currentBoard?.columnSize ?? int.MaxValue);
        return characterItems[snappedRow][snappedCol];
    }

    /// <summary>The snapped end cell of a drag from (row, col) by (dr, dc), kept within the board's columns.</summary>
    public static (int Row, int Col) Snap(int row, int col, int dr, int dc, int columnSize)
    {
        // An offset more than twice as long one way as the other becomes straight; the rest become
        // diagonals as long as the row distance. As (dr, dc), (1, 3) becomes (0, 3), (2, 3)
        // becomes (2, 2), (5, 2) becomes (5, 0) and (3, 2) becomes (3, 3).
        if (dc != 0 && dr != 0 && dr != dc)
        {
            int ac = Math.Abs(dc), ar = Math.Abs(dr);
            if (ac > ar)
            {
                if (ac - ar > ar)
                    dr = 0;
                else
                    dc = AssignKeepSign(dc, dr);
            }
            else
            {
                if (ar - ac > ac)
                    dc = 0;
                else
                    dc = AssignKeepSign(dc, dr);
            }
        }
        // Widening dc to a diagonal can cross a side edge, so both parts are shortened to keep the
        // slope. From column 1, (2, -1) widens to (2, -2), which would reach column -1, and is cut
        // to (1, -1).
        int c = col + dc;
        if (c < 0)
        {
            dc = -col;
            dr = AssignKeepSign(dr, col);
        }
        else if (c >= columnSize)
        {
            dc = columnSize - 1 - col;
            dr = AssignKeepSign(dr, dc);
        }
        return (row + dr, col + dc);
    }

    /// <summary>|b| with the sign of a.</summary>
    public static int AssignKeepSign(int a, int b) => a < 0 ? -Math.Abs(b) : Math.Abs(b);

    public void OnPointerUp(PointerEventData eventData) => EndSelection();

    private void EndSelection()
    {
        var controller = Controller;
        // The state is checked again because the board may have stopped being active during the
        // drag; the reset below still runs.
        if (startCharacter is not null && lastEndCharacter is not null && controller is not null
            && controller.ActiveBoardState == BoardState.BoardActive)
        {
            var start = new Position(startCharacter.Row, startCharacter.Col);
            var end = new Position(lastEndCharacter.Row, lastEndCharacter.Col);
            string? word = controller.OnWordSelected(start, end);
            // Runs before the reset because it takes its colour from the drag bar.
            if (!string.IsNullOrEmpty(word))
                ShowFoundWord(word, start, end);
        }
        RecolourByFound();
        isSelecting = false;
        // lastEndCharacter may keep its value: a null start blocks its use, and BeginSelection
        // sets both.
        startCharacter = null;
        selectingHighlight?.Owner.SetActive(false);
    }
}
