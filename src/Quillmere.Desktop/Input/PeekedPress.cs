using System.Numerics;

namespace Quillmere.Desktop.Input;

/// <summary>A left-button press or release in window pixels (Y down).</summary>
public readonly record struct PeekedPress(Vector2 Position, bool Pressed);
