/*
 * Builds the game's letter grid on a headless host without a controller, for tests of layout and
 * highlights. The constructor prepares canvas and grid, and the test then passes a board from
 * Board to Grid.Setup before it reads any cells.
 */
using System.Numerics;
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.SceneSetup;
using Quillmere.View;

namespace Quillmere.Tests.View;

/// <summary>A canvas with the game's grid on a headless host, and boards made by hand.</summary>
internal sealed class GridFixture
{
    /// <summary>
    /// A null gridSize or spacing keeps what BuildGrid has set, whereas Vector2.Zero really removes
    /// the spacing. The largest cell size is overwritten in every case.
    /// </summary>
    public GridFixture(Vector2? gridSize = null, float maxCellSize = 120, Vector2? spacing = null)
    {
        Host = new HeadlessHost();
        Host.Scene.ScreenSize = new Vector2(1080, 1920);
        var root = new SceneObject("Canvas", Host.Scene);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = GameTheme.ReferenceResolution;
        Grid = GameScreenLayout.BuildGrid(root);
        if (gridSize is not null)
            Grid.Rect.SizeDelta = gridSize.Value;
        Grid.maxCellSize = maxCellSize;
        if (spacing is not null)
            Grid.spacing = spacing.Value;
        // The size and spacing values are set before this call, and one frame runs after it, so
        // the grid is ready when a test gets it.
        Grid.Initialize();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public CharacterGrid Grid { get; }

    /// <summary>A board whose cell (r, c) holds letters from a repeating alphabet.</summary>
    public static Board Board(int rows, int columns, params string[] words)
    {
        var grid = new List<List<char>>();
        for (int r = 0; r < rows; r++)
        {
            var row = new List<char>();
            // Letters run on from row to row and wrap after z: with 10 columns, cell (2, 7) has
            // index 27 and holds 'b'.
            for (int c = 0; c < columns; c++)
                row.Add((char)('a' + (r * columns + c) % 26));
            grid.Add(row);
        }
        // The words are only listed as used. They are not written into the cells and have no
        // placements.
        return new Board
        {
            rowSize = rows,
            columnSize = columns,
            boardCharacters = grid,
            usedWords = words.ToList(),
            usedQuestions = new List<string>(),
            wordPlacements = new List<WordPlacement>(),
        };
    }

    /// <summary>The centre of a laid-out cell on the screen.</summary>
    public Vector2 CellCenter(int row, int col) => HeadlessHost.CenterOf(Grid.characterItems[row][col].Owner);
}
