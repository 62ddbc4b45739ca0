/*
 * Checks the Quiz hints and the display of the clock by setting the controller's state directly
 * and stepping frames. A test starts a mode, usually runs PastIntro so that the board is active
 * and the clock released, then assigns TimeLeft, IsPause or Quiz_Hint_Count and reads the labels,
 * bar width, toasts or played clips. The bar and the hint bubble move over time, so their checks
 * follow a stretch of stepped seconds and allow a small tolerance.
 */
using System.Globalization;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.SceneSetup;

namespace Quillmere.Tests.GameScreen;

/// <summary>The Quiz hints, the timer bar and counter, the four-second warning and the top bar's clock.</summary>
public sealed class HintsAndTimerTests
{
    private static string Counter(GameScreenScript s) => s.List.UI_Hint_Counter!.Value;

    [Fact]
    public void Hints_count_down_to_AD_then_offer_more_once_then_say_there_are_none()
    {
        // Language 1 is why this test expects Korean texts; the test below that leaves it unset
        // expects English.
        using var s = new GameScreenScript(g => g.Prefs.SetInt("Language", 1));
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        Assert.Equal("3", Counter(s));
        var seen = new List<string> { Counter(s) };
        for (int i = 0; i < 3; i++)
        {
            // Read before the hint and kept, because FindNext moves on to another answer. Finding
            // the word each time also puts the next hint on a new question, where it costs one
            // again.
            string answer = s.List.currentSequentialWord;
            s.List.BtnHint();
            seen.Add(Counter(s));
            Assert.Equal(answer, s.List.wordListItems[answer].wordText.Value);
            Assert.Equal(answer, s.Text(s.List.UI_Pop_Hint!, "Text"));
            s.FindNext();
        }
        // With no hints left the counter shows the advertisement label rather than "0".
        Assert.Equal(new[] { "3", "2", "1", "광고" }, seen);

        // The first press at zero opens the offer and pauses the game. Accepting it restores three
        // hints, resumes the game and sets Quiz_Hint_AD_Flag.
        s.List.BtnHint();
        s.Step();
        Assert.True(s.IsOpen(PopupIndex.MoreHints));
        Assert.True(s.C.IsPause);
        s.Click(s.Popup(PopupIndex.MoreHints).FindDeep("Btn_Yes")!);
        s.Seconds(0.5f);
        Assert.False(s.IsOpen(PopupIndex.MoreHints));
        Assert.False(s.C.IsPause);
        Assert.Equal("3", Counter(s));
        Assert.True(s.C.Quiz_Hint_AD_Flag);

        // With the flag set, running out a second time gives only the toast and no popup.
        s.C.Quiz_Hint_Count = 0;
        s.List.BtnHint();
        Assert.Equal("힌트가 모두 소진되었습니다.", Assert.Single(s.Toasts));
        Assert.False(s.IsOpen(PopupIndex.MoreHints));
    }

