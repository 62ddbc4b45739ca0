using System.Numerics;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.View;

namespace Quillmere.Tools;

/// <summary>
/// For long scripted sessions: a player who mostly drags out the words still hidden (so boards are cleared
/// and new ones start), sometimes drags between two random cells, and presses Enter on the cleared banner.
/// </summary>
public sealed class RandomPlayInput : IPlatformInput
{
    private const int DragFrames = 10;
    private const int PauseFrames = 12;
    private const double WordShare = 0.7;

    private readonly WordSearchController controller;
    private readonly CharacterGrid grid;
    private readonly QuickPlay quickPlay;
    private readonly Random random;
    private (int Row, int Col) from, to;
    private int frameInStroke = -PauseFrames;
    private bool confirmSent;

    public RandomPlayInput(WordSearchController controller, CharacterGrid grid, QuickPlay quickPlay, int seed)
    {
        this.controller = controller;
        this.grid = grid;
        this.quickPlay = quickPlay;
        random = new Random(seed);
    }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerPressed { get; private set; }

    // Presses change with the frames here, so the state alone tells them.
    public IReadOnlyList<PointerTransition> PointerTransitions => [];

    public float ScrollDelta => 0;

    public bool BackPressed => false;

    public bool ConfirmPressed { get; private set; }

    public void Poll()
    {
        // Enter once per banner, on a frame of its own, as a player's key press.
        ConfirmPressed = quickPlay.IsBannerShown && !confirmSent && !PointerPressed;
        confirmSent = quickPlay.IsBannerShown && (confirmSent || ConfirmPressed);
        var cells = grid.characterItems;
        if (cells.Count == 0 || controller.ActiveBoardState != BoardState.BoardActive)
        {
            PointerPressed = false;
            frameInStroke = -PauseFrames;
            return;
        }
        if (frameInStroke == 0)
            ChooseStroke(cells.Count, cells[0].Count);
        if (frameInStroke >= 0)
        {
            float t = Math.Min(1f, frameInStroke / (float)DragFrames);
            PointerPosition = Vector2.Lerp(CenterOf(from), CenterOf(to), t);
            PointerPressed = frameInStroke <= DragFrames;
        }
        frameInStroke = frameInStroke > DragFrames ? -PauseFrames : frameInStroke + 1;
    }

    private void ChooseStroke(int rows, int columns)
    {
        var board = controller.ActiveBoard;
        var hidden = board?.wordPlacements.Where(p => !controller.FoundWords.Contains(p.word)).ToList();
        if (hidden is { Count: > 0 } && random.NextDouble() < WordShare)
        {
            var p = hidden[random.Next(hidden.Count)];
            int n = p.word.Length - 1;
            from = (p.startingPosition.row, p.startingPosition.col);
            to = (from.Row + n * p.verticalDirection, from.Col + n * p.horizontalDirection);
            return;
        }
        from = (random.Next(rows), random.Next(columns));
        to = (random.Next(rows), random.Next(columns));
    }

    private Vector2 CenterOf((int Row, int Col) cell)
    {
        var cells = grid.characterItems;
        var rect = cells[Math.Min(cell.Row, cells.Count - 1)][Math.Min(cell.Col, cells[0].Count - 1)].Rect;
        return rect.TransformPoint(rect.LocalRect.Center);
    }
}
