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

    public string? TempPath => Path is null ? null : RegularFile.TempPathOf(Path);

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
        var read = RegularFile.Read(Path, MaxBytes, out byte[] bytes);
        if (read.Missing)
            return null;
        if (read.Status == FileStatus.Refused)
        {
            SetAside(read.Problem);
            return null;
        }
        if (!read.Ok)
        {
            if (!read.Said)
                Log.Warning($"[PuzzleFile] Cannot read {Path}: {read.Problem}; no puzzle is offered.");
            return null;
        }
        if (bytes.Length == 0)
        {
            SetAside("it is empty");
            return null;
        }
        return bytes;
    }

    /// <summary>Replaces the file with <paramref name="bytes"/>; false (one warning per run of failures) when it cannot be written.</summary>
    public bool Write(byte[] bytes)
    {
        if (Path is null)
            return false;
        string temp = TempPath!;
        // A leftover temp entry (a kill, or a planted link) is removed, never written through.
        var result = RegularFile.Delete(temp);
        if (result.Ok)
            result = WriteNew(temp, bytes);
        if (result.Ok)
        {
            BeforeRename?.Invoke();
            result = RegularFile.Move(temp, Path, overwrite: true);
        }
        if (!result.Ok)
            RegularFile.Delete(temp);
        if (!result.Ok && !writeFailing && !result.Said)
            Log.Warning($"[PuzzleFile] Cannot keep the puzzle in {Path}: {result.Problem}.");
        else if (result.Ok && writeFailing)
            Log.Info($"[PuzzleFile] Kept the puzzle in {Path} again.");
        writeFailing = !result.Ok;
        return result.Ok;
    }

    /// <summary>Removes the kept puzzle (a link is removed itself, its target left alone).</summary>
    public void Delete()
    {
        if (Path is null)
            return;
        var result = RegularFile.Delete(Path);
        if (!result.Ok && !result.Said)
            Log.Warning($"[PuzzleFile] Cannot remove {Path}: {result.Problem}.");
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
        var moved = RegularFile.MoveAside(Path, aside);
        if (moved.Ok)
            Log.Warning($"[PuzzleFile] {Path} cannot be used ({reason}); moved it to {aside} and offered no puzzle.");
        else
            Log.Warning($"[PuzzleFile] {Path} cannot be used ({reason}) nor moved aside ({moved.Problem}); no puzzle is offered.");
    }

    private static FileResult WriteNew(string path, byte[] bytes)
    {
        using var stream = RegularFile.CreateNew(path, out FileResult created);
        if (stream is null)
            return created;
        try
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new FileResult(FileStatus.Failed, e.Message);
        }
    }
}
