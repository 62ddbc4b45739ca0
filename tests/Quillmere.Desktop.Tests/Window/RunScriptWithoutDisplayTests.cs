using System.Diagnostics;
using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The run script on a machine without a display and without the virtual display it names: it offers the
/// install line, or as root installs the packages, and says how to run the game. A copy of the scripts runs
/// with stand-ins for the package tools, so nothing is installed for real.
/// </summary>
public sealed class RunScriptWithoutDisplayTests
{
    [Theory]
    [InlineData(1000)]
    [InlineData(0)]
    public async Task Without_a_display_or_xvfb_the_run_script_offers_to_install_it_and_says_how_to_run(int uid)
    {
        var root = Directory.CreateTempSubdirectory("quillmere-run-script-").FullName;
        try
        {
            string scripts = Path.Combine(root, "scripts"), tools = Path.Combine(root, "tools"), installed = Path.Combine(root, "apt-get.txt");
            Directory.CreateDirectory(scripts);
            Directory.CreateDirectory(tools);
            foreach (var name in new[] { "run-game.sh", "packages.sh", "ensure-packages.sh" })
                File.Copy(Path.Combine(GameProcess.RepositoryRoot(), "scripts", name), Path.Combine(scripts, name));
            // Every package is there but the virtual display's.
            Tool(tools, "dpkg-query", """
                for name in "$@"; do
                    case "$name" in -*|xvfb|xauth) ;; *) echo "$name install ok installed" ;; esac
                done
                """);
            Tool(tools, "id", $"""[ "$1" = "-u" ] && echo {uid} || exec /usr/bin/id "$@" """);
            Tool(tools, "apt-get", $"""echo "$@" >> '{installed}'""");
            Tool(tools, "apt-cache", "exit 0");
            var start = new ProcessStartInfo("bash") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(Path.Combine(scripts, "run-game.sh"));
            start.Environment["DISPLAY"] = "";
            start.Environment["PATH"] = tools + ":" + System.Environment.GetEnvironmentVariable("PATH");

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            string said = await process.StandardError.ReadToEndAsync() + await output;
            Assert.True(process.WaitForExit(60_000), "The run script hung.");

            Assert.Equal(DesktopHost.NoDisplayExitCode, process.ExitCode);
            Assert.Contains("xvfb-run -a bash scripts/run-game.sh", said);
            string apt = File.Exists(installed) ? File.ReadAllText(installed) : "";
            if (uid == 0)
                Assert.Contains(apt.Split('\n'), line => line.StartsWith("install", StringComparison.Ordinal) && line.Contains("xvfb xauth"));
            else
                Assert.True(apt == "" && said.Contains("sudo apt-get install -y xvfb xauth"), $"apt-get ran with: {apt}\nThe script said:\n{said}");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void Tool(string folder, string name, string body)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
