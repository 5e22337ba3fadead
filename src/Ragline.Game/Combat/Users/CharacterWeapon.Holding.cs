using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Content;

namespace Ragline.Game.Combat;

// Hanging the weapon body from the hand and steering it: two physical holds and direct placement.
public partial class CharacterWeapon
{
    /// <summary>Metres within which the position hold leaves the weapon alone.</summary>
    public const float PositionDeadZone = 0.2f;

    /// <summary>Degrees below which the rotation hold's gain drops a hundredfold.</summary>
    public const float RotationGainThreshold = 10f;

    /// <summary>
    /// Most acceleration, units/s², the swing's drive gives the weapon and a hand towards where the move set
    /// places them. Well short of what the contacts can hold, so a blade or fist meeting another stickman
    /// stops at it instead of being put inside it; enough for the hand to keep up with a slash.
    /// </summary>
    public const float SwingDriveAcceleration = 400f;

    /// <summary>Seconds in which the drive means to close the gap to where it is placed.</summary>
    public const float SwingDriveTime = 0.04f;

    /// <summary>Angular drag and cap (radians per second) of a held weapon body.</summary>
    public const float HeldAngularLimit = 20f;

    /// <summary>Attaches a freshly spawned weapon body to <paramref name="hand"/> by a ball joint.</summary>
    /// <summary>
    /// Makes the held weapon from <see cref="weaponPrefab"/> at the right hand and equips it there; null, with an
    /// error naming <paramref name="kind"/>, when the template's root has no <typeparamref name="T"/>.
    /// </summary>
    protected T? MakeHeldWeapon<T>(string kind) where T : Weapon
    {
        if (weaponPrefab == null || rightHand == null) return null;
        var go = Instantiate(weaponPrefab, rightHand.Position, Quaternion.Identity);
        var made = go.GetComponent<T>();
        if (made == null)
        {
            Log.Error($"{kind} template '{weaponPrefab.Name}' has no {kind.ToLowerInvariant()} body on its root.");
            Destroy(go);
            return null;
        }

        EquipWeapon(made, rightHand);
        return made;
    }

    public void EquipWeapon(Weapon weapon, Rigidbody hand)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        ArgumentNullException.ThrowIfNull(hand);
        equipingWeapon = weapon;
        weapon.SetWeaponLevel(levelWeapon);
        weapon.Transform.LocalScale = Vector3.One;
        var body = weapon.body;
        if (body != null)
        {
            body.AngularDrag = HeldAngularLimit;
            body.MaxAngularVelocity = HeldAngularLimit;
        }

        weapon.charWeapon = this;
        weapon.owner = info;
        weapon.Transform.Position = hand.Position;
        weapon.Transform.Rotation = Weapon.HeldInPlane;
        if (outfit != null) weapon.equipingCoat = outfit.equipingCoat;

        var side = torso != null ? torso.GameObject.Layer : info?.layerPlayer ?? -1;
        var layer = GameLayers.HeldWeaponLayer(side);
        if (layer >= 0)
        {
            weapon.GameObject.Layer = layer;
            foreach (var c in weapon.cols)
            {
                c.GameObject.Layer = layer;
                c.GameObject.Tag = GameTags.Weapon;
            }
        }

        weapon.SetKeepInPlane(false);

