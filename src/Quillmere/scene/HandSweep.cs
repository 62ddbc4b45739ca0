using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Animation;
using Quillmere.Game;
using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>
/// The tutorial hand's clip: the fingertip rests on the first letter of the word to find, drags to its last
/// letter, lifts and starts again. The cells are read when the clip plays, so it follows any board layout.
/// </summary>
public static class HandSweep
{
    private const float Press = 0.2f;
    private const float Release = 0.8f;

    public static AnimationClip Clip(string state, CharacterGrid grid) =>
        new(state, GameScreenTheme.HandSweepSeconds, (hand, t) => Sample(hand, grid, t), loop: true);

    private static void Sample(SceneObject hand, CharacterGrid grid, float t)
    {
        var controller = WordSearchController.Instance;
        var board = controller?.ActiveBoard;
        if (controller is null || board is null || grid.characterItems.Count == 0)
            return;
        int index = controller.ActiveSeqIndex;
        if (index < 0 || index >= board.usedWords.Count)
            return;
        var placement = PlacementOf(board, board.usedWords[index]);
        if (placement is null)
            return;
        string word = placement.word;
        int n = word.Length - 1;
        var first = Cell(grid, placement.startingPosition.row, placement.startingPosition.col);
        var last = Cell(grid, placement.startingPosition.row + n * placement.verticalDirection, placement.startingPosition.col + n * placement.horizontalDirection);
        if (first is null || last is null)
            return;
        float move = Math.Clamp((t - Press) / (Release - Press), 0, 1);
        move = move * move * (3 - 2 * move);
        var at = Vector2.Lerp(Centre(first), Centre(last), move);
        hand.Rect.Position = new Vector3(at, 0);
        // Pressed a little smaller while dragging, full size while lifted.
        float scale = t < Press || t > Release ? 1f : 0.9f;
        hand.Rect.LocalScale = new Vector3(scale, scale, 1);
    }

    // A plain search: the clip samples every frame and must not allocate.
    private static Core.WordPlacement? PlacementOf(Core.Board board, string listed)
    {
        foreach (var placement in board.wordPlacements)
        {
            if (SameIgnoringSpaces(placement.word, listed))
                return placement;
        }
        return null;
    }

    private static bool SameIgnoringSpaces(string placed, string listed)
    {
        int j = 0;
        foreach (char c in listed)
        {
            if (c == ' ')
                continue;
            if (j >= placed.Length || placed[j] != c)
                return false;
            j++;
        }
        return j == placed.Length;
    }

    private static CharacterGridItem? Cell(CharacterGrid grid, int row, int col) =>
        row >= 0 && row < grid.characterItems.Count && col >= 0 && col < grid.characterItems[row].Count ? grid.characterItems[row][col] : null;

    private static Vector2 Centre(CharacterGridItem cell) => cell.Rect.TransformPoint(cell.Rect.LocalRect.Center);
}
