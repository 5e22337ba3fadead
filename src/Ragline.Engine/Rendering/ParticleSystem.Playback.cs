/*
 * Keeps a particle system's clock and decides when particles are born. Simulate uses up the start
 * delay, gives the remaining time to EmitOver, which spawns by rate and by burst up to each loop
 * end, then has Advance move and age the pool. _playing can outlast _emitting, so particles
 * already alive finish their lives after emission ends.
 */
namespace Ragline.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private readonly List<ParticleSystem> _family = new();
    private int[] _burstCyclesDone = [];
    private bool _playing;
    private bool _emitting;
    private float _delayLeft;
    private float _cycleTime;
    /// <summary>
    /// Fraction of a particle still owed by the rate: at 10 per second, steps of 0.04 s add 0.4
    /// each, so the third reaches 1.2, spawns one and keeps 0.2.
    /// </summary>
    private float _rateCarry;

    /// <summary>Starts emitting from the beginning of the loop (after the start delay); no effect while playing.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
        {
            ForFamily(static (p, _) => p.Play(false), 0);
            return;
        }

        if (_playing && _emitting) return;
        _playing = true;
        _emitting = true;
        _delayLeft = _startDelay;
        _cycleTime = 0f;
        _rateCarry = 0f;
        ResetBursts();
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        if (withChildren)
        {
            ForFamily(static (p, b) => p.Stop(false, b), behavior);
            return;
        }

        _emitting = false;
        // Clearing before the count test ends playback at once; otherwise Simulate ends it after
        // the last particle dies.
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) _count = 0;
        if (_count == 0) _playing = false;
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren)
        {
            ForFamily(static (p, _) => p.Clear(false), 0);
            return;
        }

        _count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++) Spawn();
    }

    /// <summary>Advances the system by <paramref name="seconds"/>: delay, emission, then motion and ageing.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f) return;
        if (_playing)
        {
            var left = seconds;
            if (_delayLeft > 0f)
            {
                var used = MathF.Min(_delayLeft, left);
                _delayLeft -= used;
                left -= used;
            }

            // With 0.01 s of delay left, a 0.016 s step emits over only 0.006 s.
            if (left > 0f && _emitting) EmitOver(left);
        }

        // Outside the playing check, so particles from Emit move and age on a stopped system too.
        Advance(seconds);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void EmitOver(float seconds)
    {
        while (seconds > 0f && _emitting)
        {
            // Splits at the loop end: at 4.9 in a looping 5 s cycle, 0.3 s runs as 0.1, a reset,
            // then 0.2.
            var step = MathF.Min(seconds, _duration - _cycleTime);
            var to = _cycleTime + step;
            _rateCarry += _rateOverTime * step;
            var n = (int)_rateCarry;
            _rateCarry -= n;
            for (var i = 0; i < n; i++) Spawn();
            FireBursts(to);
            _cycleTime = to;
            seconds -= step;
            if (_cycleTime < _duration) continue;
            if (Looping)
            {
                _cycleTime = 0f;
                ResetBursts();
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void FireBursts(float until)
    {
        if (_burstCyclesDone.Length != Bursts.Count) _burstCyclesDone = new int[Bursts.Count];
        for (var j = 0; j < Bursts.Count; j++)
        {
            var b = Bursts[j];
            // The end is exclusive, so a burst at time 0 fires in the first step. With Time 1,
            // Interval 0.5 and Cycles 3, reaching 1.6 fires those due at 1 and 1.5.
            while (_burstCyclesDone[j] < b.Cycles && b.Time + _burstCyclesDone[j] * b.Interval < until)
            {
                _burstCyclesDone[j]++;
                var n = b.MinCount == b.MaxCount ? b.MinCount : EmitRandom.Range(b.MinCount, b.MaxCount);
                for (var i = 0; i < n; i++) Spawn();
            }
        }
    }

    private void ResetBursts()
    {
        if (_burstCyclesDone.Length != Bursts.Count) _burstCyclesDone = new int[Bursts.Count];
        else Array.Clear(_burstCyclesDone);
    }

    /// <summary>
    /// The action must not call ForFamily on this same system, because changing _family during the
    /// foreach throws; hence the callers' lambdas pass false.
    /// </summary>
    private void ForFamily<T>(Action<ParticleSystem, T> action, T argument)
    {
        _family.Clear();
        GameObject.GetComponentsInChildren(_family, includeInactive: true);
        foreach (var p in _family) action(p, argument);
        _family.Clear();
    }
}
