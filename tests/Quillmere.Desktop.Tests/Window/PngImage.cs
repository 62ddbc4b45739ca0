/*
 * Decodes a PNG into RGBA bytes and measures brightness in it, so tests can tell drawn areas from
 * flat ones and moving pictures from still ones. Read is the way to get an image: it walks the
 * chunks, joins and inflates the pixel data, and has Unfilter rebuild the rows. The measurements
 * reach the pixels through Luma, which uses the indexer. An image does not change after it is
 * built.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Decodes the 8-bit RGB/RGBA, non-interlaced PNGs the game writes, enough to read its screenshots.</summary>
public sealed class PngImage
{
    /// <summary>
    /// Rows run from the top without padding, four bytes a pixel, so the length is Width * Height *
    /// 4.
    /// </summary>
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // In an image 540 wide, pixel (3, 2) starts at (2 * 540 + 3) * 4 = 4332. Callers must
            // keep x below Width, since a larger x can land in the next row.
            int i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    /// <summary>Brightness 0..255 of a pixel.</summary>
    public double Luma(int x, int y)
    {
        var (r, g, b, _) = this[x, y];
        // The weights add up to 1, so white gives 255 and black 0; alpha plays no part.
        return 0.299 * r + 0.587 * g + 0.114 * b;
    }

    /// <summary>Standard deviation of the brightness inside a rectangle (clipped to the image).</summary>
    public double LumaDeviation(int x0, int y0, int width, int height)
    {
        double sum = 0, squares = 0;
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + height); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + width); x++)
            {
                double l = Luma(x, y);
                sum += l;
                squares += l * l;
                n++;
            }
        }
        // A rectangle wholly outside the image counts as flat.
        if (n == 0)
            return 0;
        double mean = sum / n;
        // Mean of the squares less the square of the mean: half the pixels at 0 and half at 20
        // give 200 - 100 = 100, so 10. Rounding can push a flat area just below zero, where the
        // root would be NaN.
        return Math.Sqrt(Math.Max(0, squares / n - mean * mean));
    }

    /// <summary>Mean absolute luma difference of two shots over a rectangle, clipped to both.</summary>
    public static double MeanDifference(PngImage a, PngImage b, int x0, int y0, int width, int height)
    {
        // These ends are exclusive and bounded by the smaller image, so a pixel compared exists in
        // both.
        int x1 = Math.Min(x0 + width, Math.Min(a.Width, b.Width)), y1 = Math.Min(y0 + height, Math.Min(a.Height, b.Height));
        double sum = 0;
        int n = 0;
        for (int y = Math.Max(0, y0); y < y1; y++)
        {
            for (int x = Math.Max(0, x0); x < x1; x++)
            {
                sum += Math.Abs(a.Luma(x, y) - b.Luma(x, y));
                n++;
            }
        }
        return n == 0 ? 0 : sum / n;
    }

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        Assert.True(file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which is
        // skipped. A 13-byte IHDR at 8 puts the next chunk at 8 + 12 + 13 = 33.
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                channels = data[9] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException($"PNG colour type {data[9]}") };
                Assert.Equal(0, data[12]);
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of one zlib stream, so they are joined before
                // inflating.
                compressed.Write(data);
            }
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Undoes the row filters, then widens RGB to RGBA. A raw row is one filter byte followed by
    /// its pixel bytes. The filters refer to bytes already restored, to the left and above, so rows
    /// and bytes must be handled in ascending order.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The same channel of the pixel to the left (a), above (b) and above left (c);
                // neighbours outside the image count as 0.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                int value = raw[y * (stride + 1) + 1 + x];
                value += filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new NotSupportedException($"PNG filter {filter}"),
                };
                // The cast keeps the low eight bits, as PNG filtering counts modulo 256: 200 + 100
                // = 300 becomes 44.
                pixels[y * stride + x] = (byte)value;
            }
        }
        if (channels == 4)
            return pixels;
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < pixels.Length; i += 3, j += 4)
        {
            rgba[j] = pixels[i];
            rgba[j + 1] = pixels[i + 1];
            rgba[j + 2] = pixels[i + 2];
            rgba[j + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
