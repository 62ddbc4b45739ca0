using Quillmere.Engine;

namespace Quillmere.Support;

/// <summary>Told with the tweened object each time a tween reaches its end.</summary>
public delegate void OnTweenFinished(SceneObject tweenedObject);
