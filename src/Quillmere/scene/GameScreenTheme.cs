using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.SceneSetup;

/// <summary>Colours, sizes and timings of the game screen's header, timer, hints, intro and popups.</summary>
public static class GameScreenTheme
{
    // Header backgrounds and mode labels, by mode and Classic difficulty.
    public static readonly Color ChallengeColor = Rgb(49, 49, 49);
    public static readonly Color QuizColor = Rgb(136, 112, 255);
    public static readonly Color TutorialColor = Rgb(255, 210, 0);
    public static readonly Color EasyColor = Rgb(255, 162, 160);
    public static readonly Color NormalColor = Rgb(114, 188, 128);
    public static readonly Color HardColor = Rgb(107, 124, 140);

    /// <summary>The entries' pill on the dark Challenge panel, where the labels are black.</summary>
    public static readonly Color ChallengeEntryColor = new(1, 1, 1, 0.85f);

    // Timer bar: its full width and height, and how fast the shown width follows the clock.
    public const float TimeBarFullWidth = 640;
    public const float TimeBarHeight = 18;

    /// <summary>Time constant of the bar's smoothing: within about a second it closes 95% of a jump.</summary>
    public const float TimeBarLagSeconds = 0.33f;

    // Hint bubble: where it pops from, where it rests, where it leaves to, and when.
    public static readonly Vector3 HintBubbleFrom = new(-190, 411, 0);
    public static readonly Vector3 HintBubbleRest = new(0, 250, 0);
    public static readonly Vector3 HintBubbleTo = new(-160, 309, 0);
    public const float HintBubbleSeconds = 0.5f;
    public const float HintBubbleStaySeconds = 1.5f;

    // Ready-go intro and level-up panel.
    public const float ReadyScaleFrom = 0.8f;
    public const float ReadySeconds = 1.5f;
    public const float GoSeconds = 0.4f;
    public const float ReadyFadeSeconds = 0.2f;
    public const float LevelUpFadeSeconds = 0.5f;
    public const float LevelUpHoldSeconds = 1.5f;
    public const float LoadingFadeSeconds = 0.3f;

    // The tutorial hand: one sweep across a word takes this long, then it rests before the next.
    public const float HandSweepSeconds = 1.6f;

    // The celebration of a cleared board.
    public const float CelebrationSeconds = 1.4f;
    public const int CelebrationPieces = 24;

    // Popups and buttons.
    public static readonly Color Dim = new(0, 0, 0, 0.55f);
    public static Color CardColor => GameTheme.Paper;
    public static Color CardText => GameTheme.Ink;

    // The two kinds of button: the primary action of a card, filled and bold, and every other, quieter.
    public static readonly Color LightPrimary = Color.FromHex("#2F5BD3");
    public static readonly Color DarkPrimary = Color.FromHex("#3A66D8");
    public static readonly Color LightSecondary = Color.FromHex("#E3E7EF");
    public static readonly Color DarkSecondary = Color.FromHex("#394057");
    public static Color ButtonColor => ThemeState.Pick(LightPrimary, DarkPrimary);
    public static Color SecondaryButtonColor => ThemeState.Pick(LightSecondary, DarkSecondary);
    public static readonly Color ButtonTextColor = Color.White;
    public static Color SecondaryText => GameTheme.Ink;

    /// <summary>The label colour of a button of <paramref name="fill"/>: the ink on a secondary one, white on any other.</summary>
    public static Color TextOn(Color fill) => fill == SecondaryButtonColor ? SecondaryText : ButtonTextColor;

    public static readonly Color ToggleOnColor = Color.FromHex("#1E7D38");
    public static readonly Color ToggleOffColor = Color.FromHex("#6B7080");
    public static readonly Color StarOn = Color.FromHex("#FFC107");
    public static readonly Color LightStarOff = Color.FromHex("#D5D5D5");
    public static readonly Color DarkStarOff = Color.FromHex("#4A5068");
    public static Color StarOff => ThemeState.Pick(LightStarOff, DarkStarOff);
    public static readonly Color LightRecord = Color.FromHex("#C8102E");
    public static readonly Color DarkRecord = Color.FromHex("#FF7A85");
    public static Color RecordColor => ThemeState.Pick(LightRecord, DarkRecord);
    public const int ButtonFontSize = 44;
    public const int TitleFontSize = 60;
    public const int BodyFontSize = 40;
    public static readonly Vector2 CardSize = new(900, 1100);
    public static readonly Vector2 WideButton = new(560, 120);
    public static readonly Vector2 HalfButton = new(360, 120);
    public static readonly Vector2 SmallButton = new(380, 96);
    public const int PrimaryFontSize = 52;
    // Not pure white: the theme switch repaints by colour, and white labels and icons stay white in both themes.
    public static readonly Color LightField = Color.FromHex("#FBFCFE");
    public static readonly Color DarkField = Color.FromHex("#2C3142");
    public static Color FieldColor => ThemeState.Pick(LightField, DarkField);

    // Header, timer and hint button of the game screen.
    public static readonly Color HeaderText = Color.White;
    public const int HeaderFontSize = 46;
    public static readonly Vector2 ModeLabelSize = new(300, 80);
    public const float ModeLabelPadding = 14;
    public const int QuestionFontSize = 42;
    public static readonly Color TimerBackChallenge = Color.FromHex("#3A3A3A");
    public static readonly Color TimerBackQuiz = Color.FromHex("#5B46C8");
    public static readonly Color TimeBarColor = Color.FromHex("#FFD23F");
    public static readonly Color HintColor = Color.FromHex("#B84A0C");
    public static Color BubbleColor => GameTheme.Paper;
    public static readonly Color HandColor = Color.FromHex("#FFD9B3");
    public static readonly Color HandShadow = new(0, 0, 0, 0.35f);
    public static Color LoadingColor => GameTheme.Background with { A = 0.92f };
    public static readonly Color CursorColor = new(0.9f, 0.22f, 0.27f, 0.4f);
    public static readonly Color[] CelebrationColors =
    {
        Color.FromHex("#E69F00"), Color.FromHex("#56B4E9"), Color.FromHex("#009E73"),
        Color.FromHex("#F0E442"), Color.FromHex("#D55E00"), Color.FromHex("#CC79A7"),
    };

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);
}
