namespace Ragline.Engine.Core;

public sealed partial class World
{
    private readonly List<IAfterStep?> _afterStep = new();

    /// <summary>
    /// Calls <paramref name="listener"/> after every physics step from the next one (this one, when the step's
    /// physics has not run yet) until it answers false. The caller keeps it from being added twice.
    /// </summary>
    public void CallAfterEachStep(IAfterStep listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _afterStep.Add(listener);
    }

    private void RunAfterStep()
    {
        // Listeners added while these run wait for the next step.
        var count = _afterStep.Count;
        if (count == 0) return;
        for (var i = 0; i < count; i++)
        {
            var l = _afterStep[i];
            if (l == null) continue;
            var keep = false;
            try
            {
                keep = l.AfterStep();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }

            if (!keep) _afterStep[i] = null;
        }

        _afterStep.RemoveAll(static l => l == null);
    }
}
