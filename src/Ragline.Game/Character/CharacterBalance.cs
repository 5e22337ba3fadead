using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Character;

/// <summary>
/// Keeps the legs under the body while a living stickman is grounded: the lower leg of the more upright
/// thigh is pushed the way the thighs lean, which walks the feet back under the hips. Runs every frame.
/// </summary>
public class CharacterBalance : Component
{
    /// <summary>Push per unit of summed lean, units/s² per second of frame, before <see cref="balanceForce"/>.</summary>
    public const float Strength = 10000f;

    public CharacterInformation? info;

    /// <summary>Lower legs (the bodies below the knees) that get the push.</summary>
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;

    /// <summary>Thighs whose lean is measured.</summary>
    public Rigidbody? leftLeg;
    public Rigidbody? rightLeg;

    public float balanceForce = 1f;

    protected override void Start() => info ??= GetComponentInParent<CharacterInformation>(true);

    protected override void Update()
    {
        if (info == null || info.isFallen <= 0f || !info.isGrounded) return;
        if (leftLeg == null && rightLeg == null) return;
        var leftUp = leftLeg != null ? leftLeg.Transform.Up : Vector3.Zero;
        var rightUp = rightLeg != null ? rightLeg.Transform.Up : Vector3.Zero;
        var leftAngle = leftLeg != null ? VectorMath.Angle(leftUp, Vector3.UnitY) : float.MaxValue;
        var rightAngle = rightLeg != null ? VectorMath.Angle(rightUp, Vector3.UnitY) : float.MaxValue;
        var knee = leftAngle < rightAngle ? leftKnee : rightKnee;
        if (knee == null) return;
        var lean = leftUp + rightUp;
        knee.AddForce(new Vector3(lean.X, 0f, lean.Z) * (Strength * balanceForce * Time.DeltaTime), ForceMode.Acceleration);
    }
}
