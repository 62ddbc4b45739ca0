using Quillmere.Engine.Storage;
using Raylib_cs;

namespace Quillmere.Desktop.Rendering;

/// <summary>Encodes an image as PNG in memory and writes it through the file door, so no native call writes a file.</summary>
public static unsafe class PngExport
{
    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/>; false with the reason when it cannot.</summary>
    public static bool Save(Image image, string path, out string problem)
    {
        int size = 0;
        byte* data;
        using (var type = new Utf8Buffer(".png"))
            data = Raylib.ExportImageToMemory(image, type.AsPointer(), &size);
        if (data is null || size <= 0)
        {
            problem = "the image cannot be encoded";
            return false;
        }
        try
        {
            var written = RegularFile.WriteAtomically(path, new ReadOnlySpan<byte>(data, size), durable: false);
            problem = written.Problem;
            return written.Ok;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
