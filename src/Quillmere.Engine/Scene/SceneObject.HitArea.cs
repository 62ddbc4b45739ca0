using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Where the pointer can hit anything in this subtree (screen pixels, the union of its targets' bounds, or
    /// none), as the last hit test that walked all of it found; it holds while the subtree, the objects above
    /// it and the screen stand as they were then.
    /// </summary>
    internal RectF HitArea;

    /// <summary>Whether <see cref="HitArea"/> holds anything at all.</summary>
    internal bool HitAreaAny;

    /// <summary>The <see cref="SubtreeVersion"/>, the latest own change above and the scene's <see cref="Scene.WideVersion"/> the area was found at.</summary>
    internal (long Subtree, long Above, long Wide) HitAreaFor = (-1, -1, -1);
}
