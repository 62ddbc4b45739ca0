/*
 * Brings a GameFixture to a running Classic game and then replaces the generated board with the
 * hand-made one, so view tests can drag over known letters. The constructor does all the setup in
 * a fixed order, and tests then use Cell, Center and Host to aim and move the pointer.
 */
using System.Numerics;
using Quillmere.Core;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Tests.Game;
using Quillmere.View;

namespace Quillmere.Tests.View;

/// <summary>The game scene on the game screen with the hand-made <see cref="FixedBoard"/> active in Classic.</summary>
internal sealed class FixedBoardGame : IDisposable
{
    public FixedBoardGame()
    {
        var category = Game.Category("test", FixedBoard.Words);
        Controller = Game.Create(c => c.categoryInfos = new() { category });
        Game.Host.Step(60);
        Game.ShowGameScreen();
        Controller.SetSelectedMode(0);
        // Size and word count match the hand-made board: 10 by 10 with five words.
        Controller.SelectedDifficulty = new DifficultyInfo { difficultyName = "normal", boardRowSize = 10, boardColumnSize = 10, maxWords = 5, maxWordLength = 10 };
        Controller.StartCategory(Controller.categoryInfos[0]);
        Game.WaitForBoard();
        // Delivered only after the generated board has arrived, which could otherwise replace this
        // one.
        FixedBoard.Deliver(Controller, FixedBoard.Create());
        Game.Host.Step(30);
        Grid = Controller.characterGrid!;
    }

    /// <summary>
    /// The initializer runs before the constructor body, which already uses Game.
    /// </summary>
    public GameFixture Game { get; } = new();

    public WordSearchController Controller { get; }

    public CharacterGrid Grid { get; }

    public HeadlessHost Host => Game.Host;

    public CharacterGridItem Cell(int row, int col) => Grid.characterItems[row][col];

    /// <summary>The centre of a cell on the screen.</summary>
    public Vector2 Center(int row, int col) => HeadlessHost.CenterOf(Cell(row, col).Owner);

    public void Dispose() => Game.Dispose();
}
