using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>
/// Which palette the interface is drawn in. The theme classes answer each themed colour from it, so whatever is
/// built while it holds takes that palette; <see cref="ThemeSwitch"/> repaints what was built before a change.
/// </summary>
public static class ThemeState
{
    /// <summary>The preference that keeps the choice: 1 dark, 0 light; absent until the player or the first start sets it.</summary>
    public const string PreferenceKey = "DarkTheme";

    public static bool Dark { get; set; }

    /// <summary>The colour of the palette in use.</summary>
    public static Color Pick(Color light, Color dark) => Dark ? dark : light;
}
