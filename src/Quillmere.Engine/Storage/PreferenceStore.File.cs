using System.Globalization;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

public sealed partial class PreferenceStore
{
    // Bigger than any real preference file by far; anything larger is damage, not settings.
    private const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly object saveGate = new();
    private bool saveFailing;

    // What the file holds, as read or last written: values changed and put back within a frame (a launch's
    // language kept for one run) leave it as it is, and it is not written again.
    private byte[]? fileBytes;

    /// <summary>The path written before it is moved onto <see cref="FilePath"/>; a leftover one is just overwritten.</summary>
    public string? TempFilePath => FilePath is null ? null : RegularFile.TempPathOf(FilePath);

    /// <summary>Opens the store in the user's data folder.</summary>
    public static PreferenceStore Open(DataPaths paths) => Open(paths.PreferencesFile);

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>, creating its folder (owner-only) when needed.
    /// Never throws, never blocks and never follows a symbolic link: a damaged file, or anything that is not
    /// a regular file, is moved aside and the store starts empty; a file with some bad entries keeps the
    /// others, drops each bad one with a warning and is rewritten clean, its original kept aside; a folder or
    /// file that cannot be used gives an in-memory store. Every case logs a "[PreferenceStore]" warning.
    /// </summary>
    public static PreferenceStore Open(string filePath)
    {
        string path;
        try
        {
            path = Path.GetFullPath(filePath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            Log.Warning($"[PreferenceStore] Cannot use the folder of {filePath}: {e.Message}; preferences will not be kept.");
            return InMemory();
        }
        var folder = RegularFile.EnsureFolder(Path.GetDirectoryName(path)!);
        if (!folder.Ok)
        {
            Log.Warning($"[PreferenceStore] Cannot use the folder of {filePath}: {folder.Problem}; preferences will not be kept.");
            return InMemory();
        }

        FileKind kind = RegularFile.Kind(path);
        if (kind == FileKind.Missing)
            return new PreferenceStore(path, new PreferenceData());
        if (kind == FileKind.Folder)
        {
            Log.Warning($"[PreferenceStore] Cannot read {path}: {RegularFile.Describe(kind)}; preferences will not be kept.");
            return InMemory();
        }
        var read = RegularFile.Read(path, MaxFileBytes, out byte[] bytes);
        if (read.Status == FileStatus.Refused)
            return StartAfterDamage(path, read.Problem);
        if (!read.Ok)
        {
            Log.Warning($"[PreferenceStore] Cannot read {path}: {read.Problem}; preferences will not be kept.");
            return InMemory();
        }
        if (bytes.Length == 0)
            return StartAfterDamage(path, "the file is empty");

        if (!PreferenceFileFormat.TryParse(bytes, out PreferenceData? loaded, out List<string> dropped, out string reason))
            return StartAfterDamage(path, reason);
        return dropped.Count == 0 ? new PreferenceStore(path, loaded) { fileBytes = bytes } : KeepWhatParsed(path, loaded, dropped);
    }

    // The original goes aside untouched (a person may want what was dropped), then the file is rewritten
    // with what was kept, so the next start reads it clean.
    private static PreferenceStore KeepWhatParsed(string path, PreferenceData kept, List<string> dropped)
    {
        string aside = AsidePath(path);
        var copied = RegularFile.CopyNew(path, aside, MaxFileBytes);
        if (!copied.Ok)
        {
            foreach (string what in dropped)
                Log.Warning($"[PreferenceStore] {path}: dropped a damaged entry ({what}).");
            if (!copied.Said)
                Log.Warning($"[PreferenceStore] {path} cannot be copied aside ({copied.Problem}); preferences will not be kept.");
            return new PreferenceStore(null, kept);
        }
        foreach (string what in dropped)
            Log.Warning($"[PreferenceStore] {path}: dropped a damaged entry ({what}); the original file is kept as {aside}.");
        var store = new PreferenceStore(path, kept);
        store.changeStamp++;
        store.Save();
        return store;
    }

    /// <summary>
    /// Writes the file now if something changed since it was last written, unless the last attempt with
    /// these same values failed. Cheap when nothing changed; meant for the end of every frame.
    /// Returns true when the file is current.
    /// </summary>
    public bool Flush()
    {
        lock (stateGate)
        {
            if (FilePath is null)
                return false;
            if (changeStamp == savedStamp)
                return true;
            if (changeStamp == failedStamp)
                return false;
            if (fileBytes is not null && PreferenceFileFormat.Serialize(data).AsSpan().SequenceEqual(fileBytes))
            {
                savedStamp = changeStamp;
                return true;
            }
        }
        return Save();
    }

    /// <summary>
    /// Writes every value to the file now, atomically: a temp file in the same folder, flushed to disk,
    /// then moved over the real one, so a crash leaves either the old or the new file whole.
    /// Returns false (with one warning per run of failures) when the file cannot be written;
    /// the values stay in memory.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null)
            return false;
        lock (saveGate)
        {
            byte[] bytes;
            long stamp;
            lock (stateGate)
            {
                bytes = PreferenceFileFormat.Serialize(data);
                stamp = changeStamp;
            }

            var written = RegularFile.WriteAtomically(FilePath, bytes);
            string? error = written.Ok ? null : written.Problem;
            lock (stateGate)
            {
                if (error is null)
                {
                    savedStamp = stamp;
                    fileBytes = bytes;
                }
                else
                    failedStamp = stamp;
            }

            if (error is null && saveFailing)
                Log.Info($"[PreferenceStore] Saved {FilePath} again.");
            else if (error is not null && !saveFailing && !written.Said)
                Log.Warning($"[PreferenceStore] Cannot save {FilePath}: {error}; changes are kept in memory only.");
            saveFailing = error is not null;
            return error is null;
        }
    }

    private static PreferenceStore StartAfterDamage(string path, string reason)
    {
        string aside = AsidePath(path);
        var moved = RegularFile.Move(path, aside, overwrite: false);
        if (moved.Ok)
        {
            Log.Warning($"[PreferenceStore] {path} is damaged ({reason}); moved it to {aside} and started with defaults.");
            return new PreferenceStore(path, new PreferenceData());
        }
        // Saving over it would destroy the only copy; keep it and play without saving.
        Log.Warning($"[PreferenceStore] {path} is damaged ({reason}) and cannot be moved aside ({moved.Problem}); preferences will not be kept.");
        return InMemory();
    }

    private static string AsidePath(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string candidate = $"{path}.corrupt-{stamp}";
        for (int n = 1; RegularFile.Exists(candidate); n++)
            candidate = $"{path}.corrupt-{stamp}-{n}";
        return candidate;
    }
}
