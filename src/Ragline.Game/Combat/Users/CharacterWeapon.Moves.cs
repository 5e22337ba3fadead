using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

// Building blocks every move set uses: the four swing placements, dash, leap and slam. dir is the marker
// component's facing sign (+1 looking right, that is facing −z).
public partial class CharacterWeapon
{
    /// <summary>The stickman's facing direction for the facing sign <paramref name="dir"/>.</summary>
    protected static Vector3 Forward(float dir) => new(0f, 0f, -dir);

    /// <summary>Angle of form A: from the facing direction to R − P, about dir × the depth axis.</summary>
    public static float FormAAngle(Vector3 p, Vector3 r, float dir) =>
        VectorMath.SignedAngle(-dir * Vector3.UnitZ, r - p, dir * Vector3.UnitX);

    /// <summary>Rotation of form A, whose blade (local +x) points along R − P.</summary>
    public static Quaternion FormA(Vector3 p, Vector3 r, float dir) => VectorMath.Euler(0f, dir * 90f, FormAAngle(p, r, dir));

    /// <summary>Rotation of form B; the inner transform is flipped for a stickman looking left.</summary>
    public static Quaternion FormB(Vector3 p, Vector3 r) =>
        VectorMath.Euler(0f, 90f, VectorMath.SignedAngle(-Vector3.UnitZ, r - p, Vector3.UnitX));

    /// <summary>Rotation of form C.</summary>
    public static Quaternion FormC(Vector3 p, Vector3 r, float dir) =>
        VectorMath.Euler(0f, dir * 90f, -dir * VectorMath.SignedAngle(-dir * Vector3.UnitZ, r - p, Vector3.UnitX));

    /// <summary>Angle of form D, a turn about the vertical axis.</summary>
    public static float FormDAngle(Vector3 p, Vector3 r) => VectorMath.SignedAngle(r - p, Vector3.UnitX, -Vector3.UnitY);

    /// <summary>Places the weapon (hand following) at <paramref name="pivot"/> turned by <paramref name="rot"/>, left hand on the right.</summary>
    protected void Place(Weapon? weapon, Vector3 pivot, Quaternion rot, float turnLimit = 180f)
    {
        UpdateTransform(weapon, pivot, rot, true, turnLimit);
        LeftHandToRightHand();
    }

    /// <summary>Places form A with pivot <paramref name="p"/> and rotating marker <paramref name="r"/>.</summary>
    protected void PlaceFormA(Weapon? weapon, Transform? p, Transform? r, float dir)
    {
        if (p == null || r == null) return;
        Place(weapon, p.Position, FormA(p.Position, r.Position, dir));
    }

    /// <summary>Places form B; the weapon turns at most <paramref name="turnLimit"/> degrees this step.</summary>
    protected void PlaceFormB(Weapon? weapon, Transform? p, Transform? r, float dir, float turnLimit = 180f)
    {
        if (p == null || r == null) return;
        if (weapon?.transformWeapon != null) weapon.transformWeapon.LocalEulerAngles = new Vector3(0f, 90f - 90f * dir, 90f - 90f * dir);
        Place(weapon, p.Position, FormB(p.Position, r.Position), turnLimit);
    }

    protected void PlaceFormC(Weapon? weapon, Transform? p, Transform? r, float dir)
    {
        if (p == null || r == null) return;
        Place(weapon, p.Position, FormC(p.Position, r.Position, dir));
    }

    protected void PlaceFormD(Weapon? weapon, Transform? p, Transform? r)
    {
        if (p == null || r == null) return;
        Place(weapon, p.Position, VectorMath.Euler(0f, FormDAngle(p.Position, r.Position), 0f));
    }

    /// <summary>Two-handed grip: the left hand is driven to where the right hand is.</summary>
    protected void LeftHandToRightHand()
    {
        if (leftHand != null && rightHand != null) DriveTo(leftHand, rightHand.Position, rightHand.Velocity);
    }

    /// <summary>An acceleration on every body part along the facing direction; call every step of a phase.</summary>
    protected void Dash(float acceleration, float dir) =>
        info?.AddForceAllRigid(Forward(dir) * acceleration, ForceMode.Acceleration);

    /// <summary>
    /// A jump plus <paramref name="speed"/> upwards on every body part alike, so the ragdoll rises whole; call on the
    /// first step of a phase.
    /// </summary>
    protected void Leap(float speed)
    {
        movement?.Jump(false, false);
        info?.AddForceAllRigid(new Vector3(0f, speed, 0f), ForceMode.VelocityChange);
    }

    /// <summary>A downward acceleration on every body part; call every step of the swing after a leap.</summary>
    protected void Slam(float acceleration) =>
        info?.AddForceAllRigid(new Vector3(0f, -acceleration, 0f), ForceMode.Acceleration);

    /// <summary>Sets the weapon's inner transform to the local Euler angles <paramref name="euler"/>.</summary>
    protected static void SetInner(Weapon? weapon, Vector3 euler)
    {
        if (weapon?.transformWeapon != null) weapon.transformWeapon.LocalEulerAngles = euler;
    }
}
