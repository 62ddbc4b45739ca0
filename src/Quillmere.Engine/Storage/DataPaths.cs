using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

/// <summary>
/// Where the game keeps its per-user files. The folder is chosen once, from
/// <c>$QUILLMERE_DATA_DIR</c> (tests and CI), then <c>$XDG_DATA_HOME/quillmere</c>,
/// then <c>~/.local/share/quillmere</c>, and created only when <see cref="EnsureFolder"/> is called.
/// </summary>
public sealed class DataPaths
{
    /// <summary>Environment variable that overrides the whole lookup.</summary>
    public const string OverrideVariable = "QUILLMERE_DATA_DIR";

    /// <summary>Name of the game's folder under the XDG data home.</summary>
    public const string FolderName = "quillmere";

    /// <summary>Creates paths rooted at an explicit folder (made absolute against the working folder).</summary>
    public DataPaths(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The per-user data folder, absolute.</summary>
    public string Folder { get; }

    /// <summary>The preference file, "preferences.json" in <see cref="Folder"/>.</summary>
    public string PreferencesFile => Path.Combine(Folder, "preferences.json");

    /// <summary>The log file, "quillmere.log" in <see cref="Folder"/>.</summary>
    public string LogFile => Path.Combine(Folder, "quillmere.log");

    /// <summary>Resolves the folder from the process environment.</summary>
    public static DataPaths FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Resolves the folder through <paramref name="getVariable"/>, so tests can supply their own
    /// environment without touching the process one. <paramref name="homeFolder"/> is used when
    /// HOME is unset; it defaults to the user profile folder.
    /// </summary>
    public static DataPaths FromEnvironment(Func<string, string?> getVariable, string? homeFolder = null)
    {
        string? forced = getVariable(OverrideVariable);
        if (!string.IsNullOrEmpty(forced))
            return new DataPaths(forced);

        // The XDG basedir rules say a relative or empty value is invalid and must be ignored.
        string? xdg = getVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            return new DataPaths(Path.Combine(xdg, FolderName));

        string? home = getVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = homeFolder ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            // No home at all (some service accounts): better a temp folder than no preferences.
            home = Path.GetTempPath();
            Log.Warning($"[DataPaths] No home folder found; using {home}");
        }
        return new DataPaths(Path.Combine(home, ".local", "share", FolderName));
    }

    /// <summary>
    /// Creates <see cref="Folder"/> if it is missing. Returns false, with a warning, when it cannot
    /// be created; callers then carry on without files.
    /// </summary>
    public bool EnsureFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"[DataPaths] Cannot create data folder {Folder}: {e.Message}");
            return false;
        }
    }
}
