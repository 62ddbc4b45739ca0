using System.Globalization;
using Quillmere.Desktop.Diagnostics;
using Quillmere.Desktop.Hosting;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.SceneSetup;
using Quillmere.Tools;

namespace Quillmere.Desktop;

public static class Program
{
    // Every soak plays the same game, so two runs differ only by what the code does.
    private const int SoakSeed = 15;

    public static int Main(string[] args)
    {
        // Every text the game formats is read back by a machine (log, JSON, file names) or comes from the game's
        // own tables; the machine's culture (th_TH counts years from 543 BC) must change none of them. The
        // interface language still follows the system's, through the UI culture and the locale variables.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The log file keeps everything; a player's terminal hears only about what went wrong.
        Log.ConsoleLevel = LogLevel.Warning;
        CrashReport.Install();
        var options = DesktopOptions.Parse(args);
        ThemeState.DesktopPrefersDark = Services.DesktopTheme.PrefersDark;
        IHostedGame game = options.Sample || options.Nodes > 0
            ? new SampleGame(options.Nodes)
            : new QuillmereGame(new LaunchOptions(options.Category, options.Difficulty, options.Language, (LaunchScreen?)options.Screen, options.Mode, options.BenchHint), options.BoardPath, options.BenchDrag,
                options.SoakSeconds > 0 ? SoakSeed : null, new ServiceOptions(options.AdsDemo, Action: options.ServiceAction), options.MenuPath, (MenuBench)options.BenchMenus);
        using var host = new DesktopHost(options, game);
        return host.Run();
    }
}
