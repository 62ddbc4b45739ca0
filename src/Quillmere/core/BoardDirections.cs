namespace Quillmere.Core;

/// <summary>
/// The eight directions as (row step, column step), always in this order:
/// up-left, up, up-right, right, down-right, down, down-left, left.
/// </summary>
internal static class BoardDirections
{
    public const int Count = 8;

    public static ReadOnlySpan<int> RowSteps => [-1, -1, -1, 0, 1, 1, 1, 0];

    public static ReadOnlySpan<int> ColumnSteps => [-1, 0, 1, 1, 1, 0, -1, -1];
}
