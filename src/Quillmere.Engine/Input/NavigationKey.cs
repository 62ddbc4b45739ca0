namespace Quillmere.Engine.Input;

/// <summary>A key that moves the keyboard focus between buttons.</summary>
public enum NavigationKey
{
    None,
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
}
