namespace Ragline.Engine.Core;

/// <summary>
/// Called right after each physics step and its contact callbacks, where a routine waiting for the fixed step
/// would resume, for as long as it answers true. A wait that starts often can use it without a routine.
/// </summary>
public interface IAfterStep
{
    bool AfterStep();
}
