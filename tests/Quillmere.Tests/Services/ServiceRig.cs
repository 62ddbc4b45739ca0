using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Services;

namespace Quillmere.Tests.Services;

/// <summary>
/// The service hooks alone on a headless host, with analytics written to a file in a temporary folder and
/// preferences that a later "launch" (a new rig on the same folder) reads again.
/// </summary>
public sealed class ServiceRig : IDisposable
{
    private readonly bool ownsFolder;

    public ServiceRig(APIData? apiData = null, string? folder = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("quillmere-services-").FullName;
        Host = new HeadlessHost();
        Host.Scene.Preferences = PreferenceStore.Open(Path.Combine(Folder, "prefs.json"));
        ApiData = apiData ?? new APIData();
        Analytics = new JsonLinesAnalytics(Path.Combine(Folder, JsonLinesAnalytics.FileName));
        Objects = new SceneObject("Services", Host.Scene);
        Objects.AddComponent(new AnalyticsStarter { service = Analytics, apiData = ApiData });
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public APIData ApiData { get; }

    public JsonLinesAnalytics Analytics { get; }

    public SceneObject Objects { get; }

    public PreferenceStore Prefs => Host.Scene.Preferences;

    public T Add<T>(T component) where T : Component => Objects.AddComponent(component);

    /// <summary>The event names of the analytics file, oldest first.</summary>
    public List<string> AnalyticsFile()
    {
        string path = Path.Combine(Folder, JsonLinesAnalytics.FileName);
        if (!File.Exists(path))
            return new();
        return File.ReadAllLines(path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();
    }

    /// <summary>Saves the preferences, as a quit does, so a new rig on <see cref="Folder"/> is the next launch.</summary>
    public void Quit()
    {
        Prefs.Save();
        foreach (var root in Host.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        Host.Scene.FlushDestroyed();
    }

    public void Dispose()
    {
        Quit();
        if (!ownsFolder)
            return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
