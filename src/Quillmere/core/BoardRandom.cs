namespace Quillmere.Core;

/// <summary>
/// The random draws of one generation. Generations use their own xoshiro256** generator, which is much
/// cheaper to create than a <see cref="Random"/>, seeded from a process-wide sequence so that successive
/// and concurrent generations differ. Callers that bring a <see cref="Random"/> get their draws from it.
/// </summary>
internal sealed class BoardRandom
{
    private static readonly ulong processSeed = (ulong)Random.Shared.NextInt64();
    private static long generations;

    private readonly Random? system;
    private ulong s0, s1, s2, s3;

    public BoardRandom(Random system) => this.system = system;

    public BoardRandom(ulong seed)
    {
        s0 = SplitMix(ref seed);
        s1 = SplitMix(ref seed);
        s2 = SplitMix(ref seed);
        s3 = SplitMix(ref seed);
    }

    public static implicit operator BoardRandom(Random system) => new(system);

    /// <summary>A generator for a new generation, different from every other one in this process.</summary>
    public static BoardRandom ForGeneration() =>
        new(processSeed ^ (ulong)Interlocked.Increment(ref generations) * 0x9E3779B97F4A7C15ul);

    /// <summary>A uniformly drawn integer from 0 to <paramref name="count"/> − 1.</summary>
    public int Next(int count)
    {
        if (system is not null)
            return system.Next(count);
        // Lemire's multiply-and-shift, with the rejection that keeps it exactly uniform.
        uint bound = (uint)count;
        ulong product = (ulong)NextUInt32() * bound;
        if ((uint)product < bound)
        {
            uint threshold = (0u - bound) % bound;
            while ((uint)product < threshold)
                product = (ulong)NextUInt32() * bound;
        }
        return (int)(product >> 32);
    }

    private uint NextUInt32()
    {
        ulong result = ulong.RotateLeft(s1 * 5, 7) * 9;
        ulong t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = ulong.RotateLeft(s3, 45);
        return (uint)(result >> 32);
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }
}
