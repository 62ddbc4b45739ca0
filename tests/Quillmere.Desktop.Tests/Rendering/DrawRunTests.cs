/*
 * Checks the bookkeeping of DrawRun, where a frame is taped between BeginFrame and EndFrame and
 * CheckMade then compares it with the number of calls made.
 */
using Quillmere.Desktop.Rendering;
using Raylib_cs;

namespace Quillmere.Desktop.Tests.Rendering;

/// <summary>A run of frames kept for the frame floor tells when a frame does not hold the calls the game made.</summary>
public sealed class DrawRunTests
{
    private static readonly TapedCall Shapes = new(TapedKind.Shapes, default, new Rectangle(0, 0, 1, 1), default, default, 0, default);

    private static TapedCall Rect(float x) => new(TapedKind.Rectangle, default, default, new Rectangle(x, 2, 3, 4), default, 0, new Color(1, 2, 3, 255));

    /// <summary>
    /// Too few and too many both count: 2 kept against 3 made is one unmatched frame, and so is 2
    /// against 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(0, 0, 0)]
    public void A_frame_is_unmatched_exactly_when_its_kept_calls_are_not_the_calls_made(int kept, long made, int unmatched)
    {
        var run = new DrawRun(16);
        run.BeginFrame(Shapes);
        for (int i = 0; i < kept; i++)
            run.Tape.Add(Rect(i));
        run.EndFrame();

        run.CheckMade(made);

        Assert.Equal(unmatched, run.UnmatchedFrames);
    }

    [Fact]
    public void A_frame_drawn_again_counts_once_more_and_still_matches_its_calls()
    {
        var run = new DrawRun(16);
        foreach (float x in new[] { 1f, 1f, 2f })
        {
            run.BeginFrame(Shapes);
            run.Tape.Add(Rect(x));
            // This second taped entry is not among the calls made, so CheckMade(1) must still
            // match.
            run.Tape.Add(Shapes);
            run.EndFrame();
            run.CheckMade(1);
        }

        // Three frames were drawn, the second identical to the first, so two are counted.
        Assert.Equal(2, run.FrameCount);
        Assert.Equal(0, run.UnmatchedFrames);
    }
}
