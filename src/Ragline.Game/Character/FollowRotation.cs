using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;

namespace Ragline.Game.Character;

/// <summary>
/// Keeps an outfit picture on the body part it covers: after every frame's updates the picture moves to its
/// point on the part, turns by the part's angle in the play plane and is mirrored to the wearer's facing. The
/// pictures are drawn facing −z (the wearer <see cref="CharacterRotation.lookingRight"/>), so they are mirrored
/// when the wearer faces the other way.
/// </summary>
public sealed class FollowRotation : Component
{
    private static readonly Vector3 Reference = new(0f, 0f, -1f);

    /// <summary>The wearer's facing; found upwards on creation when not wired.</summary>
    public CharacterRotation? characterRotation;

    /// <summary>The body part followed.</summary>
    public Transform? followRotation;

    public Render_Type type;

    /// <summary>Where on the followed part the picture sits, in the part's own frame, units.</summary>
    public Vector3 anchor;

    protected override void Awake() => characterRotation ??= GetComponentInParent<CharacterRotation>(true);

    protected override void LateUpdate() => Follow();

    /// <summary>Places the picture now (the outfit does it when a piece is switched on, so it never shows a frame late).</summary>
    public void Follow()
    {
        var part = followRotation;
        if (part == null) return;
        // Every part of our stickman runs along its own up axis, arms included, so the arm types read it too;
        // the right arm's pictures, turned half a turn by the +90, are drawn symmetric about their centre.
        var angle = VectorMath.SignedAngle(Reference, part.Up, Vector3.UnitX);
        var turn = type is Render_Type.canh_tay_phai or Render_Type.co_tay_phai ? angle + 90f : angle - 90f;
        Transform.SetPositionAndRotation(part.TransformPoint(anchor), Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn * Mathf.Deg2Rad));
        var mirrored = characterRotation != null && !characterRotation.lookingRight;
        var scale = Transform.LocalScale;
        var z = MathF.Abs(scale.Z) * (mirrored ? -1f : 1f);
        if (scale.Z != z) Transform.LocalScale = scale with { Z = z };
    }
}
