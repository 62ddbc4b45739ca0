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

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);
}
