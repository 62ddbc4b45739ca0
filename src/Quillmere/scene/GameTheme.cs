using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>Colours and sizes of the game screen, in canvas units of the 1080 × 1920 portrait layout.</summary>
public static class GameTheme
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public static readonly Color LightBackground = Color.FromHex("#F4EFE6");
    public static readonly Color LightInk = Color.FromHex("#2B2D42");
    public static readonly Color LightPaper = Color.FromHex("#FFFDF8");
    public static readonly Color DarkBackground = Color.FromHex("#14161F");
    public static readonly Color DarkInk = Color.FromHex("#ECEDF3");
    public static readonly Color DarkPaper = Color.FromHex("#222634");

    public static Color Background => ThemeState.Pick(LightBackground, DarkBackground);
    public static Color Ink => ThemeState.Pick(LightInk, DarkInk);
    public static Color Paper => ThemeState.Pick(LightPaper, DarkPaper);

    // Shared shapes: rounded sprites made in code, by side and corner radius in texels.
    public const int PanelSpriteSide = 96;
    public const int PanelCornerRadius = 36;
    public const int HighlightSpriteSide = 128;
    public const int HighlightCornerRadius = 60;
    public const int EntrySpriteSide = 64;
    public const int EntryCornerRadius = 30;

    /// <summary>Narrowest word chip of the one-at-a-time modes; longer words widen theirs.</summary>
    public const float EntryMinWidth = 100;

    // The stack of the game screen, from the top: header rows, word list panel, board, with even gaps.
    /// <summary>Height of the header rows over the panel: one row, or the timer, best and header rows of the timed modes.</summary>
    public const float HeadHeight = 100;
    public const float TimedHeadHeight = 232;

    /// <summary>How far the header rows, built 60 (header), 130 (best) and 215 (timer) over the panel, are lowered onto the gap.</summary>
    public const float HeadDrop = 12;

    /// <summary>Where the pause button sits over the gap above the panel: in the header row, or beside the timer.</summary>
    public const float HeaderRowCentre = 50;
    public const float TimerRowCentre = 215 - HeadDrop;

    /// <summary>The least gap the words leave when they grow, as a share of the canvas height, and in units.</summary>
    public const float StackGapTarget = 0.025f;
    public const float StackGapMin = 24;

    /// <summary>Largest scale the words of the full list grow to on a roomy canvas.</summary>
    public const float WordListMaxScale = 1.8f;

    // Grid: as wide as the canvas less a 20-unit margin each side, so a 12 × 12 cell is about 80 units.
    public static readonly Vector2 GridSize = new(1040, 1040);
    public const float MaxCellSize = 150;
    public static readonly Vector2 CellSpacing = new(6, 6);

    /// <summary>The letter's em is 90% of the cell, so a capital of the bold face stands about 60% of the cell's height.</summary>
    public const int LetterFontSize = 135;
    public static Color LetterColor => Ink;
    public static readonly Color LetterSelectColor = Color.White;
    public static readonly Vector2 LetterOffsetInCell = new(0, 0);
    public const float HighlightExtraSize = -6;
    public const float HighlightAlpha = 0.9f;

    /// <summary>
    /// Bar colours of found words, deep enough that the white letters over a bar read at 4.5:1 on either
    /// board, and chosen by their distance as seen with deuteranopia, protanopia and tritanopia too (at least
    /// 20 CIE76 units between any two, on the light and the dark board), so no two bars look alike.
    /// </summary>
    public static readonly Color[] HighlightPalette =
    {
        Color.FromHex("#0C2BA3"),
        Color.FromHex("#C63209"),
        Color.FromHex("#904D69"),
        Color.FromHex("#532A71"),
        Color.FromHex("#7E1010"),
        Color.FromHex("#9305F9"),
    };

    // Word list
    public static readonly Vector2 WordListSize = new(1040, 380);
    public const float SequentialPanelMax = 560;
    public const int WordFontSize = 44;
    public const int WordListSpacing = 14;
    public const int WordListRows = 3;
    public static readonly Color EntryBackground = new(1, 1, 1, 0.28f);
    public static readonly Color PanelColor = Color.FromHex("#72BC80");

    /// <summary>Room between the panel's sides and the full list, and from its top edge.</summary>
    public const float WordListSideInset = 20;
    public const float WordListTopInset = 18;

    /// <summary>The one-at-a-time entry of the sequential modes: its height and gap above the panel's bottom.</summary>
    public const float SequentialEntryHeight = 110;
    public const float SequentialBottomInset = 20;

    /// <summary>The found tick in an entry's top right corner.</summary>
    public static readonly Vector2 FoundMarkSize = new(36, 36);
    public static readonly Vector2 FoundMarkOffset = new(-6, -6);

    /// <summary>Found marks of easy, normal and hard.</summary>
    public static readonly Color[] FoundMarkColors =
    {
        Color.FromHex("#FFFFFF"),
        Color.FromHex("#FFE08A"),
        Color.FromHex("#FF9B9B"),
    };

    public const float WordPopSeconds = 0.18f;
    public const float WordPopScale = 1.25f;

    /// <summary>Word chips behind light words and behind dark words, so either reads at 4.5:1 or more on the panel.</summary>
    public static readonly Color ChipBehindLightText = new(0, 0, 0, 0.45f);
    public static readonly Color ChipBehindDarkText = new(1, 1, 1, 0.6f);
}
