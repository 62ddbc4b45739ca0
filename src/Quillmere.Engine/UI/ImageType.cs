namespace Quillmere.Engine;

public enum ImageType
{
    Simple,

    /// <summary>9-sliced: corners keep their size, edges and centre stretch.</summary>
    Sliced,
}
