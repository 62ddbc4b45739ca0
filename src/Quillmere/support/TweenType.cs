/*
 * Lists the position, scale, rotation, colour, pivot, size and group targets of a tween, with
 * explicit numbers that survive reordering of the members.
 */
namespace Quillmere.Support;

/// <summary>The property a <see cref="Tween"/> drives.</summary>
public enum TweenType
{
    PositionX = 0,
    PositionY = 1,
    PositionZ = 2,
    ScaleX = 3,
    ScaleY = 4,
    ScaleZ = 5,
    RotateX = 6,
    RotateY = 7,
    RotateZ = 8,
    Rotation = 9,
    RotationPoint = 10,
    ColourGraphic = 11,
    ColourMaterial = 12,
    PivotX = 13,
    PivotY = 14,
    RectWidth = 15,
    RectHeight = 16,
    CanvaGroup = 17,
}
