using Quillmere.Core;

namespace Quillmere.Tests.Core;

/// <summary>The generator's own random source: xoshiro256** seeded through SplitMix64, bounded by multiply-and-shift.</summary>
public class BoardRandomTests
{
    // Computed with a separate transcription of the published SplitMix64 and xoshiro256** and the multiply-and-shift
    // bound with rejection (the 1e9 row rejects its first draw and keeps its fourth, which falls below the bound
    // but above the rejection threshold).
    [Theory]
    [InlineData(1000, new[] { 83, 378, 680, 924, 991, 769, 719, 850 })]
    [InlineData(1_000_000_000, new[] { 378980250, 680043410, 924692945, 991803914, 769739460, 719258577, 850008443, 761374380 })]
    public void A_seeded_source_draws_the_published_sequence(int bound, int[] expected)
    {
        var random = new BoardRandom(42);

        var drawn = expected.Select(_ => random.Next(bound)).ToArray();

        Assert.Equal(expected, drawn);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void Draws_stay_in_range_and_spread_evenly(int bound)
    {
        var random = BoardRandom.ForGeneration();
        const int draws = 60_000;
        int buckets = bound <= 16 ? bound : 6;
        var counts = new int[buckets];

        for (int i = 0; i < draws; i++)
        {
            int value = random.Next(bound);
            Assert.InRange(value, 0, bound - 1);
            counts[(int)((long)value * buckets / bound)]++;
        }

        // Each share is over 8,500 of the 60,000 draws; ±7 % is at least six standard deviations.
        double share = draws / (double)buckets;
        Assert.All(counts, n => Assert.InRange(n, share * 0.93, share * 1.07));
    }

    [Fact]
    public void Two_generations_draw_different_sequences()
    {
        var first = BoardRandom.ForGeneration();
        var second = BoardRandom.ForGeneration();

        var a = Enumerable.Range(0, 8).Select(_ => first.Next(1 << 30)).ToArray();
        var b = Enumerable.Range(0, 8).Select(_ => second.Next(1 << 30)).ToArray();

        Assert.NotEqual(a, b);
        Assert.True(a.Distinct().Count() > 1);
    }
}
