/*
 * Checks the shipped WAV files by their decoded samples, without starting a game. Read walks the
 * chunks of a file and returns the sample rate and the samples, and the tests work out lengths,
 * peaks and end values from those two. Sample count divided by rate equals seconds for one-channel
 * data, because Read leaves channels interleaved and does not return how many there are.
 */
using System.Buffers.Binary;
using Quillmere.Game;

namespace Quillmere.Tests.Services;

/// <summary>The shipped clips as sound: short effects that end in silence, and music that loops without a click.</summary>
public class SoundClipFileTests
{
    /// <summary>The samples of a 16-bit PCM WAV file as fractions of full scale, channels interleaved.</summary>
    private static (int Rate, float[] Samples) Read(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(TextResource.Root, "sounds", name));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The first chunk starts at byte 12, after the "RIFF" mark, a four-byte size and a
        // four-byte form type.
        int rate = 0, bits = 0, at = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk instead of being read past
        // the array.
        while (at + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (id == "fmt ")
            {
                // Offsets count from the chunk id: 8 header bytes plus the 2-byte format tag and
                // 2-byte channel count put the rate at 12, and the bit depth follows at 22.
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 22));
            }
            else if (id == "data")
            {
                // Bits is still 0 if the data chunk comes before the format chunk, so this also
                // enforces their order.
                Assert.Equal(16, bits);
                // Two bytes make one sample; dividing by 32768 maps -32768 to exactly -1 and 32767
                // to just under 1.
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 8 + i * 2)) / 32768f;
                return (rate, samples);
            }
            // Chunks are padded to an even length and the size leaves the pad byte out: size 5
            // advances by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        Assert.Fail(name + " has no data chunk");
        // Assert.Fail throws, so this return is only there because the compiler demands a value on
        // this path.
        return default;
    }

    /// <summary>
    /// Gives 8 + 8 + 2 = 18 names; the music is left out because it has limits of its own below.
    /// </summary>
    public static TheoryData<string> Effects => new(
        Enumerable.Range(0, 8).Select(i => $"system_{i}.wav")
            .Concat(Enumerable.Range(0, 8).Select(i => $"game_{i}.wav"))
            .Concat(["ing_0.wav", "ing_1.wav"]));

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsShortAudibleAndEndsInSilence(string name)
    {
        var (rate, samples) = Read(name);
        double seconds = (double)samples.Length / rate;

        // A cue, not a tune: a long effect would still be sounding over the next moment.
        Assert.InRange(seconds, 0.02, 1.0);
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 1f);
        Assert.True(MathF.Abs(samples[^1]) < 0.02f, $"{name} ends on {samples[^1]:0.000}: a click");
    }

    [Fact]
    public void TheClickIsTheShortestInterfaceSoundAndTheWarningBeepsAreLongerThanIt()
    {
        double Seconds(string name)
        {
            var (rate, samples) = Read(name);
            return (double)samples.Length / rate;
        }
        double click = Seconds("system_6.wav");
        // Index 6 is the click itself; a tie with it is accepted.
        Assert.All(Enumerable.Range(0, 8).Where(i => i != 6), i => Assert.True(Seconds($"system_{i}.wav") >= click));
        Assert.True(Seconds("ing_1.wav") > 3 * click);
    }

    [Fact]
    public void TheMusicLoopsWithoutAClickAtTheSeam()
    {
        var (rate, samples) = Read("music.wav");
        Assert.True(samples.Length >= rate * 4, "The music is too short to loop unnoticed.");
        // With both ends under 0.01, the jump from the last sample back to the first stays below
        // 0.02 of full scale.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f,
            $"The loop jumps from {samples[^1]:0.000} to {samples[0]:0.000}.");
        // Quiet under the effects, but there.
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 0.6f);
    }
}
