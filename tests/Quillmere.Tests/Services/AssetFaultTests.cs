/*
 * Puts a link, a FIFO, a folder or an oversized file where the settings or the word list would be,
 * then reads it with the game's own loaders. Cases pairs both assets with the four kinds, and the
 * theory checks each pair for a refused read, a single warning naming the path, little memory used
 * and no long wait.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Testing;

namespace Quillmere.Tests.Services;

/// <summary>The game's own text assets with something hostile in their place: read as missing, named once, never waited on.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class AssetFaultTests
{
    public static TheoryData<string, Planted> Cases()
    {
        var cases = new TheoryData<string, Planted>();
        foreach (string asset in (string[])["api-data", "word list"])
        {
            foreach (Planted what in (Planted[])[Planted.Link, Planted.Fifo, Planted.Folder, Planted.Oversized])
                cases.Add(asset, what);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_damaged_asset_is_refused_without_waiting(string asset, Planted what)
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-assets-").FullName;
        string path = Path.Combine(folder, asset == "api-data" ? "api-data.json" : "animal.txt");
        // A 100 MB settings file was once read whole; the cap must turn it away before reading.
        string? victim = FileFaults.Plant(path, what, oversize: 100L * 1024 * 1024);
        try
        {
            using var cap = Log.Capture();
            // The read runs on a pool thread so that a blocked open fails the test after 20
            // seconds instead of hanging it. The lambda has no await, so both readings of the
            // per-thread allocation counter come from the same thread.
            var (read, allocated) = await Task.Run(() =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                // True means the content was accepted. TryRead hands its error back, so Warn logs
                // it and returns false, which leaves one warning to count for either asset.
                bool got = asset == "api-data"
                    ? APIDataFile.Load(path).serverUrl is { Length: > 0 }
                    : new TextResource(path).TryRead(WordSearchController.MaxWordListBytes, out _, out string error) || Warn(path, error);
                return (got, GC.GetAllocatedBytesForCurrentThread() - before);
            }).WaitAsync(TimeSpan.FromSeconds(20));

            Assert.False(read);
            Assert.Single(cap.Messages(LogLevel.Warning), m => m.Contains(path, StringComparison.Ordinal));
            // Reading the 100 MB file whole would pass this 1 MB limit many times over.
            Assert.InRange(allocated, 0, 1024 * 1024);
        }
        finally
        {
            // The victim is deleted by its own path, apart from the folder.
            if (victim is not null)
                File.Delete(victim);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Warn(string path, string error)
    {
        Log.Warning($"[AssetFaultTests] {path}: {error}");
        return false;
    }
}
