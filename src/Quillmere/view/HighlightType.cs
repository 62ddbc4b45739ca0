namespace Quillmere.View;

/// <summary>How the bars of found words get their colours.</summary>
public enum HighlightType
{
    Random = 0,
    Range = 1,
    Custom = 2,
}
