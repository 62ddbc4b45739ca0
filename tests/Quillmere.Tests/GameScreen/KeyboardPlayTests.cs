/*
 * Plays boards through navigation and confirm presses and checks the grid's cursor, the found
 * words and the open popups. Press and Confirm each send one key and then step the game, so the
 * key's effect can be read as soon as they return; MoveTo repeats Press to walk the cursor to a
 * cell. A word is selected with two confirms, one on its first cell and one on its last.
 */
using Quillmere.Core;
using Quillmere.Engine.Input;
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.Tests.GameScreen;

/// <summary>A board played with the arrows and Space or Enter alone.</summary>
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Takes a direction as signs, so larger distances must go through Math.Sign first: (2, 0)
    /// would match no specific arm and send Left. The across arms come first, so (1, 1) moves
    /// right, not down.
    /// </summary>
    private static void Press(GameScreenScript s, int across, int down)
    {
        s.Game.Host.Pointer.PressNavigation((across, down) switch
        {
            (1, _) => NavigationKey.Right,
            (-1, _) => NavigationKey.Left,
            (_, 1) => NavigationKey.Down,
            (_, -1) => NavigationKey.Up,
            // The cursor's first appearance: any arrow shows it where it was.
            _ => NavigationKey.Left,
        });
        s.Step();
    }

    /// <summary>
    /// Walks the columns first, then the rows, reading the cursor again after each press. From row
    /// 0, column 0 to row 2, column 3 it sends Right three times and Down twice. A press that
    /// failed to move the cursor would keep the loop running forever.
    /// </summary>
    private static void MoveTo(GameScreenScript s, Position target)
    {
        var grid = s.C.characterGrid!;
        // A hidden cursor has no cell to measure from, so one press is spent on showing it before
        // the loops read its value.
        if (grid.CursorCell is null)
            Press(s, 0, 0);
        while (grid.CursorCell!.Value.Col != target.col)
            Press(s, Math.Sign(target.col - grid.CursorCell.Value.Col), 0);
        while (grid.CursorCell!.Value.Row != target.row)
            Press(s, 0, Math.Sign(target.row - grid.CursorCell.Value.Row));
    }

    private static void Confirm(GameScreenScript s)
    {
        s.Game.Host.Pointer.PressConfirm();
        s.Step();
    }

    [Fact]
    public void A_Classic_board_is_solved_without_the_mouse()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Classic);
        s.Seconds(0.5f);
        Assert.Null(s.C.characterGrid!.CursorCell);
        // This Right only reveals the cursor at (0, 0). The second Right moves it to (0, 1), which
        // also shows that CursorCell is (row, column).
        Press(s, 1, 0);
        Assert.Equal((0, 0), s.C.characterGrid.CursorCell);
        Assert.True(s.C.characterGrid.keyboardCursor!.ActiveInHierarchy);
        // The buttons' keyboard focus keeps out of the board's way.
        var navigator = s.Game.Host.Scene.FindFirst<Quillmere.Engine.FocusNavigator>();
        Assert.NotNull(navigator);
        Press(s, 1, 0);
        Assert.Null(navigator!.Focused);
        Assert.Equal((0, 1), s.C.characterGrid.CursorCell);
        Press(s, -1, 0);

        // ToList takes a copy, so finding words cannot disturb the enumeration.
        foreach (string word in s.C.ActiveBoard!.usedWords.ToList())
        {
            var (start, end) = s.Game.Cells(word);
            MoveTo(s, start);
            Confirm(s);
            MoveTo(s, end);
            // Counted after the first confirm, so the rise by one belongs to the confirm on the
            // last cell.
            int found = s.C.FoundWords.Count;
            Confirm(s);
            Assert.Equal(found + 1, s.C.FoundWords.Count);
        }
        // The result popup opens only after the cleared board's ending, so time must pass before
        // it is checked.
        s.Seconds(1.5f);
        Assert.Equal(BoardState.Completed, s.C.ActiveBoardState);
        Assert.True(s.IsOpen(PopupIndex.ResultClassic));
        Assert.Null(s.C.characterGrid.CursorCell);
    }

    [Fact]
    public void A_keyboard_selection_that_spells_nothing_is_a_miss_and_keys_do_nothing_under_a_popup()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        int before = s.Game.Played.Count;
        // The first press only shows the cursor. Confirming twice on that cell makes a selection
        // one letter long, which matches no word and plays a miss sound.
        Press(s, 0, 0);
        Confirm(s);
        Confirm(s);
        Assert.Contains(s.PlayedSince(before), n => n is "game0" or "game1");

        s.Screen.OnClick_Pause();
        s.Step();
        // Read with the popup already open, so the arrow that follows is the one thing that could
        // change it.
        var cell = s.C.characterGrid!.CursorCell;
        Press(s, 1, 0);
        Assert.Equal(cell, s.C.characterGrid.CursorCell);
    }

    [Fact]
    public void Tab_reaches_the_buttons_beside_a_played_board_Enter_presses_one_and_an_arrow_hands_the_keys_back()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        var grid = s.C.characterGrid!;
        var navigator = s.Game.Host.Scene.FindFirst<Quillmere.Engine.FocusNavigator>()!;
        Press(s, 1, 0);
        Assert.NotNull(grid.CursorCell);

        string? hint = null;
        // Stops as soon as the hint button has the focus. The limit of six presses turns an
        // unreachable button into a failed assertion instead of an endless loop.
        for (int i = 0; i < 6 && hint != "Btn_Hint"; i++)
        {
            s.Game.Host.Pointer.PressNavigation(NavigationKey.Next);
            s.Step();
            hint = navigator.Focused?.Owner.Name;
        }
        Assert.Equal("Btn_Hint", hint);
        int hints = s.C.Quiz_Hint_Count;
        var cell = grid.CursorCell;
        Confirm(s);
        Assert.Equal(hints - 1, s.C.Quiz_Hint_Count);
        // Enter went to the button, not to the board: no selection was started at the cursor.
        Assert.False(grid.selectingHighlight!.Owner.ActiveInHierarchy);
        // The arrow takes the focus off the button and moves the cursor in the same press, so the
        // cell differs from the one held before the hint.
        Press(s, 1, 0);
        Confirm(s);
        Assert.Null(navigator.Focused);
        Assert.NotEqual(cell, grid.CursorCell);
    }
}
