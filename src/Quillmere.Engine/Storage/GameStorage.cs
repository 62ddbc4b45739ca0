using System.Reflection;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The per-user files of one run, opened in the order that keeps them safe: the data folder (owner-only),
/// the lock that keeps a second game off the same folder, the log, then the preferences. Without a usable
/// folder the run keeps its preferences in memory and its log on stderr.
/// </summary>
public sealed class GameStorage : IDisposable
{
    private InstanceLock? instanceLock;

    private GameStorage(PreferenceStore preferences, InstanceLock? instanceLock, DataPaths? paths)
    {
        Preferences = preferences;
        this.instanceLock = instanceLock;
        Paths = paths;
    }

    public PreferenceStore Preferences { get; }

    /// <summary>The data folder in use, or null when the run keeps no files.</summary>
    public DataPaths? Paths { get; }

    /// <summary>
    /// Opens the files of the folder the environment names. Returns null, after saying so on stderr, when
    /// another game already runs on that folder: nothing in it is touched then.
    /// </summary>
    public static GameStorage? Open(string program) => Open(program, DataPaths.FromEnvironment());

    public static GameStorage? Open(string program, DataPaths? paths)
    {
        if (paths is null || !paths.EnsureFolder())
            return WithoutFiles(program);

        var held = InstanceLock.TryAcquire(paths.LockFile, out bool heldElsewhere, out string reason);
        if (held is null && heldElsewhere)
        {
            Console.Error.WriteLine($"[GameStorage] {program} is already running with the data folder {paths.Folder}; close it first. This start ends here.");
            return null;
        }
        if (held is null)
        {
            Log.Warning($"[GameStorage] Cannot lock the data folder ({reason}); preferences are kept in memory for this run.");
            return WithoutFiles(program);
        }

        Log.OpenFile(paths.LogFile);
        MarkRunStart(program);
        return new GameStorage(PreferenceStore.Open(paths), held, paths);
    }

    /// <summary>Saves the preferences and lets the files go. A store kept in memory by design is not a failure.</summary>
    public void Dispose()
    {
        // Every frame writes what changed in it, so at quit the file is written again only when something is left.
        if (Preferences.IsPersistent && Preferences.HasUnsavedChanges && !Preferences.Save())
            Log.Warning("[GameStorage] Preferences could not be saved at quit.");
        instanceLock?.Dispose();
        instanceLock = null;
        Log.CloseFile();
    }

    // No folder of our own: lines written so far already went to stderr, which is where the log stays.
    private static GameStorage WithoutFiles(string program)
    {
        Log.CloseFile();
        MarkRunStart(program);
        return new GameStorage(PreferenceStore.InMemory(), null, null);
    }

    private static void MarkRunStart(string program)
    {
        var entry = Assembly.GetEntryAssembly();
        string version = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? entry?.GetName().Version?.ToString() ?? "unknown";
        Log.RunStarted(program, version, Environment.GetCommandLineArgs().Skip(1));
    }
}
