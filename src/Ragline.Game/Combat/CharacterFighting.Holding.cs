using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;

namespace Ragline.Game.Combat;

// A picked-up weapon: taking it into the right hand, holding it towards the aim, and letting it go.
public partial class CharacterFighting
{
    /// <summary>Angular drag of a picked-up weapon body, per second.</summary>
    public const float HeldAngularDrag = 20f;

    /// <summary>Seconds after a drop until the weapon's colliders move to <see cref="ReleasedLayer"/>.</summary>
    public const float IgnoreReleaseSeconds = 3f;

    /// <summary>Layer a dropped weapon ends on: it meets the ground and every body again.</summary>
    public const int ReleasedLayer = 1;

    /// <summary>Upward impulse on a dropped weapon.</summary>
    public const float DropImpulse = 50f;

    /// <summary>Spin given to a dropped weapon about the world's depth axis, as an acceleration (rad/s²).</summary>
    public const float DropSpin = 1000000f;

    /// <summary>Scale of a dropped weapon.</summary>
    public const float DroppedScale = 1.25f;

    /// <summary>Units ahead of the aim position, towards the aim's side, where the held weapon is pulled.</summary>
    public const float HoldAhead = 0.5f;

    /// <summary>
    /// Takes <paramref name="w"/> into the right hand. While armed, nothing happens unless
    /// <paramref name="forcePick"/>, which drops the held weapon first.
    /// </summary>
    public void PickupWeapon(Weapon? w, bool forcePick)
    {
        if (w == null || !w.Exists || w == weapon) return;
        if (hasWeapon)
        {
            if (!forcePick) return;
            DropWeapon();
        }

        w.Transform.LocalScale = Vector3.One;
        var body = w.body;
        if (body != null) body.AngularDrag = HeldAngularDrag;
        info?.PlayPickup();

        weapon = w;
        w.owner = info;
        if (holdPosition != null) w.Transform.Position = holdPosition.Position;
        w.Transform.Rotation = Weapon.HeldInPlane;
        var layer = torso != null ? torso.GameObject.Layer : info?.layerPlayer ?? GameObject.Layer;
        SetWeaponLayer(layer, w);
        holdWeaponJoint = AttachHand(rightHand, body);
        w.SetKeepInPlane(false);
        IgnoreOwnBody(w, true);
        OnWeaponChange?.Invoke(true);
    }

    /// <summary>Lets go of the held weapon: it flies up spinning and meets everything again after a while. Unarmed, nothing.</summary>
    public void DropWeapon()
    {
        var w = weapon;
        if (w == null) return;
        weapon = null;
        if (w.Exists)
        {
            w.owner = null;
            w.SetKeepInPlane(true);
            w.StartCoroutine(IeIgnoreRelease(w));
        }

        if (holdWeaponJoint != null) Destroy(holdWeaponJoint);
        holdWeaponJoint = null;

        if (w.Exists)
        {
            var body = w.body;
            if (body != null)
            {
                body.AddForce(Vector3.UnitY * DropImpulse, ForceMode.Impulse);
                body.AddTorque(Vector3.UnitX * DropSpin, ForceMode.Acceleration);
                body.AngularDrag = 0f;
            }

            w.Transform.LocalScale = new Vector3(DroppedScale);
            IgnoreOwnBody(w, false);
        }

        OnWeaponChange?.Invoke(false);
    }

    /// <summary>Pulls <paramref name="rig"/> towards <paramref name="position"/> with gain <paramref name="force"/>; call every frame.</summary>
    public void HoldWeaponPosition(Rigidbody? rig, Vector3 position, float force)
    {
        if (rig == null) return;
        var push = (position - rig.Position) * (force * Time.DeltaTime);
        if (Finite(push)) rig.AddForce(push, ForceMode.Acceleration);
    }

    /// <summary>Turns <paramref name="rig"/>'s right axis towards <paramref name="aimDir"/>, in proportion to the angle in degrees; call every frame.</summary>
    public void HoldWeaponRotation(Rigidbody? rig, Vector3 aimDir, float force)
    {
        if (rig == null) return;
        var right = rig.Transform.Right;
        var angle = VectorMath.Angle(right, aimDir);
        var torque = Vector3.Cross(right, aimDir) * (angle * force * Time.DeltaTime);
        if (Finite(torque)) rig.AddTorque(torque, ForceMode.Acceleration);
    }

    /// <summary>
    /// A ball joint on <paramref name="endRig"/> tied to <paramref name="startRig"/> where that body is now:
    /// free to turn, not to move. None when either is missing.
    /// </summary>
    public ConfigurableJoint? AttachHand(Rigidbody? startRig, Rigidbody? endRig)
    {
        if (startRig == null || endRig == null) return null;
        var joint = endRig.GameObject.AddComponent<ConfigurableJoint>();
        joint.AngularXMotion = ConfigurableJointMotion.Free;
        joint.AngularYMotion = ConfigurableJointMotion.Free;
        joint.AngularZMotion = ConfigurableJointMotion.Free;
        joint.XMotion = ConfigurableJointMotion.Locked;
        joint.YMotion = ConfigurableJointMotion.Locked;
        joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.ProjectionMode = JointProjectionMode.PositionAndRotation;
        joint.Anchor = endRig.Transform.InverseTransformPoint(startRig.Position);
        joint.ConnectedBody = startRig;
        return joint;
    }

    /// <summary>Puts every collider of <paramref name="w"/> on <paramref name="layer"/>; the weapon object keeps its own layer and tags.</summary>
    public void SetWeaponLayer(int layer, Weapon? w)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        w?.SetWeaponLayer(layer);
    }

    private void HoldWeapon(float dt)
    {
        var body = weapon!.body;
        if (aimHelper == null || body == null || dt <= 0f) return;
        // The aim's side is read in world terms: an aim helper's markers may mirror with the facing.
        var aimTarget = aimHelper.aimTarget;
        var side = aimTarget != null && aimTarget.Position.Z < aimHelper.Transform.Position.Z ? -1f : 1f;
        var anchor = aimHelper.aimPosition != null ? aimHelper.aimPosition.Position : aimHelper.Transform.Position;
        var forward = info != null ? info.Transform.Forward : Transform.Forward;
        HoldWeaponPosition(body, anchor + forward * (side * HoldAhead), positionHoldForce);
        HoldWeaponRotation(body, aimHelper.Value, rotationHoldForce);
    }

    private static IEnumerator IeIgnoreRelease(Weapon w)
    {
        yield return new WaitForSeconds(IgnoreReleaseSeconds);
        w.SetWeaponLayer(ReleasedLayer);
    }

    // A held weapon is part of its holder: it never meets the holder's own body.
    private void IgnoreOwnBody(Weapon w, bool ignore)
    {
        if (info == null) return;
        var physics = PhysicsWorld.For(World);
        var own = info.cols;
        foreach (var c in w.cols)
        {
            for (var i = 0; i < own.Length; i++) physics.IgnoreCollision(c, own[i], ignore);
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
