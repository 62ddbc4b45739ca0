using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;

namespace Quillmere.Desktop.Services;

/// <summary>
/// The desktop's services: the window system's clipboard through Raylib, links through xdg-open and
/// notifications through the freedesktop notification service on the session bus (via gdbus). Programs are
/// started with argument lists, never through a shell, so no text of the game is ever read as a command.
/// </summary>
public sealed class DesktopSystemServices : ISystemServices
{
    private readonly string opener;
    private readonly Func<string, string?> getVariable;
    private bool notificationsMissingLogged;

    /// <param name="opener">The program that opens links; xdg-open found on PATH by default.</param>
    /// <param name="getVariable">Reads the environment (the session bus address, PATH); the process's by default.</param>
    public DesktopSystemServices(string opener = "xdg-open", Func<string, string?>? getVariable = null)
    {
        this.opener = opener;
        this.getVariable = getVariable ?? Environment.GetEnvironmentVariable;
    }

    public bool SetClipboardText(string text)
    {
        if (!Raylib.IsWindowReady())
            return false;
        Raylib.SetClipboardText(text);
        return true;
    }

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
        {
            Log.Warning("[DesktopSystemServices] Refused to open a link that is not an absolute https: or mailto: address.");
            return false;
        }
        return Run(opener, [url]);
    }

    public bool ShowNotification(string title, string message)
    {
        string? gdbus = string.IsNullOrEmpty(getVariable("DBUS_SESSION_BUS_ADDRESS")) ? null : FindOnPath("gdbus");
        if (gdbus is null)
        {
            if (!notificationsMissingLogged)
                Log.Info("[DesktopSystemServices] No desktop notification service; reminders show in the window.");
            notificationsMissingLogged = true;
            return false;
        }
        return Run(gdbus,
        [
            "call", "--session", "--dest", "org.freedesktop.Notifications",
            "--object-path", "/org/freedesktop/Notifications", "--method", "org.freedesktop.Notifications.Notify",
            "Quillmere", "0", "", title, message, "[]", "{}", "-1",
        ]);
    }

    private static bool Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(start);
            if (process is null)
                return false;
            // Drain and reap in the background; the game never waits on a helper program.
            _ = Task.Run(async () =>
            {
                using (process)
                {
                    await process.StandardOutput.ReadToEndAsync().ConfigureAwait(false);
                    await process.StandardError.ReadToEndAsync().ConfigureAwait(false);
                    await process.WaitForExitAsync().ConfigureAwait(false);
                }
            });
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"[DesktopSystemServices] Cannot run {program}: {e.Message}");
            return false;
        }
    }

    private string? FindOnPath(string program) =>
        (getVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
