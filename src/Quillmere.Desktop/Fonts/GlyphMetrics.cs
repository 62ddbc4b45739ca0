namespace Quillmere.Desktop.Fonts;

/// <summary>One rasterised glyph: where it sits in the atlas and how it is placed, in atlas pixels.</summary>
public readonly record struct GlyphMetrics(float AtlasX, float AtlasY, float Width, float Height, float OffsetX, float OffsetY, float Advance);
