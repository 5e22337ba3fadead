namespace Ragline.Bench.Soak;

/// <summary>
/// What a stretch of play added up to: counted events, joint separations as a histogram, and the battles
/// that ended in it. Figures of several battles or minutes add up with <see cref="Add"/>.
/// </summary>
public sealed class SoakFigures
{
    /// <summary>Battles that played some of this stretch.</summary>
    public int Battles;

    public double SimulatedSeconds;

    /// <summary>Bodies the physics held back after the solver threw them out of reach.</summary>
    public long RunawayHolds;

    /// <summary>Bodies the physics put back after they became non-finite.</summary>
    public long NonFiniteRepairs;

    /// <summary>Times a body went beyond the side walls or above the top wall of the arena's frame.</summary>
    public long BodiesOutOfFrame;

    /// <summary>Times a living stickman's main body left the inside of the frame.</summary>
    public long StickmenOutOfArena;

    /// <summary>Times a body sank more than a stickman's height below the ground's top.</summary>
    public long BodiesBelowGround;

    /// <summary>Times a body rose more than a stickman's height above the top of the view.</summary>
    public long BodiesAboveView;

    /// <summary>Stickmen of different sides whose parts stayed deeply inside each other for a while.</summary>
    public long Knots;

    /// <summary>Seconds the player was alive and not stunned, and of those the seconds it stood with its head up.</summary>
    public double PlayerActiveSeconds;
    public double PlayerUprightSeconds;

    /// <summary>Share of the player's active time on its feet, 0 to 1; 0 without active time.</summary>
    public double UprightShare => PlayerActiveSeconds > 0 ? PlayerUprightSeconds / PlayerActiveSeconds : 0;

    public long JointSamples;

    public float JointMax;

    public readonly long[] JointHistogram = new long[Separation.Bins];

    public int Won;
    public int Lost;
    public int TimedOut;

    public int Errors;
    public int Warnings;

    /// <summary>Bytes the sampling itself allocated; anything but 0 means it disturbed the run.</summary>
    public long SamplerBytes;

    public float JointPercentile(double fraction) => Separation.Percentile(JointHistogram, JointSamples, fraction, JointMax);

    public void AddJoint(float separation)
    {
        JointSamples++;
        JointHistogram[Separation.Bin(separation)]++;
        if (separation > JointMax) JointMax = separation;
    }

    public void Add(SoakFigures other)
    {
        Battles += other.Battles;
        SimulatedSeconds += other.SimulatedSeconds;
        RunawayHolds += other.RunawayHolds;
        NonFiniteRepairs += other.NonFiniteRepairs;
        BodiesOutOfFrame += other.BodiesOutOfFrame;
        StickmenOutOfArena += other.StickmenOutOfArena;
        BodiesBelowGround += other.BodiesBelowGround;
        BodiesAboveView += other.BodiesAboveView;
        Knots += other.Knots;
        PlayerActiveSeconds += other.PlayerActiveSeconds;
        PlayerUprightSeconds += other.PlayerUprightSeconds;
        JointSamples += other.JointSamples;
        JointMax = MathF.Max(JointMax, other.JointMax);
        for (var i = 0; i < JointHistogram.Length; i++) JointHistogram[i] += other.JointHistogram[i];
        Won += other.Won;
        Lost += other.Lost;
        TimedOut += other.TimedOut;
        Errors += other.Errors;
        Warnings += other.Warnings;
        SamplerBytes += other.SamplerBytes;
    }
}

/// <summary>
/// Joint separations binned on a geometric scale of 1 % steps from 10 µunits up, so percentiles of millions
/// of samples need no sample store and are exact to the step.
/// </summary>
public static class Separation
{
    public const int Bins = 1800;

    private const float Smallest = 1e-5f;
    private static readonly float StepLog = MathF.Log(1.01f);

    public static int Bin(float separation)
    {
        if (!(separation > Smallest)) return float.IsNaN(separation) ? Bins - 1 : 0;
        var k = 1 + (int)(MathF.Log(separation / Smallest) / StepLog);
        return Math.Min(k, Bins - 1);
    }

    public static float UpperEdge(int bin) => Smallest * MathF.Pow(1.01f, bin);

    /// <summary>The separation below which <paramref name="fraction"/> of the samples lie, to 1 %, never above the largest seen.</summary>
    public static float Percentile(long[] histogram, long count, double fraction, float max)
    {
        if (count == 0) return 0f;
        var wanted = (long)Math.Ceiling(count * fraction);
        long seen = 0;
        for (var i = 0; i < histogram.Length; i++)
        {
            seen += histogram[i];
            if (seen >= wanted) return MathF.Min(UpperEdge(i), max);
        }

        return max;
    }
}
