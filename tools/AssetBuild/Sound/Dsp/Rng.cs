namespace RoomEscape.AssetBuild.Sound.Dsp;

/// <summary>
/// A small seeded pseudo-random generator (xorshift64*). Its sequence is fixed by the seed alone, unlike
/// <see cref="Random"/>, whose algorithm may change between runtimes; rebuilt sounds stay byte-identical.
/// </summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public ulong NextUInt64()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => NextDouble() * 2 - 1;

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