        if (holdWeaponJoint != null && holdWeaponJoint.Exists && holdWeaponJoint.GameObject == weapon.GameObject)
            Destroy(holdWeaponJoint);
        var joint = weapon.GameObject.AddComponent<ConfigurableJoint>();
        joint.AngularXMotion = ConfigurableJointMotion.Free;
        joint.AngularYMotion = ConfigurableJointMotion.Free;
        joint.AngularZMotion = ConfigurableJointMotion.Free;
        joint.XMotion = ConfigurableJointMotion.Locked;
        joint.YMotion = ConfigurableJointMotion.Locked;
        joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.ProjectionMode = JointProjectionMode.PositionAndRotation;
        joint.Anchor = weapon.Transform.InverseTransformPoint(hand.Position);
        joint.ConnectedBody = hand;
        holdWeaponJoint = joint;
    }

    /// <summary>
    /// Pulls the weapon body towards <paramref name="position"/> with a force of gain <paramref name="force"/>
    /// per metre of distance; nothing within <see cref="PositionDeadZone"/>. Call once per physics step.
    /// </summary>
    public void HoldWeaponPosition(Weapon? weapon, Vector3 position, float force)
    {
        var body = weapon?.body;
        if (body == null) return;
        var d = position - body.Position;
        if (d.Length() < PositionDeadZone) return;
        var pull = d * force * StepLength;
        // Pulled harder than the swing's drive, the weapon drags the stickman over by the hand.
        var most = body.Mass * SwingDriveAcceleration;
        if (pull.LengthSquared() > most * most) pull *= most / pull.Length();
        body.AddForce(pull, ForceMode.Force);
    }

    /// <summary>
    /// Turns <paramref name="rig"/>'s right axis towards the unit direction <paramref name="aimDir"/>, as an
    /// acceleration proportional to the angle; the gain is 10 from <see cref="RotationGainThreshold"/> up and 0.1 below.
    /// </summary>
    public void HoldWeaponRotation(Rigidbody? rig, Vector3 aimDir, float force)
    {
        if (rig == null) return;
        var r = rig.Transform.Right;
        var angle = VectorMath.Angle(r, aimDir);
        var k = angle >= RotationGainThreshold ? 10f : 0.1f;
        var torque = Vector3.Cross(r, aimDir) * (angle * force * k * StepLength);
        if (!float.IsFinite(torque.X) || !float.IsFinite(torque.Y) || !float.IsFinite(torque.Z)) return;
        rig.AddTorque(torque, ForceMode.Acceleration);
    }

    /// <summary>The idle hold: the weapon pulled to the idle marker (when there is one) and turned to <paramref name="aim"/>, at the plain gains.</summary>
    protected void HoldIdle(Weapon? weapon, Transform? idle, Vector3 aim)
    {
        if (idle != null) HoldWeaponPosition(weapon, idle.Position, positionHoldForce);
        HoldWeaponRotation(weapon?.body, aim, rotationHoldForce);
    }

    /// <summary>
    /// Places the weapon at <paramref name="pos"/> (and the right hand with it) with local rotation
    /// <paramref name="rot"/>: a weapon body and the hand are driven there (<see cref="DriveTo"/>), a weapon
    /// without a body is put there.
    /// </summary>
    public void UpdateTransform(Weapon? weapon, Vector3 pos, Quaternion rot, bool isHandFollow, float turnLimit = 180f)
    {
        if (weapon == null) return;
        var carrier = torso != null ? torso.Velocity : Vector3.Zero;
        if (weapon.body != null) DriveTo(weapon.body, pos, carrier);
        else weapon.Transform.Position = pos;
        if (isHandFollow) DriveTo(rightHand, pos, carrier);
        weapon.Transform.LocalRotation = TurnedAtMost(weapon.Transform.LocalRotation, rot, turnLimit);
    }

    /// <summary>
    /// <paramref name="to"/>, or <paramref name="from"/> turned towards it in the play plane (about the depth axis)
    /// by <paramref name="degrees"/>, when the two lie further apart than that.
    /// </summary>
    public static Quaternion TurnedAtMost(Quaternion from, Quaternion to, float degrees)
    {
        var a = Vector3.Transform(Vector3.UnitX, from) with { X = 0f };
        var b = Vector3.Transform(Vector3.UnitX, to) with { X = 0f };
        if (a.LengthSquared() < 1e-6f || b.LengthSquared() < 1e-6f) return to;
        var angle = VectorMath.SignedAngle(a, b, Vector3.UnitX);
        if (MathF.Abs(angle) <= degrees) return to;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.CopySign(degrees, angle) * (MathF.PI / 180f)) * from);
    }

    /// <summary>
    /// Accelerates <paramref name="body"/> towards <paramref name="target"/>, which moves at
    /// <paramref name="targetVelocity"/>, by at most <see cref="SwingDriveAcceleration"/>: a spring-damper the
    /// solver's contacts and joints win against, so the body is never put inside another. A kinematic body
    /// (a frozen stickman's) is put there.
    /// </summary>
    public void DriveTo(Rigidbody? body, Vector3 target, Vector3 targetVelocity)
    {
        if (body == null) return;
        if (body.IsKinematic)
        {
            body.Transform.Position = target;
            return;
        }

        var a = ((target - body.Position) / SwingDriveTime + targetVelocity - body.Velocity) / StepLength;
        a.X = 0f;
        if (!float.IsFinite(a.Y) || !float.IsFinite(a.Z)) return;
        var length = a.Length();
        if (length > SwingDriveAcceleration) a *= SwingDriveAcceleration / length;
        body.AddForce(a, ForceMode.Acceleration);
        if (torso == null || torso == body || torso.IsKinematic) return;
        // The arm pushes off the shoulder: a swing into someone pushes its own stickman back, and one that
        // lifts the arm presses the torso down, so nobody walks or lifts itself by its swing. A downward
        // drive keeps its push, as the ground beneath would only give it back as a lift.
        var reaction = -a * (body.Mass / torso.Mass);
        if (reaction.Y > 0f) reaction.Y = 0f;
        torso.AddForce(reaction, ForceMode.Acceleration);
    }

    /// <summary>Sets the weapon's local rotation from Euler degrees.</summary>
    public void UpdateWeaponRotation(Weapon? weapon, Vector3 rot)
    {
        if (weapon == null) return;
        weapon.Transform.LocalRotation = VectorMath.Euler(rot);
    }

    /// <summary>Switches collisions between the ground layer and the weapon's layer off or on, for every weapon on that layer.</summary>
    public void IgnorePhysicsGround(Weapon? weapon, bool isIgnore)
    {
        if (weapon == null) return;
        PhysicsWorld.For(World).IgnoreLayerCollision(GameLayers.Ground, weapon.GameObject.Layer, isIgnore);
    }
}
