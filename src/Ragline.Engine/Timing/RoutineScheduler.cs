using System.Collections;

namespace Ragline.Engine.Timing;

/// <summary>Resumes routines at the points of the frame their waits name.</summary>
public sealed class RoutineScheduler
{
    private readonly Time _time;
    private readonly List<Routine> _active = new();
    private readonly List<Exception> _errors = new();

    internal RoutineScheduler(Time time) => _time = time;

    public int Count => _active.Count;

    /// <summary>Errors thrown by routines since the last frame; the frame logs and clears them.</summary>
    internal List<Exception> Errors => _errors;

    /// <summary>Starts a routine owned by no component (it runs until it ends or is stopped).</summary>
    public Routine Start(IEnumerator body)
    {
        var routine = new Routine(null, body);
        Start(routine);
        return routine;
    }

    internal void Start(Routine routine)
    {
        Run(routine);
        if (!routine.IsDone) _active.Add(routine);
    }

    internal void ResumeFrame() => Resume(fixedStep: false, endOfFrame: false);

    internal void ResumeFixed() => Resume(fixedStep: true, endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(fixedStep: false, endOfFrame: true);

    private void Resume(bool fixedStep, bool endOfFrame)
    {
        // Routines started while resuming wait for the next pass.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _active[i];
            if (r.IsDone) continue;
            bool ready = fixedStep ? r.Kind == Routine.WaitKind.FixedStep
                : endOfFrame ? r.Kind == Routine.WaitKind.EndOfFrame
                : SafeReady(r);
            if (ready) Run(r);
        }

        _active.RemoveAll(static r => r.IsDone);
    }

    private bool SafeReady(Routine r)
    {
        try
        {
            return r.IsReadyInFrame(_time);
        }
        catch (Exception e)
        {
            _errors.Add(e);
            r.Stop();
            return false;
        }
    }

    private void Run(Routine r)
    {
        try
        {
            r.Advance(_time);
        }
        catch (Exception e)
        {
            _errors.Add(e);
        }
    }

    internal void Clear()
    {
        foreach (var r in _active) r.Stop();
        _active.Clear();
    }
}
