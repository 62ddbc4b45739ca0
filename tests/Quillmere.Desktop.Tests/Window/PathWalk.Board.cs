using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Window;

public sealed partial class PathWalk
{
    /// <summary>Waits for a running board with its clock going (after a ready-go intro), its cells at rest.</summary>
    public BoardFile Running()
    {
        UntilScreen("a running board", s => s.State == "BoardActive" && !s.Paused && s.Popups.Count == 0);
        return BoardFile.WaitForSettled(BoardPath, b => b.State == "BoardActive", Wait);
    }

    /// <summary>
    /// Drags across the words of the running board until it is cleared (or its time is up); in the one-at-a-time
    /// modes the word asked for first. Each drag is seen to find its word before the next.
    /// </summary>
    public void PlayOut(int? words = null)
    {
        var board = Running();
        int goal = words ?? int.MaxValue;
        for (int played = 0; played < goal; played++)
        {
            var screen = ScreenNow();
            var now = BoardFile.TryRead(BoardPath) ?? board;
            if (now.State != "BoardActive" || screen.State != "BoardActive")
                return;
            var left = now.Words.Where(w => !w.Found).ToList();
            if (left.Count == 0)
                return;
            string asked = Plain(screen.Asked);
            var word = left.FirstOrDefault(w => Plain(w.Text) == asked) ?? left[0];
            Drag(board, word);
        }
    }

    /// <summary>
    /// Drags across one word and waits until the game counts it (or the board ends) and, in the one-at-a-time
    /// modes, asks for the next word, so that what comes next meets the next question.
    /// </summary>
    public void Drag(BoardFile board, BoardFile.Word word)
    {
        int found = (BoardFile.TryRead(BoardPath) ?? board).Words.Count(w => w.Found);
        bool oneAtATime = ScreenNow().Asked.Length > 0;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            UntilScreen("the clock running before a drag", s => !s.Paused || s.State != "BoardActive");
            X.Drag(Session.Window, board.Center(word.StartRow, word.StartCol), board.Center(word.EndRow, word.EndCol));
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(4))
            {
                var b = BoardFile.TryRead(BoardPath);
                var screen = ScreenFile.TryRead(ScreenPath);
                if (b is not null && (b.State != "BoardActive" || (b.Words.Count(w => w.Found) > found
                    && (!oneAtATime || screen is null || Plain(screen.Asked) != Plain(word.Text)))))
                    return;
                Thread.Sleep(50);
            }
        }
        throw new Xunit.Sdk.XunitException($"Dragging across {word.Text} ({word.StartRow},{word.StartCol})→({word.EndRow},{word.EndCol}) found nothing, three times.");
    }

    private static string Plain(string word) => word.Replace("\r", "").Replace(" ", "").Trim();
}
