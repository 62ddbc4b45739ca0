/*
 * Turns the JSON menu dump of a running game into an immutable snapshot that tests can query.
 * WaitFor polls the file through TryRead, which answers null for a dump it cannot use, until a
 * snapshot meets the caller's condition. Tests then look up a button by name and take its centre
 * as a point to aim at.
 */
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>What the game's menu dump says: the screen, popups, focus, reachable buttons and visible labels.</summary>
public sealed record MenuFile(string Screen, bool Moving, bool Spinning, string Board, string Category, string Difficulty, string Mode,
    int Language, int OptionDifficulty, MenuFile.Item? ReelWindow, IReadOnlyList<int> Popups, string Focused, IReadOnlyList<MenuFile.Item> Buttons, IReadOnlyList<MenuFile.Item> Labels)
{
    /// <summary>
    /// The preferred and box sizes and the glyph count are 0 when the dump leaves them out, so 0
    /// can also mean "not given".
    /// </summary>
    public sealed record Item(string Name, string Parent, string Text, double X, double Y, double W, double H,
        double PreferredWidth, double PreferredHeight, double BoxWidth, double BoxHeight, int MissingGlyphs)
    {
        /// <summary>
        /// The casts drop the fraction: X 10 with W 25 gives 22.5 and so 22.
        /// </summary>
        public (int X, int Y) Center => ((int)(X + W / 2), (int)(Y + H / 2));
    }

    public bool Settled => !Moving && !Spinning;

    /// <summary>
    /// Throws when no button has the name, and takes the first in dump order when several do;
    /// labels are not searched.
    /// </summary>
    public Item Button(string name) => Buttons.First(b => b.Name == name);

    public static MenuFile? TryRead(string path)
    {
        // The file may be absent, or cut off because the game is just writing it. Such a read,
        // like a missing property or one of the wrong kind, yields null so that a poller can try
        // again.
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var r = doc.RootElement;
            return new MenuFile(
                r.GetProperty("screen").GetString()!, r.GetProperty("moving").GetBoolean(), r.GetProperty("spinning").GetBoolean(),
                r.GetProperty("board").GetString()!, r.GetProperty("category").GetString()!, r.GetProperty("difficulty").GetString()!,
                r.GetProperty("mode").GetString()!, r.GetProperty("language").GetInt32(), r.GetProperty("optionDifficulty").GetInt32(),
                r.TryGetProperty("reelWindow", out var reel) ? Items(reel, single: true)[0] : null,
                r.GetProperty("popups").EnumerateArray().Select(p => p.GetInt32()).ToList(), r.GetProperty("focused").GetString()!,
                Items(r.GetProperty("buttons")), Items(r.GetProperty("labels")));
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// With single set, the element is itself one item and is wrapped in an array, so that the reel
    /// window goes through the same parsing as the lists.
    /// </summary>
    private static List<Item> Items(JsonElement array, bool single = false) => (single ? new[] { array } : array.EnumerateArray().ToArray()).Select(e => new Item(
        e.GetProperty("name").GetString()!, e.GetProperty("parent").GetString()!, e.GetProperty("text").GetString()!,
        e.GetProperty("x").GetDouble(), e.GetProperty("y").GetDouble(), e.GetProperty("width").GetDouble(), e.GetProperty("height").GetDouble(),
        Number(e, "preferredWidth"), Number(e, "preferredHeight"), Number(e, "boxWidth"), Number(e, "boxHeight"), (int)Number(e, "missingGlyphs"))).ToList();

    private static double Number(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetDouble() : 0;

    /// <summary>Polls the file until <paramref name="condition"/> holds.</summary>
    public static MenuFile WaitFor(string path, Func<MenuFile, bool> condition, TimeSpan timeout, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        MenuFile? last = null;
        while (watch.Elapsed < timeout)
        {
            // A failed read keeps the previous snapshot, so the failure message can still tell
            // where the menus last stood.
            last = TryRead(path) ?? last;
            if (last is not null && condition(last))
                return last;
            Thread.Sleep(50);
        }
        // Assert.Fail throws, so the return after it is never reached and callers do not get null.
        Assert.Fail($"The menus did not reach: {what} within {timeout.TotalSeconds} s (last screen '{last?.Screen}', focused '{last?.Focused}', board '{last?.Board}').");
        return null!;
    }
}
