using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.UI;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;

namespace Ragline.Game.Sandbox;

/// <summary>
/// The feel of the watched stickman, measured every frame and shown on the figure labels: head height as a
/// share of the standing head height, how far the hip sits ahead of the feet and the walking speed (both
/// in body heights, + towards +z, the screen's left), the facing (+1 is +z) and whether it is grounded.
/// </summary>
public sealed class FeelReadout : Component
{
    public const string Yes = "yes";
    public const string No = "no";
    public const string Left = "left";
    public const string Right = "right";

    /// <summary>Seconds over which the walking speed is smoothed.</summary>
    public const float SpeedSmoothing = 0.25f;

    /// <summary>Height of the ground's top the head height is measured from.</summary>
    public float groundTop;

    public NumberLabel? headHeight;
    public NumberLabel? hipDrift;
    public NumberLabel? walkSpeed;
    public NumberLabel? facing;
    public Label? facingSide;
    public Label? grounded;

    private CharacterInformation? _target;
    private CharacterRotation? _rotation;
    private Rigidbody? _hip;
    private Rigidbody? _footLeft;
    private Rigidbody? _footRight;
    private float _speed;

    public float HeadHeight { get; private set; }

    public float HipDrift { get; private set; }

    public float WalkSpeed => _speed;

    public float Facing { get; private set; }

    public bool Grounded { get; private set; }

    public void Watch(CharacterInformation? stickman)
    {
        _target = stickman;
        _speed = 0f;
        _hip = _footLeft = _footRight = null;
        _rotation = stickman?.GetComponent<CharacterRotation>();
        if (stickman == null) return;
        _hip = stickman.mainRig;
        foreach (var rb in stickman.GameObject.GetComponentsInChildren<Rigidbody>(true))
        {
            if (rb.Name == "FootLeft") _footLeft = rb;
            else if (rb.Name == "FootRight") _footRight = rb;
        }
    }

    protected override void LateUpdate()
    {
        if (_target == null || !_target.Exists || _hip == null) return;
        var hip = _hip.Position;
        if (_target.headTransform != null)
            HeadHeight = (_target.headTransform.Position.Y - groundTop) / Stickman.StandingHeadHeight;
        if (_footLeft != null && _footRight != null)
            HipDrift = (hip.Z - 0.5f * (_footLeft.Position.Z + _footRight.Position.Z)) / Stickman.BodyHeight;
        var k = 1f - MathF.Exp(-Time.DeltaTime / SpeedSmoothing);
        _speed += (_hip.Velocity.Z / Stickman.BodyHeight - _speed) * k;
        Facing = _rotation?.Facing ?? 0f;
        Grounded = _target.isGrounded;

        if (headHeight != null) headHeight.Value = HeadHeight;
        if (hipDrift != null) hipDrift.Value = HipDrift;
        if (walkSpeed != null) walkSpeed.Value = _speed;
        if (facing != null) facing.Value = Facing;
        if (facingSide != null) facingSide.Text = Facing >= 0f ? Left : Right;
        if (grounded != null) grounded.Text = Grounded ? Yes : No;
    }
}
