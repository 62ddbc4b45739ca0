using Quillmere.Core;

namespace Quillmere.Game;

/// <summary>
/// A <see cref="Random"/> whose draws below a bound come from the generator's own seeded sequence, so a word
/// choice made with it is the same on every machine and every runtime version.
/// </summary>
internal sealed class CodeRandom : Random
{
    private readonly BoardRandom draws;

    public CodeRandom(ulong seed) => draws = new BoardRandom(seed);

    public override int Next(int maxValue) => maxValue <= 1 ? 0 : draws.Next(maxValue);

    public override int Next(int minValue, int maxValue) => minValue + Next(maxValue - minValue);

    public override int Next() => Next(int.MaxValue);
}
