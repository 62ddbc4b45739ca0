using System.Text.Json;
using Quillmere.Core;

namespace Quillmere.Game;

/// <summary>
/// Turns a kept puzzle into the bytes of its file and back. Reading trusts nothing: a file of another
/// version, or a board that breaks the board's own rules (a placement that does not spell its word, a blank
/// cell, a size out of range, a found word that is not on its cells), is refused with the reason.
/// </summary>
public static class PuzzleFormat
{
    /// <summary>Larger than any board the game makes; a bigger grid is damage.</summary>
    public const int MaxSide = 16;

    private const int MaxWords = 64;
    private const int MaxWordLength = MaxSide;

    private static readonly PuzzleJson Json = new(new JsonSerializerOptions { IncludeFields = true, MaxDepth = 8 });

    public static byte[] Serialize(SavedPuzzle puzzle) => JsonSerializer.SerializeToUtf8Bytes(puzzle, Json.SavedPuzzle);

    /// <summary>Parses and checks <paramref name="bytes"/>; false with the <paramref name="reason"/> when they are no puzzle of this version.</summary>
    public static bool TryParse(byte[] bytes, out SavedPuzzle puzzle, out string reason)
    {
        puzzle = null!;
        // The version is read on its own first, so a file of a later version is named as such, not as damage.
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            {
                reason = "it has no version";
                return false;
            }
            if (!version.TryGetInt32(out int v) || v != SavedPuzzle.CurrentVersion)
            {
                reason = $"it is of version {version.GetRawText()}, not {SavedPuzzle.CurrentVersion}";
                return false;
            }
            puzzle = JsonSerializer.Deserialize(bytes, Json.SavedPuzzle)!;
        }
        catch (JsonException e)
        {
            reason = "it is not a puzzle file (" + e.Message + ")";
            return false;
        }
        if (puzzle is null)
        {
            reason = "it is empty";
            return false;
        }
        reason = Problem(puzzle) ?? "";
        return reason.Length == 0;
    }

    /// <summary>What is wrong with the board of <paramref name="p"/>, or null when it keeps every rule of a board.</summary>
    public static string? Problem(SavedPuzzle p)
    {
        if (p.grid is null || p.words is null || p.questions is null || p.placements is null || p.found is null || p.mode is null || p.category is null || p.difficulty is null)
            return "a part is missing";
        if (p.rows < 1 || p.rows > MaxSide || p.columns < 1 || p.columns > MaxSide)
            return $"the board is {p.rows} x {p.columns}";
        if (p.grid.Count != p.rows)
            return $"the grid has {p.grid.Count} rows, not {p.rows}";
        foreach (string? row in p.grid)
        {
            if (row is null || row.Length != p.columns)
                return $"a row of the grid is not {p.columns} letters long";
            if (row.Contains(Board.BlankChar) || row.Any(char.IsControl))
                return "the grid has a blank cell";
        }
        if (p.words.Count == 0 || p.words.Count > MaxWords || p.placements.Count != p.words.Count)
            return "the words and their placements do not match";
        if (p.questions.Count != 0 && p.questions.Count != p.words.Count)
            return "the questions do not match the words";
        if (p.questions.Any(q => q is null))
            return "a question is missing";
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var placement in p.placements)
        {
            if (placement?.word is null || placement.word.Length == 0 || placement.word.Length > MaxWordLength)
                return "a placement has no word";
            if (!IsStep(placement.rowStep) || !IsStep(placement.colStep) || (placement.rowStep == 0 && placement.colStep == 0))
                return $"the placement of {placement.word} has no direction";
            if (!Spells(p, placement.word, placement.row, placement.col, placement.rowStep, placement.colStep))
                return $"the placement of {placement.word} does not spell it";
            placed.Add(placement.word);
        }
        foreach (string? word in p.words)
        {
            if (word is null || !placed.Contains(word.Replace(" ", "")))
                return "a listed word has no placement";
        }
        return FoundProblem(p);
    }

    private static string? FoundProblem(SavedPuzzle p)
    {
        var listed = new HashSet<string>(p.words.Select(w => w.Replace(" ", "")), StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var find in p.found)
        {
            if (find?.word is null || !listed.Contains(find.word) || !seen.Add(find.word))
                return "a found word is not on the list, or found twice";
            int dr = find.endRow - find.startRow, dc = find.endCol - find.startCol;
            int n = Math.Max(Math.Abs(dr), Math.Abs(dc));
            bool line = dr == 0 || dc == 0 || Math.Abs(dr) == Math.Abs(dc);
            if (!line || n + 1 != find.word.Length)
                return $"the cells of the found word {find.word} are no line of its length";
            int sr = Math.Sign(dr), sc = Math.Sign(dc);
            bool forward = Spells(p, find.word, find.startRow, find.startCol, sr, sc);
            bool backward = Spells(p, find.word, find.endRow, find.endCol, -sr, -sc);
            if (!forward && !backward)
                return $"the found word {find.word} is not on its cells";
            if (find.colour is null || find.colour.Length != 4 || find.colour.Any(c => !(c >= 0 && c <= 1)))
                return $"the colour of {find.word} is no colour";
        }
        if (seen.Count >= listed.Count)
            return "every word is found already";
        return null;
    }

    private static bool IsStep(int step) => step is -1 or 0 or 1;

    private static bool Spells(SavedPuzzle p, string word, int row, int col, int dr, int dc)
    {
        for (int i = 0; i < word.Length; i++)
        {
            int r = row + i * dr, c = col + i * dc;
            if (r < 0 || r >= p.rows || c < 0 || c >= p.columns || p.grid[r][c] != word[i])
                return false;
        }
        return true;
    }
}
