using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

/// <summary>
/// Where the game keeps its per-user files. The folder is chosen once, from
/// <c>$QUILLMERE_DATA_DIR</c> (tests and CI), then <c>$XDG_DATA_HOME/quillmere</c>,
/// then <c>~/.local/share/quillmere</c>, and created (owner-only) only when <see cref="EnsureFolder"/> is called.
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

    /// <summary>The lock file held while the game runs, "quillmere.lock" in <see cref="Folder"/>.</summary>
    public string LockFile => Path.Combine(Folder, "quillmere.lock");

    /// <summary>Resolves the folder from the process environment; null when there is no usable home (see the overload).</summary>
    public static DataPaths? FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>
    /// Resolves the folder through <paramref name="getVariable"/>, so tests can supply their own
    /// environment without touching the process one. Returns null, with a warning, when neither an
    /// explicit folder nor a usable HOME (set, absolute and existing) is given: a shared fallback such as
    /// the temp folder would let other users read or plant the game's files, so the caller keeps
    /// preferences in memory and the log on stderr instead.
    /// </summary>
    public static DataPaths? FromEnvironment(Func<string, string?> getVariable)
    {
        string? forced = getVariable(OverrideVariable);
        if (!string.IsNullOrEmpty(forced))
            return new DataPaths(forced);

        // The XDG basedir rules say a relative or empty value is invalid and must be ignored.
        string? xdg = getVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            return new DataPaths(Path.Combine(xdg, FolderName));

        string? home = getVariable("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home) || !RegularFile.FolderExists(home))
        {
            Log.Warning($"[DataPaths] No usable home folder (HOME is {(string.IsNullOrEmpty(home) ? "unset" : home)}); preferences are kept in memory and the log goes to stderr only.");
            return null;
        }
        return new DataPaths(Path.Combine(home, ".local", "share", FolderName));
    }

    /// <summary>
    /// Creates <see cref="Folder"/> if it is missing. Returns false, with a warning, when it cannot be created
    /// or is not a real folder (a symbolic link is not followed); callers then carry on without files.
    /// </summary>
    public bool EnsureFolder()
    {
        var result = RegularFile.EnsureOwnFolder(Folder, out bool closed);
        if (closed)
            Log.Warning($"[DataPaths] The data folder {Folder} was writable by others; it no longer is.");
        if (!result.Ok && !result.Said)
            Log.Warning($"[DataPaths] Cannot create data folder {Folder}: {result.Problem}");
        return result.Ok;
    }
}
