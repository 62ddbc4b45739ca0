using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.SceneSetup;

namespace Quillmere.Tests.SceneSetup;

/// <summary>The desktop game's scene (the whole game plus its quick-play flow) on a headless host, with preferences in a temporary folder.</summary>
public sealed class QuickPlayScene : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("quillmere-quick-").FullName;

    public HeadlessHost Host { get; } = new();

    /// <summary>Builds the scene; <paramref name="configure"/> may change the controller's tables before it is created.</summary>
    public (GameSceneParts Parts, QuickPlay Quick) Build(QuickPlayOptions options, bool firstStart = false, Action<WordSearchController>? configure = null, bool keepPreferences = false)
    {
        if (!keepPreferences)
            Host.Scene.Preferences = PreferenceStore.Open(Path.Combine(Folder, "prefs.json"));
        if (!firstStart)
            Host.Scene.Preferences.SetInt("First_Start_Tutorial", 1);
        var parts = GameSceneBuilder.Build(Host.Scene, configure);
        return (parts, QuickPlay.Add(parts, options));
    }

    public void Dispose()
    {
        foreach (var root in Host.Scene.Roots.ToList())
            SceneObject.Destroy(root);
        Host.Scene.FlushDestroyed();
        Directory.Delete(Folder, recursive: true);
    }
}
