using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// Carries a hazard's kinematic body back and forth between two points relative to where it was placed,
/// easing in and out at each end. It moves the body through the physics step, so what it meets is pushed
/// rather than overlapped.
/// </summary>
public class HazardTrack : Component
{
    /// <summary>Offset of the far end from the placed position, world units.</summary>
    public Vector3 offset;

    /// <summary>Seconds for one way; at least 0.1.</summary>
    public float duration = 1.5f;

    private Rigidbody? _body;
    private Vector3 _home;
    private float _t;

    /// <summary>Where the track started from.</summary>
    public Vector3 Home => _home;

    protected override void Awake() => _home = Transform.Position;

    protected override void FixedUpdate()
    {
        _body ??= GetComponent<Rigidbody>();
        if (offset == Vector3.Zero) return;
        _t += Time.DeltaTime / MathF.Max(duration, 0.1f);
        // 0 → 1 → 0 over two durations, eased at the ends.
        var phase = _t % 2f;
        var along = 0.5f - 0.5f * MathF.Cos(MathF.PI * phase);
        var target = _home + offset * along;
        if (_body != null) _body.MovePosition(target);
        else Transform.Position = target;
    }
}
