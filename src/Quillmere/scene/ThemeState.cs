using Quillmere.Engine;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;

namespace Quillmere.SceneSetup;

/// <summary>
/// Which palette the interface is drawn in. The theme classes answer each themed colour from it, so whatever is
/// built while it holds takes that palette; <see cref="ThemeSwitch"/> repaints what was built before a change.
/// </summary>
/// <remarks>Kept per thread: each scene is built and run on one thread, and tests build many side by side.</remarks>
public static class ThemeState
{
    /// <summary>The preference that keeps the choice: 1 dark, 0 light; absent until the first start sets it.</summary>
    public static string PreferenceKey => StoredSettings.DarkTheme.Key;

    [ThreadStatic]
    private static bool dark;

    public static bool Dark
    {
        get => dark;
        set => dark = value;
    }

    [ThreadStatic]
    private static Func<bool?>? desktopPrefersDark;

    /// <summary>What the desktop asks for (true dark, false light, null when it says nothing); set by the backend.</summary>
    public static Func<bool?>? DesktopPrefersDark
    {
        get => desktopPrefersDark;
        set => desktopPrefersDark = value;
    }

    /// <summary>The colour of the palette in use.</summary>
    public static Color Pick(Color light, Color dark) => Dark ? dark : light;

    /// <summary>
    /// The stored choice; on the first start the desktop's preference (light when it has none), stored so that
    /// the game keeps it until the player changes it in the settings.
    /// </summary>
    public static bool Load(PreferenceStore preferences)
    {
        if (!StoredSettings.DarkTheme.IsStored(preferences))
            StoredSettings.DarkTheme.Set(preferences, DesktopPrefersDark?.Invoke() == true ? 1 : 0);
        Dark = StoredSettings.DarkTheme.Get(preferences) == 1;
        return Dark;
    }
}
