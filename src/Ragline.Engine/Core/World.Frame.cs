namespace Ragline.Engine.Core;

public sealed partial class World
{
    private float _accumulator;

    /// <summary>Seconds of scaled time not yet consumed by fixed steps.</summary>
    public float FixedAccumulator => _accumulator;

    /// <summary>True while <see cref="Frame"/> runs: what happens now happens part way through a frame.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The clocks as they stand between frames.</summary>
    public Timing.WorldClocks Clocks => new(Time.FrameTime, Time.FixedTime, Time.UnscaledTime, Time.FrameCount, Time.TimeScale, _accumulator);

    /// <summary>Sets the clocks to ones read from <see cref="Clocks"/> (between frames only).</summary>
    public void RestoreClocks(in Timing.WorldClocks clocks)
    {
        if (InFrame) throw new InvalidOperationException("The clocks can only be set between frames.");
        if (!float.IsFinite(clocks.FixedAccumulator) || clocks.FixedAccumulator < 0f) throw new ArgumentOutOfRangeException(nameof(clocks));
        Time.Restore(clocks);
        _accumulator = clocks.FixedAccumulator;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds: fixed steps (FixedUpdate, physics and its
    /// callbacks, fixed-step routines), Update, frame services, routines, delayed calls, LateUpdate,
    /// end-of-frame routines and finally the destroys queued during the frame.
    /// </summary>
    public void Frame(float realDelta)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        InFrame = true;
        try
        {
            RunFrame(realDelta);
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Scenes.ProcessPending();
        RunPendingStarts();

        if (Time.TimeScale > 0f)
        {
            _accumulator += Time.UnscaledDeltaTime * Time.TimeScale;
            // A little slack keeps float drift from dropping a step at exactly 0.02 per frame.
            var step = Time.FixedDeltaTime;
            while (_accumulator >= step - 1e-6f)
            {
                _accumulator -= step;
                FixedStep(step);
            }

            if (_accumulator < 0f) _accumulator = 0f;
        }

        RunPendingStarts();
        Time.InFixedStep = false;
        RunList(_updaters, static c => c.InvokeUpdate());
        for (var i = 0; i < _services.Count; i++) _services[i].Tick(this);
        Routines.ResumeFrame();
        Invokes.Run();
        RunList(_lateUpdaters, static c => c.InvokeLateUpdate());
        Routines.ResumeEndOfFrame();
        FlushRoutineErrors();
        ProcessDestroys();
        CompactSlots();
    }

    private void FixedStep(float step)
    {
        Time.AdvanceFixed();
        Time.InFixedStep = true;
        RunPendingStarts();
        RunList(_fixedUpdaters, static c => c.InvokeFixedUpdate());
        Physics?.Step(step);
        RunAfterStep();
        Routines.ResumeFixed();
        Time.InFixedStep = false;
    }

    private void RunList(List<Component?> list, Action<Component> call)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c == null || !c.Started || !c.Live) continue;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void FlushRoutineErrors()
    {
        var errors = Routines.Errors;
        if (errors.Count == 0) return;
        foreach (var e in errors) Log.Exception(e);
        errors.Clear();
    }
}
