namespace Quillmere.Engine.Storage;

public static partial class RegularFile
{
    /// <summary>
    /// Makes sure <paramref name="folder"/> is a real folder of the player's own: created owner-only (its missing
    /// parents too) when absent; refused when it is a link or not a folder.
    /// </summary>
    public static FileResult EnsureFolder(string folder) => EnsureFolder(folder, closeToOthers: false, out _);

    /// <summary>
    /// <see cref="EnsureFolder(string)"/> for a folder that is the game's alone (the data folder, the cache): an
    /// existing one that others may write to is closed to them, since they could plant links to the game's files.
    /// </summary>
    /// <param name="closed">True when it was writable by others and no longer is.</param>
    public static FileResult EnsureOwnFolder(string folder, out bool closed) => EnsureFolder(folder, closeToOthers: true, out closed);

    private static FileResult EnsureFolder(string folder, bool closeToOthers, out bool closed)
    {
        closed = false;
        try
        {
            FileKind kind = Kind(folder);
            if (kind == FileKind.Missing)
            {
                string? parent = Path.GetDirectoryName(Path.GetFullPath(folder));
                if (parent is not null && Kind(parent) == FileKind.Missing)
                    Directory.CreateDirectory(parent);
                if (OperatingSystem.IsWindows())
                    Directory.CreateDirectory(folder);
                else
                    Directory.CreateDirectory(folder, OwnerOnlyFolder);
                return FileResult.Done;
            }
            if (kind != FileKind.Folder)
                return new FileResult(FileStatus.Refused, Describe(kind));
            if (OperatingSystem.IsWindows() || !closeToOthers)
                return FileResult.Done;
            const UnixFileMode othersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
            UnixFileMode mode = File.GetUnixFileMode(folder);
            // A sticky folder (/tmp) is shared by design and is never changed.
            if ((mode & othersWrite) != 0 && (mode & UnixFileMode.StickyBit) == 0)
            {
                File.SetUnixFileMode(folder, mode & ~othersWrite);
                closed = true;
            }
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(e, Path.Combine(folder, "."));
        }
    }

    /// <summary>
    /// True when <paramref name="path"/> is a folder, links followed: for the places the environment names
    /// (HOME, XDG folders), never for entries of the game's own folders.
    /// </summary>
    public static bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>
    /// Every entry below <paramref name="folder"/> that is not a folder, in ordinal order, links and FIFOs
    /// included (reading them is refused with a reason); folders reached through a link are not entered.
    /// </summary>
    public static List<string> EntriesIn(string folder, string pattern = "*", bool recursive = false)
    {
        var found = new List<string>();
        if (Kind(folder) != FileKind.Folder)
            return found;
        var options = new EnumerationOptions { IgnoreInaccessible = true, AttributesToSkip = 0, RecurseSubdirectories = false };
        try
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(folder, pattern, options))
            {
                if (Kind(entry) != FileKind.Folder)
                    found.Add(entry);
            }
            if (recursive)
            {
                foreach (string sub in Directory.EnumerateDirectories(folder, "*", options))
                {
                    if (Kind(sub) == FileKind.Folder)
                        found.AddRange(EntriesIn(sub, pattern, recursive: true));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What was listed so far is all there is to read.
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }
}
