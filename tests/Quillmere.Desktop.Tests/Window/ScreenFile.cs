/*
 * Turns the JSON snapshot of the game's screen into a record, so that tests can wait for a state
 * rather than sleep for a guessed time. WaitFor polls TryRead until the caller's condition holds,
 * and takes a null from it as "not ready yet".
 */
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The screen file the game keeps beside its board file: screen, popups, pause, texts and button centres.</summary>
public sealed record ScreenFile(
    string Screen,
    string State,
    bool Paused,
    int Seconds,
    int ChallengeLevel,
    IReadOnlyList<int> Popups,
    IReadOnlyDictionary<string, string> Texts,
    IReadOnlyDictionary<string, (int X, int Y)> Buttons)
{
    public string Mode { get; init; } = "";

    public int QuizLevel { get; init; }

    /// <summary>The word the one-at-a-time modes (Challenge, Quiz, Tutorial) ask for now; empty in the others.</summary>
    public string Asked { get; init; } = "";

    /// <summary>
    /// Swaps only the last extension: a board.json gives board.screen.json in the same folder.
    /// </summary>
    public static string PathBeside(string boardPath) => Path.ChangeExtension(boardPath, ".screen.json");

    /// <summary>
    /// An absent key and a blank text both read as empty here; look in Texts to tell them apart.
    /// </summary>
    public string Text(string key) => Texts.TryGetValue(key, out var value) ? value : "";

    public static ScreenFile? TryRead(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            var texts = root.GetProperty("texts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "");
            var buttons = root.GetProperty("buttons").EnumerateObject().ToDictionary(p => p.Name, p => (p.Value[0].GetInt32(), p.Value[1].GetInt32()));
            return new ScreenFile(
                root.GetProperty("screen").GetString()!, root.GetProperty("state").GetString()!,
                root.GetProperty("paused").GetBoolean(), root.GetProperty("seconds").GetInt32(),
                root.GetProperty("challengeLevel").GetInt32(),
                root.GetProperty("popups").EnumerateArray().Select(p => p.GetInt32()).ToList(), texts, buttons)
            {
                Mode = root.GetProperty("mode").GetString()!,
                QuizLevel = root.GetProperty("quizLevel").GetInt32(),
                Asked = root.TryGetProperty("asked", out var asked) ? asked.GetString()! : "",
            };
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // The file was missing, locked, half written or of another shape, which a later read
            // may find mended.
            return null;
        }
    }

    public static ScreenFile WaitFor(string path, Func<ScreenFile, bool> condition, TimeSpan timeout, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        ScreenFile? last = null;
        while (watch.Elapsed < timeout)
        {
            // A failed read keeps the previous snapshot, so the failure message can still show the
            // last state known; the condition is then tried on that older one again.
            last = TryRead(path) ?? last;
            if (last is not null && condition(last))
                return last;
            Thread.Sleep(100);
        }
        Assert.Fail($"The screen did not reach \"{what}\" within {timeout.TotalSeconds} s; last: {last}");
        // Assert.Fail has thrown by now; this only satisfies the compiler.
        return null!;
    }
}
