using System.Numerics;
using System.Text.Json;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.View;

namespace Quillmere.Tools;

/// <summary>
/// Keeps a JSON file with the active board: its state, every cell's letter and window rectangle (pixels,
/// Y down), the keyboard cursor's cell, where each word lies and whether it was found, and the "New Game" button while the cleared
/// banner shows. Rewritten whenever one of these changes, so a test can point real mouse events at a
/// word or the button and read back what happened.
/// </summary>
public sealed class BoardDump
{
    private readonly string path;
    private readonly WordSearchController controller;
    private readonly CharacterGrid grid;
    private readonly IWindowMapping window;
    private readonly QuickPlay? quickPlay;
    private bool dirty;
    private bool bannerShown;
    private (Vector2 Min, Vector2 Size) lastGridBounds;
    private (int Row, int Col)? lastCursor;

    /// <param name="quickPlay">Whose "New Game" button is written while its banner shows; null for none.</param>
    public BoardDump(string path, WordSearchController controller, CharacterGrid grid, IWindowMapping window, QuickPlay? quickPlay = null)
    {
        this.quickPlay = quickPlay;
        this.path = path;
        this.controller = controller;
        this.grid = grid;
        this.window = window;
        controller.OnBoardStateChanged += () => dirty = true;
        controller.OnWordFound += () => dirty = true;
    }

    /// <summary>Writes the file when something changed since the last call.</summary>
    public void WriteIfChanged()
    {
        bool shown = quickPlay?.IsBannerShown == true;
        dirty |= shown != bannerShown;
        bannerShown = shown;
        // The cells move in the window when a screen change zooms the board in or the window is resized;
        // rectangles written before that would aim the caller's input at the wrong cells.
        var bounds = window.WindowBounds(grid.Rect);
        if (bounds != lastGridBounds)
        {
            lastGridBounds = bounds;
            dirty = true;
        }
        // Keyboard play waits on the cursor's cell before it presses Enter there.
        if (grid.CursorCell != lastCursor)
        {
            lastCursor = grid.CursorCell;
            dirty = true;
        }
        if (!dirty)
            return;
        var bytes = new MemoryStream();
        Write(bytes);
        var written = RegularFile.WriteAtomically(path, bytes.GetBuffer().AsSpan(0, (int)bytes.Length), durable: false);
        // What could not be written is tried again next frame, so the file never lags behind the board.
        if (!written.Ok && !written.Said && !dirty)
            Log.Error($"[BoardDump] Cannot write {path}: {written.Problem}");
        dirty = !written.Ok;
    }

    private void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("state", controller.ActiveBoardState.ToString());
        json.WriteNumber("language", (int)controller.Language);
        json.WriteNumber("cursorRow", lastCursor?.Row ?? -1);
        json.WriteNumber("cursorCol", lastCursor?.Col ?? -1);
        var board = controller.ActiveBoard;
        json.WriteStartArray("cells");
        foreach (var row in grid.characterItems)
        {
            foreach (var cell in row)
            {
                json.WriteStartObject();
                json.WriteNumber("row", cell.Row);
                json.WriteNumber("col", cell.Col);
                json.WriteString("letter", cell.characterText.Value);
                WriteBounds(json, cell.Rect);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
        json.WriteStartArray("words");
        if (board is not null)
        {
            foreach (var placement in board.wordPlacements)
            {
                int n = placement.word.Length - 1;
                json.WriteStartObject();
                json.WriteString("word", placement.word);
                json.WriteBoolean("found", controller.FoundWords.Contains(placement.word));
                json.WriteNumber("startRow", placement.startingPosition.row);
                json.WriteNumber("startCol", placement.startingPosition.col);
                json.WriteNumber("endRow", placement.startingPosition.row + n * placement.verticalDirection);
                json.WriteNumber("endCol", placement.startingPosition.col + n * placement.horizontalDirection);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
        if (bannerShown && quickPlay is not null)
        {
            json.WriteStartObject("newGame");
            WriteBounds(json, quickPlay.NewGameButton);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    /// <summary>The window rectangle of <paramref name="rect"/> as x, y, width and height (pixels, Y down).</summary>
    private void WriteBounds(Utf8JsonWriter json, Engine.RectTransform rect)
    {
        var (min, size) = window.WindowBounds(rect);
        json.WriteNumber("x", MathF.Round(min.X, 1));
        json.WriteNumber("y", MathF.Round(min.Y, 1));
        json.WriteNumber("width", MathF.Round(size.X, 1));
        json.WriteNumber("height", MathF.Round(size.Y, 1));
    }
}
