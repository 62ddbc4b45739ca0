using Quillmere.Engine;
using Quillmere.Engine.Input;
using Quillmere.Game;

namespace Quillmere.View;

/// <summary>
/// Keyboard play: the arrows move a cursor over the cells; Space or Enter starts a selection at the cursor
/// and a second press ends it there, with the same snapping and matching as a drag.
/// </summary>
public sealed partial class CharacterGrid
{
    /// <summary>The cursor's mark, laid over the cell it is on; set with the scene.</summary>
    public SceneObject? keyboardCursor;

    private int cursorRow;
    private int cursorCol;
    private bool keyboardSelecting;

    /// <summary>The cell under the keyboard cursor, while it is shown.</summary>
    public (int Row, int Col)? CursorCell => keyboardCursor is { ActiveSelf: true } ? (cursorRow, cursorCol) : null;

    protected override void Update()
    {
        var (across, down) = Scene.NavigationKeyPressed switch
        {
            NavigationKey.Left => (-1, 0),
            NavigationKey.Right => (1, 0),
            NavigationKey.Up => (0, -1),
            NavigationKey.Down => (0, 1),
            _ => (0, 0),
        };
        bool confirm = Scene.ConfirmKeyPressed;
        bool playing = BoardIsActive && characterItems.Count > 0;
        if (!playing)
            HideCursor();
        bool blocked = !playing || KeysBlocked();
        // While the board is played it takes the arrows and Enter from the buttons' focus.
        if (!blocked)
            Scene.KeyboardClaim = this;
        else if (Scene.KeyboardClaim == this)
            Scene.KeyboardClaim = null;
        // A button that Tab focused beside the board takes Enter; an arrow gives the keys back (the focus lets go).
        if (Scene.ButtonFocused)
            confirm = false;
        if (blocked || (across == 0 && down == 0 && !confirm))
            return;
        bool wasShown = keyboardCursor is { ActiveSelf: true };
        if (wasShown)
        {
            cursorRow = Math.Clamp(cursorRow + down, 0, characterItems.Count - 1);
            cursorCol = Math.Clamp(cursorCol + across, 0, characterItems[cursorRow].Count - 1);
        }
        else
        {
            cursorRow = Math.Clamp(cursorRow, 0, characterItems.Count - 1);
            cursorCol = Math.Clamp(cursorCol, 0, characterItems[cursorRow].Count - 1);
        }
        var cell = characterItems[cursorRow][cursorCol];
        ShowCursorOn(cell);
        if (keyboardSelecting)
            ExtendSelectionTo(cell);
        if (!confirm)
            return;
        if (!keyboardSelecting && selectingHighlight is not null)
        {
            keyboardSelecting = true;
            BeginSelection(cell);
            PositionHighlight(selectingHighlight, cell, cell);
        }
        else if (keyboardSelecting)
        {
            keyboardSelecting = false;
            EndSelection();
        }
    }

    // Keys reach the board only while nothing lies over it and the clock may run.
    private bool KeysBlocked()
    {
        var controller = Controller;
        return controller is { IsPause: true } || controller?.Shell?.AnyPopupOpen == true;
    }

    private void ShowCursorOn(CharacterGridItem cell)
    {
        if (keyboardCursor is null)
            return;
        if (keyboardCursor.Parent != cell.Owner)
        {
            keyboardCursor.SetParent(cell.Owner);
            keyboardCursor.Rect.Stretch();
        }
        keyboardCursor.SetAsLastSibling();
        keyboardCursor.SetActive(true);
    }

    private void HideCursor()
    {
        keyboardSelecting = false;
        if (keyboardCursor is { ActiveSelf: true })
            keyboardCursor.SetActive(false);
    }
}
