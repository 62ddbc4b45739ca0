namespace Quillmere.Desktop.Rendering;

/// <summary>Which renderer call a recorded <see cref="DrawCommand"/> stands for.</summary>
public enum DrawKind : byte
{
    Begin,
    Fill,
    Sprite,
    Text,
    PushClip,
    PopClip,
    End,
}
