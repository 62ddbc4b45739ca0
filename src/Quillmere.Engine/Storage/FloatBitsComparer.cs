namespace Quillmere.Engine.Storage;

/// <summary>Compares floats by their bits, so 0 and -0 differ and NaN equals itself.</summary>
internal sealed class FloatBitsComparer : IEqualityComparer<float>
{
    public static readonly FloatBitsComparer Instance = new();

    public bool Equals(float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y);

    public int GetHashCode(float value) => BitConverter.SingleToInt32Bits(value);
}
