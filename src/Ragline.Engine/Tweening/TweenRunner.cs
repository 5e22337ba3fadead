using Ragline.Engine.Core;

namespace Ragline.Engine.Tweening;

/// <summary>
/// Ticks the tweens that are playing. Add it to a world (<see cref="For"/>) to run scene tweens after
/// Update each frame, or tick it yourself with both deltas (the widget root does). Allocates nothing
/// per frame once its list has grown.
/// </summary>
public sealed class TweenRunner : IFrameService
{
    private readonly List<Tween> _active = new();

    /// <summary>Tweens playing or stopped since the last tick.</summary>
    public int ActiveCount => _active.Count;

    /// <summary>The world's runner, added as a frame service on first use.</summary>
    public static TweenRunner For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var runner = world.GetService<TweenRunner>();
        if (runner != null) return runner;
        runner = new TweenRunner();
        world.AddService(runner);
        return runner;
    }

    public void Tick(World world) => Tick(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);

    /// <summary>Advances every playing tween by the scaled or the real delta (seconds), as each asks.</summary>
    public void Tick(float scaledDelta, float unscaledDelta)
    {
        // Tweens started by a Finished callback wait for the next tick.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            try
            {
                _active[i].Advance(scaledDelta, unscaledDelta);
            }
            catch (Exception e)
            {
                _active[i].Stop();
                Log.Exception(e);
            }
        }

        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsPlaying) _active[kept++] = t;
            else t.Listed = false;
        }

        _active.RemoveRange(kept, _active.Count - kept);
    }

    internal void Activate(Tween tween)
    {
        if (tween.Listed) return;
        tween.Listed = true;
        _active.Add(tween);
    }
}
