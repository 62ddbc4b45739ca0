/*
 * Picks the component callback that Scene.Invoke runs and logs on failure.
 */
namespace Quillmere.Engine;

internal enum LifecycleStep
{
    Awake,
    OnEnable,
    Start,
    Update,
    OnDisable,
    OnDestroy,
    /// <summary>
    /// Calls OnApplicationPause(true); PauseOff passes false.
    /// </summary>
    PauseOn,
    PauseOff,
}
