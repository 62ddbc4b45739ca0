namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Everything a drawn frame depends on: the scene's version, the font atlases the glyphs come from, where
/// the screen sits in the window and the window's size (which decides what is culled).
/// </summary>
public readonly record struct FrameKey(long SceneVersion, int FontGeneration, float X, float Y, float Width, float Height, int WindowWidth, int WindowHeight);
