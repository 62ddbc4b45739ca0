using System.Buffers.Binary;

namespace Quillmere.Desktop.Assets;

/// <summary>
/// Checks that a sound or image file's header tells the truth before its bytes reach the native decoders,
/// which size their buffers from the header alone: a WAV whose data chunk claims more than the file holds,
/// or a PNG claiming a huge canvas, would have them allocate hundreds of megabytes.
/// </summary>
public static class MediaHeader
{
    /// <summary>Widest and tallest image decoded (the largest texture the renderer uses).</summary>
    public const int MaxImageSide = 4096;

    /// <summary>Why <paramref name="bytes"/> is not a sound to decode, or null when it is a sound WAV file.</summary>
    public static string? WaveProblem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            return "it is not a WAV file";
        bool format = false;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.Slice(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            long left = bytes.Length - at - 8;
            if (size > left)
                return $"its {System.Text.Encoding.ASCII.GetString(id)} chunk claims {size} bytes, but only {left} follow";
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    return "its format chunk is too short";
                var fmt = bytes.Slice(at + 8, 16);
                int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                long rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (channels is < 1 or > 8 || rate is < 1000 or > 384_000 || bits is not (8 or 16 or 24 or 32))
                    return $"its format ({channels} channels, {rate} Hz, {bits} bits) is not a sound's";
                format = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                return format ? null : "its data comes before its format";
            }
            at += 8 + (int)size + (int)(size & 1);
        }
        return "it has no sound data";
    }

    /// <summary>Why <paramref name="bytes"/> is not an image to decode, or null when it is a PNG of a sensible size.</summary>
    public static string? PngProblem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
            return "it is not a PNG file";
        long width = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        long height = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        if (width is < 1 or > MaxImageSide || height is < 1 or > MaxImageSide)
            return $"it claims {width} × {height} pixels, more than the {MaxImageSide} a side an image may have";
        return null;
    }
}
