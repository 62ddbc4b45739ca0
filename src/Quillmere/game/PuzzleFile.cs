using System.Globalization;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Game;

/// <summary>
/// Every touch of the disk for "puzzle.json", the puzzle kept beside the preferences. Reads only a regular
/// file, never through a symbolic link, and never one larger than <see cref="MaxBytes"/>; writes owner-only,
/// through a temporary file that is flushed to disk and then renamed over the old one, so a kill at any
/// moment leaves the old puzzle or the new one whole. A file that cannot be trusted is moved aside with one
/// warning. Without a path (preferences kept in memory) nothing is read or written.
/// </summary>
public sealed class PuzzleFile
{
    public const string FileName = "puzzle.json";

    /// <summary>Far above the largest board's file (a few kilobytes); anything larger is damage.</summary>
    public const long MaxBytes = 256 * 1024;

    private bool writeFailing;

    public PuzzleFile(string? path)
    {
        Path = path;
    }

    /// <summary>The file, or null when the run keeps nothing on disk.</summary>
    public string? Path { get; }

    public string? TempPath => Path is null ? null : Path + ".tmp";

    /// <summary>The puzzle file in the folder of <paramref name="preferences"/>, or one that keeps nothing for a store in memory.</summary>
    public static PuzzleFile Beside(PreferenceStore preferences)
    {
        string? folder = preferences.FilePath is null ? null : System.IO.Path.GetDirectoryName(preferences.FilePath);
        return new PuzzleFile(folder is null ? null : System.IO.Path.Combine(folder, FileName));
    }

    /// <summary>Set by tests: runs after the temporary file is written and flushed, before the rename.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>The file's bytes; null when there is none, or when it was not a regular file of a sane size and was moved aside.</summary>
    public byte[]? Read()
    {
        if (Path is null)
            return null;
        try
        {
            if (!RegularFile.Exists(Path))
                return null;
            string? problem = RegularFile.Problem(Path);
            if (problem is not null)
            {
                SetAside(problem);
                return null;
            }
            // A FIFO or a device looks empty and would block or never end; an empty entry is never opened.
            long length = RegularFile.Length(Path);
            if (length == 0)
            {
                SetAside("it is empty or not a regular file");
                return null;
            }
            if (length > MaxBytes)
            {
                SetAside($"it is {length} bytes long");
                return null;
            }
            using var stream = RegularFile.OpenRead(Path);
            var bytes = new byte[length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[PuzzleFile] Cannot read {Path}: {e.Message}; no puzzle is offered.");
            return null;
        }
    }

    /// <summary>Replaces the file with <paramref name="bytes"/>; false (one warning per run of failures) when it cannot be written.</summary>
    public bool Write(byte[] bytes)
    {
        if (Path is null)
            return false;
        string temp = TempPath!;
        string? error = null;
        try
        {
            // A leftover temp entry (a kill, or a planted link) is removed, never written through.
            if (RegularFile.Exists(temp))
                File.Delete(temp);
            using (var stream = RegularFile.CreateNew(temp))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            // A folder in the file's place cannot be renamed over; a link there is replaced, not followed.
            if (Directory.Exists(Path))
                throw new IOException($"{Path} is a folder");
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            TryDelete(temp);
        }
        if (error is not null && !writeFailing)
            Log.Warning($"[PuzzleFile] Cannot keep the puzzle in {Path}: {error}.");
        else if (error is null && writeFailing)
            Log.Info($"[PuzzleFile] Kept the puzzle in {Path} again.");
        writeFailing = error is not null;
        return error is null;
    }

    /// <summary>Removes the kept puzzle (a link is removed itself, its target left alone).</summary>
    public void Delete()
    {
        if (Path is null || !RegularFile.Exists(Path) || Directory.Exists(Path))
            return;
        try
        {
            File.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[PuzzleFile] Cannot remove {Path}: {e.Message}.");
        }
    }

    /// <summary>Moves the file out of the way, untouched, with one warning naming <paramref name="reason"/>; a person may want to look at it.</summary>
    public void SetAside(string reason)
    {
        if (Path is null)
            return;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{Path}.corrupt-{stamp}";
        for (int n = 1; RegularFile.Exists(aside); n++)
            aside = $"{Path}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(Path) && new FileInfo(Path).LinkTarget is null)
                Directory.Move(Path, aside);
            else
                File.Move(Path, aside);
            Log.Warning($"[PuzzleFile] {Path} cannot be used ({reason}); moved it to {aside} and offered no puzzle.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[PuzzleFile] {Path} cannot be used ({reason}) nor moved aside ({e.Message}); no puzzle is offered.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temp file is harmless: the next write removes it.
        }
    }
}
