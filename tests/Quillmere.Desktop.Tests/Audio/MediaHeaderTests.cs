/*
 * Runs the header checks over the shipped sounds and pictures, where null means accepted, and over
 * in-memory copies with one field damaged, where the returned text must name the reason. The files
 * on disk are only read.
 */
using System.Buffers.Binary;
using Quillmere.Desktop.Assets;

namespace Quillmere.Desktop.Tests.Audio;

/// <summary>Headers that lie about their size never reach the native decoders, which would allocate what they claim.</summary>
public sealed class MediaHeaderTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void Every_shipped_sound_and_picture_passes()
    {
        foreach (string wav in Directory.GetFiles(Path.Combine(Assets, "sounds"), "*.wav"))
            Assert.Null(MediaHeader.WaveProblem(File.ReadAllBytes(wav)));
        foreach (string png in Directory.GetFiles(Path.Combine(Assets, "images", "categories"), "*.png"))
            Assert.Null(MediaHeader.PngProblem(File.ReadAllBytes(png)));
    }

    [Theory]
    [InlineData("data chunk larger than the file", "chunk claims")]
    [InlineData("no fmt before data", "format")]
    [InlineData("zero channels", "format")]
    [InlineData("not RIFF", "not a WAV")]
    public void A_lying_wave_header_is_refused(string damage, string reason)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Assets, "sounds", "system_0.wav"));
        // Both offsets point at a chunk's four-byte tag; its little-endian size follows at +4 and
        // its body at +8.
        int data = bytes.AsSpan().IndexOf("data"u8);
        int fmt = bytes.AsSpan().IndexOf("fmt "u8);
        switch (damage)
        {
            case "data chunk larger than the file":
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(data + 4), 500_000_000);
                break;
            // Only the tag is overwritten, so the chunk keeps its size and the data chunk is still
            // found where it was.
            case "no fmt before data":
                "junk"u8.CopyTo(bytes.AsSpan(fmt));
                break;
            case "zero channels":
                // The channel count follows the 8-byte chunk header and the 2-byte format code,
                // hence +10.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(fmt + 10), 0);
                break;
            default:
                "RIFX"u8.CopyTo(bytes);
                break;
        }

        Assert.Contains(reason, MediaHeader.WaveProblem(bytes));
    }

    [Fact]
    public void A_picture_claiming_a_huge_canvas_is_refused()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Assets, "images", "categories", "animal.png"));
        // The width sits after the 8-byte signature and the 8-byte header of the first chunk, at
        // 16. The height stays as shipped.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), 60_000);

        Assert.Contains("pixels", MediaHeader.PngProblem(bytes));
    }
}
