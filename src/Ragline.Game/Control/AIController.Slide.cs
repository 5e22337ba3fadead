using System.Numerics;
using Ragline.Game.Character;

namespace Ragline.Game.Control;

// The walk of a stickman that has no walking strength of its own (the plain stickman's movement has
// none): its bodies are slid along the axis of play instead, passing through the fallen, whose limp
// bodies pushed along the ground drive the solver to blow up. A ragdoll with a walk never comes here.
public partial class AIController
{
    /// <summary>Units per second of the slide.</summary>
    public const float SlideSpeed = 6f;

    private readonly List<CharacterInformation> _stickmen = new();
    private bool _passFallen;

    protected override void OnEnable() => _passFallen = true;

    /// <summary>True when the stickman's movement cannot walk it.</summary>
    private bool CannotWalk => movement == null || movement.forceMultiplier <= 0f;

    private void Slide(float direction)
    {
        if (info == null) return;
        if (_passFallen) PassThroughFallen();
        var bodies = info.rigidbodies;
        for (var i = 0; i < bodies.Length; i++)
        {
            var v = bodies[i].Velocity;
            bodies[i].Velocity = new Vector3(v.X, v.Y, direction * SlideSpeed);
        }
    }

    private void PassThroughFallen()
    {
        _passFallen = false;
        _stickmen.Clear();
        World.FindObjectsOfType(_stickmen);
        foreach (var other in _stickmen)
        {
            if (other != info && !other.isAlive) info!.IgnoreCollisionPlayer(other.cols);
        }

        _stickmen.Clear();
    }
}
