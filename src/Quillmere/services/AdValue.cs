namespace Quillmere.Services;

/// <summary>The revenue of one paid event: the value in millionths of the currency unit.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode)
{
    /// <summary>The value in whole currency units.</summary>
    public double Value => ValueMicros / 1_000_000.0;
}
