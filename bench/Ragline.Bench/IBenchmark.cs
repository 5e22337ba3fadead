namespace Ragline.Bench;

/// <summary>A benchmark that prints ratios measured within one run (never a bare time as its verdict).</summary>
public interface IBenchmark
{
    /// <summary>Short name used to pick it on the command line.</summary>
    string Name { get; }

    void Run(TextWriter output);
}
