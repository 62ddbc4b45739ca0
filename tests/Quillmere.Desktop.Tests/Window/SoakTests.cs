using System.Globalization;
using System.Text.Json;
using Quillmere.Desktop.Tests.Audio;
using Xunit.Abstractions;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The short form of scripts/soak.sh: minutes of self-play with a resize every two seconds, memory flat after the warm-up.</summary>
public sealed class SoakTests(PrivateDisplay display, ITestOutputHelper output) : IClassFixture<PrivateDisplay>
{
    private const int Seconds = 150;

    [DisplayFact]
    public void Resident_memory_stays_flat_over_minutes_of_play_and_resizes()
    {
        Assert.True(NullSinkServer.IsInstalled, "pulseaudio, parec and sox are needed (scripts/packages.sh installs them).");
        using var pulse = new NullSinkServer();
        using var game = new GameProcess(display);
        game.Environment["PULSE_SERVER"] = pulse.ServerAddress;
        game.RunTimeout = TimeSpan.FromSeconds(Seconds + 60);

        int exit = game.Run("--soak", Seconds.ToString(CultureInfo.InvariantCulture));

        Assert.True(exit == 0, game.Output);
        string summaryLine = game.Output.Split('\n').Single(l => l.StartsWith("{\"summary\":\"soak\"", StringComparison.Ordinal));
        output.WriteLine(summaryLine);
        using var summary = JsonDocument.Parse(summaryLine);
        var root = summary.RootElement;
        // The game really played and the window really changed: boards were started and sizes set.
        Assert.True(root.GetProperty("resizes").GetInt32() >= Seconds / 2 - 5, summaryLine);
        using var prefs = JsonDocument.Parse(File.ReadAllText(game.PathIn("preferences.json")));
        Assert.True(prefs.RootElement.GetProperty("ints").GetProperty("GamePlayTotal").GetInt32() >= 10, summaryLine);
        Assert.True(root.GetProperty("growthPercent").GetDouble() < 10, summaryLine);
    }
}
