using System.Collections;
using Quillmere.Engine.Routines;
using Quillmere.Game;

namespace Quillmere.Screens;

public sealed partial class UIGameScreen
{
    /// <summary>How long the last word's bar, its floating label and the celebration play before the result opens.</summary>
    public float resultDelaySeconds = 1.2f;

    /// <summary>Opens the result after the ending has played; at time-up there is nothing to wait for.</summary>
    private void AfterEnding(WordSearchController controller, bool completed, Action open)
    {
        if (!completed || resultDelaySeconds <= 0)
        {
            open();
            return;
        }
        StartCoroutine(OpenAfterEnding(controller, controller.ActiveBoard, open));
    }

    private IEnumerator OpenAfterEnding(WordSearchController controller, Core.Board? board, Action open)
    {
        yield return new WaitForSeconds(resultDelaySeconds);
        // The player may have left the board or started another meanwhile: the result belongs to this one only.
        if (controller.ActiveBoardState == BoardState.Completed && ReferenceEquals(controller.ActiveBoard, board)
            && Screens?.CurrentScreenId == UIScreenController.GameScreenId)
            open();
    }

    /// <summary>Time is up: the words nobody found are shown on the board, muted, and marked in the list.</summary>
    private static void RevealMissedWords(WordSearchController controller)
    {
        if (controller.ActiveBoard is not { } board)
            return;
        foreach (var placement in board.wordPlacements)
        {
            if (controller.FoundWords.Contains(placement.word))
                continue;
            int n = placement.word.Length - 1;
            var end = new Core.Position(placement.startingPosition.row + n * placement.verticalDirection, placement.startingPosition.col + n * placement.horizontalDirection);
            controller.characterGrid?.RevealMissed(placement.startingPosition, end);
        }
        foreach (string word in board.usedWords)
        {
            if (!controller.FoundWords.Contains(word.Replace(" ", "")))
                controller.wordList?.MarkMissed(word);
        }
    }
}
