using System.Numerics;
using Quillmere.Engine;
using Quillmere.SceneSetup;

namespace Quillmere.View;

public sealed partial class WordList
{
    // Labels of the seconds left, made once: the counter changes every second and must not allocate.
    private static readonly string[] SecondsLabels = Enumerable.Range(0, 1000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private Text? timerCounter;
    private RectTransform? timeBar;
    private int shownSeconds = -1;

    /// <summary>The bar's width on screen; it follows the clock with about a second's lag.</summary>
    public float TimeBarWidth { get; private set; } = GameScreenTheme.TimeBarFullWidth;

    protected override void Update()
    {
        var controller = Controller;
        if (controller is null || !controller.IsTimedMode)
            return;
        timerCounter ??= UI_Timer?.FindDeep("Counter")?.GetComponent<Text>();
        timeBar ??= UI_Timer?.FindDeep("TimeBar")?.Rect;
        // A long last frame can leave the clock below zero; the player never sees a negative time.
        int seconds = Math.Max(0, controller.TimeLeftInSeconds);
        if (seconds != shownSeconds && timerCounter is not null)
        {
            shownSeconds = seconds;
            timerCounter.Value = seconds < SecondsLabels.Length ? SecondsLabels[seconds] : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        float start = controller.ActiveDifficulty?.timedModeStartTime ?? 0;
        float target = start > 0 ? Math.Clamp(seconds / start, 0, 1) * GameScreenTheme.TimeBarFullWidth : 0;
        float follow = 1 - MathF.Exp(-Time.DeltaTime / GameScreenTheme.TimeBarLagSeconds);
        TimeBarWidth += (target - TimeBarWidth) * follow;
        if (timeBar is not null)
            timeBar.SizeDelta = new Vector2(TimeBarWidth, GameScreenTheme.TimeBarHeight);
        if (controller.TimeLeftInSeconds == 4 && time_almost_flag)
        {
            time_almost_flag = false;
            controller.Shell?.TimeAlmostUp();
        }
    }

    /// <summary>A new board starts with a full bar.</summary>
    private void ResetTimerBar()
    {
        TimeBarWidth = GameScreenTheme.TimeBarFullWidth;
        shownSeconds = -1;
    }
}
