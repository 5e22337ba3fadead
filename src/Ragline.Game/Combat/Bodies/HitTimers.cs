using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>
/// What a weapon's hits leave running: the empties of its recent-victim list and the pass-throughs of struck
/// colliders. Plain deadlines on the scaled frame clock, so a hit starts no routine and allocates nothing once
/// the lists have grown to the busiest moment. They finish on the frame a routine waiting the same seconds would.
/// </summary>
internal sealed class HitTimers
{
    private readonly record struct PassThrough(IReadOnlyList<Collider> Cols1, IReadOnlyList<Collider> Cols2, float Until);

    private readonly List<float> _listEmpties = new(4);
    private readonly List<PassThrough> _passThroughs = new(4);
    private bool _emptyAfterStep;

    public bool Idle => _listEmpties.Count == 0 && _passThroughs.Count == 0 && !_emptyAfterStep;

    /// <summary>
    /// The list empties after the physics step now running and then <paramref name="seconds"/> more; with 0, as
    /// soon as this step's contacts are through. Each call empties the whole list at its own moment.
    /// </summary>
    public void EmptyListAfter(float frameTime, float seconds)
    {
        if (seconds > 0f) _listEmpties.Add(frameTime + seconds);
        else _emptyAfterStep = true;
    }

    /// <summary>Ignores contacts between every pair of the two sets until <paramref name="seconds"/> from now.</summary>
    public void PassThroughFor(PhysicsWorld physics, IReadOnlyList<Collider> cols1, IReadOnlyList<Collider> cols2, float frameTime, float seconds)
    {
        SetIgnored(physics, cols1, cols2, true);
        _passThroughs.Add(new PassThrough(cols1, cols2, frameTime + seconds));
    }

    /// <summary>At the start of a physics step: whether a step has passed since an empty that waited for one.</summary>
    public bool TakeStepEmpty()
    {
        if (!_emptyAfterStep) return false;
        _emptyAfterStep = false;
        return true;
    }

    /// <summary>In the frame phase: restores finished pass-throughs; true when the list is due to be emptied.</summary>
    public bool Tick(PhysicsWorld? physics, float frameTime)
    {
        var empty = TakeStepEmpty();
        for (var i = _listEmpties.Count - 1; i >= 0; i--)
        {
            if (frameTime < _listEmpties[i]) continue;
            _listEmpties.RemoveAt(i);
            empty = true;
        }

        for (var i = 0; i < _passThroughs.Count;)
        {
            var p = _passThroughs[i];
            if (frameTime < p.Until)
            {
                i++;
                continue;
            }

            _passThroughs.RemoveAt(i);
            if (physics != null) SetIgnored(physics, p.Cols1, p.Cols2, false);
        }

        return empty;
    }

    private static void SetIgnored(PhysicsWorld physics, IReadOnlyList<Collider> a, IReadOnlyList<Collider> b, bool ignore)
    {
        for (var i = 0; i < a.Count; i++)
        {
            for (var j = 0; j < b.Count; j++) physics.IgnoreCollision(a[i], b[j], ignore);
        }
    }
}
