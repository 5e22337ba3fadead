/*
 * Builds and tests int masks in which bit n stands for layer n.
 */
namespace Ragline.Engine.Physics;

/// <summary>Bit masks of the 32 physics layers.</summary>
public static class Layers
{
    public const int All = ~0;

    public const int Count = 32;

    public static int Mask(int a) => 1 << Check(a);

    public static int Mask(int a, int b) => (1 << Check(a)) | (1 << Check(b));

    public static int Mask(int a, int b, int c) => (1 << Check(a)) | (1 << Check(b)) | (1 << Check(c));

    public static int Mask(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << Check(layer);
        return mask;
    }

    /// <summary>
    /// Tests != 0 rather than &gt; 0 because layer 31 is the sign bit.
    /// </summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << Check(layer))) != 0;

    /// <summary>
    /// C# shifts an int by the count modulo 32, so without this range check layer 32 would silently
    /// alias layer 0.
    /// </summary>
    private static int Check(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        return layer;
    }
}
