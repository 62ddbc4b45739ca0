using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Screens;
using Quillmere.View;

namespace Quillmere.SceneSetup;

/// <summary>Everything of the game screen beyond the grid and the word list, and the popups it uses.</summary>
public static class GameScreenParts
{
    public static void Build(UIGameScreen screen, CharacterGrid grid, WordList list, IReadOnlyList<SceneObject> popups, LanguageController? languages, ServiceParts? services = null)
    {
        // The popups' labels switch font with the language too.
        if (languages is not null)
        {
            languages.font_other ??= GameFonts.Default;
            languages.font_jpn ??= GameFonts.Japanese;
        }
        GameScreenChrome.Build(screen.Owner, list, grid, languages);
        GameScreenOverlays.Build(screen, grid, popups[(int)PopupIndex.SlotPicker], languages);
        GamePopups.Build(popups, languages, screen, list, services);
        TopBarScene.Build(screen.Owner.Parent!);
    }
}
