using System.Diagnostics;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Services;

/// <summary>
/// Whether the desktop asks applications for a dark look: a GTK theme variable naming a dark variant, else the
/// GNOME colour-scheme setting when gsettings is at hand. Null when neither says.
/// </summary>
public static class DesktopTheme
{
    private static readonly TimeSpan GsettingsWait = TimeSpan.FromMilliseconds(800);

    public static bool? PrefersDark()
    {
        if (FromGtkTheme(Environment.GetEnvironmentVariable("GTK_THEME")) is { } fromTheme)
            return fromTheme;
        return FromColorScheme(Gsettings());
    }

    /// <summary>"Adwaita:dark" or "Arc-Dark" say dark; any other named theme says light; unset says nothing.</summary>
    public static bool? FromGtkTheme(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            return null;
        return value.Contains("dark", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The output of gsettings for color-scheme: 'prefer-dark' is dark, 'default' or 'prefer-light' light.</summary>
    public static bool? FromColorScheme(string? output)
    {
        if (string.IsNullOrWhiteSpace(output))
            return null;
        if (output.Contains("prefer-dark", StringComparison.Ordinal))
            return true;
        return output.Contains("default", StringComparison.Ordinal) || output.Contains("prefer-light", StringComparison.Ordinal) ? false : null;
    }

    private static string? Gsettings()
    {
        try
        {
            var start = new ProcessStartInfo("gsettings")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { "get", "org.gnome.desktop.interface", "color-scheme" })
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(GsettingsWait))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No gsettings on this desktop: it simply says nothing.
            Log.Info($"[DesktopTheme] No colour scheme from gsettings: {e.GetType().Name}");
            return null;
        }
    }
}
