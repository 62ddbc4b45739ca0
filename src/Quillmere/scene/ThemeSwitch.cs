using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>
/// Turns the whole interface light or dark while it runs: stores the choice, and repaints every image and
/// text that shows a colour of the other palette, hidden ones and templates included, so what the pools make
/// later matches too. The board's letter colour, which the grid gives each new board, follows.
/// </summary>
public sealed class ThemeSwitch : Component
{
    public CharacterGrid? grid;

    /// <summary>Raised after a change, for the toggles that show it.</summary>
    public event Action<bool>? Changed;

    public static ThemeSwitch? Find(Scene scene) => scene.FindFirst<ThemeSwitch>();

    public bool Dark => ThemeState.Dark;

    /// <summary>Every themed colour, light then dark, opaque.</summary>
    public static IReadOnlyList<(Color Light, Color Dark)> Pairs { get; } = new[]
    {
        (GameTheme.LightBackground, GameTheme.DarkBackground),
        (GameTheme.LightInk, GameTheme.DarkInk),
        (GameTheme.LightPaper, GameTheme.DarkPaper),
        (MenuTheme.LightMutedInk, MenuTheme.DarkMutedInk),
        (GameScreenTheme.LightPrimary, GameScreenTheme.DarkPrimary),
        (GameScreenTheme.LightSecondary, GameScreenTheme.DarkSecondary),
        (GameScreenTheme.LightStarOff, GameScreenTheme.DarkStarOff),
        (GameScreenTheme.LightRecord, GameScreenTheme.DarkRecord),
        (GameScreenTheme.LightField, GameScreenTheme.DarkField),
    };

    public void Set(bool dark)
    {
        if (dark == ThemeState.Dark)
            return;
        ThemeState.Dark = dark;
        StoredSettings.DarkTheme.Set(Scene.Preferences, dark ? 1 : 0);
        Repaint(Scene, dark);
        if (grid is not null)
            grid.letterColor = GameTheme.LetterColor;
        Changed?.Invoke(dark);
    }

    /// <summary>Gives every graphic of the scene showing a colour of the other palette its counterpart.</summary>
    public static void Repaint(Scene scene, bool dark)
    {
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is Graphic graphic && Counterpart(graphic.Color, dark) is { } colour)
                graphic.Color = colour;
            else if (all[i] is ButtonLook look)
                look.Remap(c => Counterpart(c, dark));
        }
    }

    // Matched by hue alone and given back with the graphic's own alpha: a veil or a faded copy of a themed
    // colour follows the theme too.
    private static Color? Counterpart(Color colour, bool dark)
    {
        var opaque = colour with { A = 1 };
        foreach (var (light, darkColour) in Pairs)
        {
            if (dark && opaque == light)
                return darkColour with { A = colour.A };
            if (!dark && opaque == darkColour)
                return light with { A = colour.A };
        }
        return null;
    }
}