    [Fact]
    public void A_second_hint_on_the_same_question_spends_nothing_and_says_you_got_it()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        s.List.BtnHint();
        s.List.BtnHint();
        // Two presses cost one hint, from 3 to 2.
        Assert.Equal(2, s.C.Quiz_Hint_Count);
        Assert.Equal("The hint is already shown", Assert.Single(s.Toasts));
    }

    [Fact]
    public void A_hint_with_no_current_answer_does_nothing()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        s.List.BtnHint();
        // One hint is spent first, so the count of 2 differs from both a fresh 3 and a wrongly
        // charged 1 when it is checked again after the last word.
        Assert.Equal(2, s.C.Quiz_Hint_Count);
        s.FindAll();
        Assert.Equal("", s.List.currentSequentialWord);

        s.List.BtnHint();
        s.Step();
        Assert.Equal(2, s.C.Quiz_Hint_Count);
        Assert.Empty(s.Toasts);
        Assert.False(s.IsOpen(PopupIndex.MoreHints));
    }

    [Fact]
    public void The_hint_bubble_pops_out_and_back_with_back_easing()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        var bubble = s.List.UI_Pop_Hint!.Rect;
        s.List.BtnHint();
        // Checked before any frame is stepped, so BtnHint itself must place the bubble at its
        // starting point. From there the test samples at 0.35 s for the overshoot, 0.85 s for the
        // rest and 2.15 s for the bubble shrunk to nothing.
        Assert.Equal(GameScreenTheme.HintBubbleFrom, bubble.LocalPosition);
        s.Seconds(0.35f);
        // Back-out overshoots its target on the way.
        Assert.True(bubble.LocalScale.X > 1f);
        s.Seconds(0.5f);
        Assert.Equal(1f, bubble.LocalScale.X, 3);
        Assert.Equal(GameScreenTheme.HintBubbleRest.Y, bubble.LocalPosition.Y, 1);
        s.Seconds(1.3f);
        Assert.Equal(0f, bubble.LocalScale.X, 3);
        Assert.Equal(GameScreenTheme.HintBubbleTo.Y, bubble.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_bar_heads_for_its_share_of_640_and_never_shows_a_negative_time_or_overflows()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        float start = s.C.ActiveDifficulty!.timedModeStartTime;
        var bar = s.List.UI_Timer!.FindDeep("TimeBar")!.Rect;
        var counter = s.List.UI_Timer.FindDeep("Counter")!.GetComponent<Text>()!;

        // Pausing holds TimeLeft at the assigned value while the bar keeps moving towards its
        // width.
        s.C.IsPause = true;
        s.C.TimeLeft = start / 2;
        s.Seconds(0.3f);
        // Still wider than half after 0.3 s: the bar glides to its new width instead of jumping.
        Assert.True(bar.SizeDelta.X > 320);
        s.Seconds(2);
        Assert.Equal(320, bar.SizeDelta.X, 0);
        Assert.Equal(18, bar.SizeDelta.Y);
        // The counter rounds up, so 22.5 seconds left would read 23.
        Assert.Equal(((int)MathF.Ceiling(start / 2)).ToString(CultureInfo.InvariantCulture), counter.Value);

        // Three times the starting time would ask for 1920, but the width stops at 640; the
        // negative time below likewise ends at a width near 0 and a counter of "0".
        s.C.TimeLeft = start * 3;
        s.Seconds(2);
        Assert.InRange(bar.SizeDelta.X, 639, 640);

        s.C.TimeLeft = -1.5f;
        s.Seconds(3);
        Assert.Equal("0", counter.Value);
        Assert.InRange(bar.SizeDelta.X, 0, 1);
        Assert.Equal("0:00", TopBar.Instance!.timeLeftText!.Value);
    }

    [Fact]
    public void A_frame_of_a_timed_board_with_the_bar_moving_allocates_nothing()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        // The clock holds still (its labels change once a second, not every frame) while the bar glides.
        s.C.IsPause = true;
        s.C.TimeLeft = s.C.ActiveDifficulty!.timedModeStartTime / 2;
        // Ten frames pass unmeasured, so that the work caused by the new time is not counted.
        s.Step(10);
        var bar = s.List.UI_Timer!.FindDeep("TimeBar")!.Rect;
        float width = bar.SizeDelta.X;
        // A one-off arrival (a service's late answer) may land in a window; a steady cost shows in all three.
        long fewest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // This counter covers the current thread only, so the measurement relies on Step
            // running the frame on the test's own thread.
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.Step(20);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // Proves the bar really moved during the measured frames; with a resting bar, zero bytes
        // would say little.
        Assert.NotEqual(width, bar.SizeDelta.X);
        Assert.Equal(0, fewest);
    }

    [Theory]
    [InlineData(MenuModeButton.Challenge)]
    [InlineData(MenuModeButton.Quiz)]
    public void The_warning_sounds_once_at_four_seconds_per_board_or_per_question(MenuModeButton mode)
    {
        using var s = new GameScreenScript();
        s.Start(mode);
        s.PastIntro();
        // Counts the clip over the whole game so far, so the expected numbers below are running
        // totals.
        int Warnings() => s.Game.Played.Count(p => p == "ing1");

        // Starts above four and runs until the clock reads 3, so the four-second mark is crossed.
        // Setting 4.5 again crosses it a second time on the same board or question, which must add
        // no sound.
        s.C.TimeLeft = 4.5f;
        Assert.True(s.Until(() => s.C.TimeLeftInSeconds == 3, 120));
        Assert.Equal(1, Warnings());
        s.C.TimeLeft = 4.5f;
        Assert.True(s.Until(() => s.C.TimeLeftInSeconds == 3, 120));
        Assert.Equal(1, Warnings());

        // A found word re-arms it in the Quiz only.
        s.FindNext();
        s.C.TimeLeft = 4.5f;
        Assert.True(s.Until(() => s.C.TimeLeftInSeconds == 3, 120));
        Assert.Equal(mode == MenuModeButton.Quiz ? 2 : 1, Warnings());
    }

    /// <summary>
    /// Minutes are not padded and seconds always have two digits: 125 is 2 × 60 + 5 and reads
    /// "2:05". A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(9, "0:09")]
    [InlineData(125, "2:05")]
    [InlineData(60, "1:00")]
    [InlineData(-3, "0:00")]
    public void The_top_bar_reads_minutes_and_seconds(int seconds, string shown)
    {
        Assert.Equal(shown, TopBar.Clock(seconds));
    }

    [Fact]
    public void The_top_bar_follows_the_board()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        var bar = TopBar.Instance!;
        Assert.Equal($"Found: 0/{s.C.ActiveBoard!.usedWords.Count}", bar.wordsFoundText!.Value);
        Assert.Equal(s.C.ActiveCategory!.categoryName_ENG, bar.categoryNameText!.Value);
        // Set while the intro still holds the clock, so the stepped frame refreshes the label
        // without the time running down.
        s.C.TimeLeft = 9;
        s.Step();
        Assert.Equal("0:09", bar.timeLeftText!.Value);
        s.PastIntro();
        s.FindNext();
        Assert.Equal($"Found: 1/{s.C.ActiveBoard!.usedWords.Count}", bar.wordsFoundText.Value);
    }
}
