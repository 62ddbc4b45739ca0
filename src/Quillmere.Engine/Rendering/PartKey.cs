using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// Everything the drawing of one part of the frame (a child of a root object and all below it) depends on:
/// the last change in the part, the last change to the root it hangs from, the last change to the whole
/// scene, and the alpha and visible area it is drawn with. Equal keys draw the same calls.
/// </summary>
public readonly record struct PartKey(long PartVersion, long RootVersion, long SceneVersion, float Alpha, RectF Visible);
