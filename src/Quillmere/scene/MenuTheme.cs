using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>Colours, sizes and type of the menus and the slot picker, in units of the 1080 × 1920 layout.</summary>
public static class MenuTheme
{
    // Every text colour below is chosen against the fill it sits on for a contrast of 4.5:1 or more.
    public static Color Ink => GameTheme.Ink;
    public static readonly Color LightMutedInk = Color.FromHex("#55586B");
    public static readonly Color DarkMutedInk = Color.FromHex("#B4B8C8");
    public static Color MutedInk => ThemeState.Pick(LightMutedInk, DarkMutedInk);
    public static Color Paper => GameTheme.Paper;
    public static Color Cream => GameTheme.Background;
    public static readonly Color OnDark = Color.White;
    public static readonly Color Shade = new(0.08f, 0.08f, 0.12f, 0.55f);

    /// <summary>
    /// The navy of buttons and tiles that keep their colour in both themes. It is a shade apart from the light ink,
    /// because the theme switch repaints by colour and would take a fixed fill for the ink.
    /// </summary>
    public static readonly Color Navy = Color.FromHex("#2A2C41");

    /// <summary>Mode buttons of the main menu, in button order: Classic, Quick Start, Challenge, Quiz, Tutorial.</summary>
    public static readonly Color[] ModeColors =
    {
        Navy,
        Color.FromHex("#1D6A86"),
        Color.FromHex("#B3261E"),
        Color.FromHex("#6A3FA0"),
        Color.FromHex("#3B6B2C"),
    };

    public static readonly Color PlayButton = Color.FromHex("#C62F3B");
    public static readonly Color IconButton = Navy;
    public static Color DifficultyButton => Paper;
    public static readonly Color CheckBadge = Color.FromHex("#C62F3B");
    public static readonly Color CategoryLabelOn = Color.Black;
    /// <summary>On the light grey of a category not chosen, which stays light in both themes.</summary>
    public static readonly Color CategoryLabelOff = Navy;
    public static readonly Color ReelWindow = Navy;
    public static readonly Color ReelBand = Color.FromHex("#C62F3B");
    public static readonly Color ReelEdgeShade = new(0.17f, 0.18f, 0.26f, 0.6f);
    public static readonly Color FocusRing = Color.FromHex("#1A73E8");

    /// <summary>Rows of the title's letter tiles on the home screen.</summary>
    public static readonly Color[] TileColors =
    {
        Color.FromHex("#B3261E"), Color.FromHex("#1D6A86"), Color.FromHex("#3B6B2C"),
        Color.FromHex("#6A3FA0"), Navy,
    };

    public const int PanelSide = 96;
    public const int PanelRadius = 40;
    /// <summary>Every button and list row shares the panels' corner radius.</summary>
    public const int PillRadius = PanelRadius;

    // Home
    public const int TitleSize = 150;
    public const int SubtitleSize = 52;
    public static readonly Vector2 PlayButtonSize = new(520, 200);
    public static readonly Vector2 TileSize = new(130, 130);
    public const int TileLetterSize = 84;

    // Top bars
    public static readonly Vector2 IconButtonSize = new(130, 130);
    public const float TopBarInset = 60;
    public static readonly Vector2 LanguageButtonSize = new(330, 130);
    public const int LanguageLabelSize = 38;

    // Main menu
    public const int MenuTitleSize = 96;
    public static readonly Vector2 ModeButtonSize = new(840, 200);
    public const float ModeButtonGap = 36;
    public const int ModeLabelSize = 62;
    public const float ModeListTop = 560;

    // Language popup
    public static readonly Vector2 LanguagePanelSize = new(620, 520);
    public static readonly Vector2 LanguageRowSize = new(540, 130);
    public const int LanguageRowLabelSize = 48;

    public const float ReferenceHeight = 1920;

    // Option screen
    public static readonly Vector2 DifficultyButtonSize = new(300, 170);
    public const float DifficultyGap = 30;
    public const int DifficultyLabelSize = 50;
    public const float DifficultyRowTop = 300;
    public const float ListTop = 560;
    public const float ListBottom = 80;

    /// <summary>The category list is laid out 440 wide and 82 an entry, and drawn at this scale.</summary>
    public const float ListScale = 2f;
    public static readonly Vector2 CategoryButtonInset = new(8, 8);
    public const int CategoryLabelSize = 30;
    public const float CategoryIconSize = 56;

    // Slot picker
    public static readonly Vector2 SlotCardSize = new(940, 760);
    public const int SlotTitleSize = 72;
    public static readonly Vector2 LevelWindowSize = new(330, 190);
    public static readonly Vector2 CategoryWindowSize = new(470, 190);
    public const int ReelLabelSize = 44;

    /// <summary>Label spacing of a reel: the spin of 1420 units runs through 25 labels onto entry 1.</summary>
    public const float ReelSpacing = 1420f / 25f;

    // Generic menu
    // The generic menu's option chips stay light in both themes (their selected pink and red need a light ground).
    public static readonly Color OptionNormal = Color.White;
    public static readonly Color OptionSelected = Color.FromHex("#FFD9DB");
    public static readonly Color OptionText = Color.FromHex("#2A2C40");
    public static readonly Color OptionHighlightText = Color.FromHex("#A3201A");
    public static readonly Color OptionDisabledText = Color.FromHex("#5E6172");
    public static readonly Vector2 ModeCellSize = new(184, 100);
    public static readonly Vector2 DifficultyCellSize = new(228, 90);
    public static readonly Vector2 OptionSpacing = new(12, 12);
    public const int OptionLabelSize = 32;
    public static readonly Vector2 ContinueCardSize = new(940, 210);
    public static readonly Vector2 CategoryCellSize = new(460, 130);
    public const float GenericListTop = 900;

    // Buttons
    public const float HoverScale = 1.04f;
    public const float PressScale = 0.95f;
    public const float FocusRingWidth = 10;
}
