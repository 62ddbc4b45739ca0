using System.Numerics;

namespace Quillmere.Engine.Input;

/// <summary>The state of the pointer handed to handlers. One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels, Y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the down event.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>Wheel movement of this frame, in notches (positive: away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }
}
