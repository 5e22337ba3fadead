using System.Numerics;

namespace Ragline.Engine.Randomness;

/// <summary>
/// The world's seedable uniform random source (xoshiro128**): the same seed gives the same sequence on
/// every platform and runtime. Whole-number ranges include both ends; so do float ranges.
/// </summary>
public sealed class WorldRandom
{
    private uint _s0, _s1, _s2, _s3;

    public WorldRandom(int seed) => Reseed(seed);

    public WorldRandom() : this(Environment.TickCount)
    {
    }

    public void Reseed(int seed)
    {
        // splitmix32 spreads the seed over the state.
        var x = (uint)seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    /// <summary>The generator's whole state: <see cref="Restore"/> with it continues the very same sequence.</summary>
    public (uint S0, uint S1, uint S2, uint S3) State => (_s0, _s1, _s2, _s3);

    /// <summary>Continues from a <see cref="State"/> read earlier (here or in another process).</summary>
    public void Restore((uint S0, uint S1, uint S2, uint S3) state)
    {
        if ((state.S0 | state.S1 | state.S2 | state.S3) == 0) throw new ArgumentException("An all-zero state is not one this generator reaches.", nameof(state));
        (_s0, _s1, _s2, _s3) = state;
    }

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A whole number from min to max, both included. Reversed ends are swapped.</summary>
    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        var span = (ulong)((long)max - min) + 1;
        // Multiply-shift gives an unbiased-enough pick for spans far below 2^32.
        var pick = (NextUInt() * span) >> 32;
        return (int)(min + (long)pick);
    }

    /// <summary>A float from min to max, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>True with the chance of <paramref name="percent"/> percent: a draw from 1 to 100 is at most p.</summary>
    public bool Chance(float percent) => Range(1, 100) <= percent;

    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * MathF.Tau;
            var radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Value * MathF.Tau;
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    private static uint SplitMix(ref uint x)
    {
        var z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }
}
