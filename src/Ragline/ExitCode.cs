namespace Ragline.Host;

/// <summary>What the host's exit status means.</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>The game could not run here: no display, a broken level table, the data folder in use.</summary>
    public const int Failure = 1;

    /// <summary>The command line asks for something that cannot be: an unknown option, a level not in the table, an unusable --data-dir.</summary>
    public const int BadCommandLine = 2;
}
