using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Screens;

namespace Ragline.Game.Match;

/// <summary>
/// Turns hits into kicks of the battle camera's body; the camera's spring joint pulls it back, which is the
/// screen shake. Each physics step it also bleeds the camera's motion while time runs slow and turns it back to
/// look along +x. The first copy of a world stays; later copies destroy their object.
/// </summary>
public class CameraShakeController : Component
{
    /// <summary>Radians per second the camera body may turn at most.</summary>
    public const float MaxAngularVelocity = 10000f;

    /// <summary>Share of the camera's velocities kept per physics step while the time scale is below 1.</summary>
    public const float SlowedTimeDamping = 0.95f;

    /// <summary>Turn-back torque acceleration per degree off +x, per second of step.</summary>
    public const float TurnBackStrength = 100000f;

    /// <summary>A hit's direction times this is the kick before its speed scaling (0.01 × 5).</summary>
    public const float KickScale = 0.05f;

    /// <summary>Velocity change of a kick per unit of scaled direction: a kick moves the camera by 5 × |direction| units per second.</summary>
    public const float KickVelocity = 100f;

    /// <summary>The menu showcase; while its object shows, hits do not shake the camera.</summary>
    public MenuVisualEffectController? menuVisualEffect;

    /// <summary>The camera's rigid body, looked up on start.</summary>
    public Rigidbody? rig;

    /// <summary>The live camera kicker of <paramref name="world"/>; the first one stays.</summary>
    public static CameraShakeController? instance(World world) => world.Singletons.Get<CameraShakeController>();

    /// <summary>Kicks received and applied so far (a kick along depth or during the showcase is not applied).</summary>
    public int KickCount { get; private set; }

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this)) Destroy(GameObject);
    }

    protected override void Start()
    {
        rig = GetComponent<Rigidbody>();
        if (rig != null) rig.MaxAngularVelocity = MaxAngularVelocity;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    protected override void FixedUpdate()
    {
        if (rig == null || !rig.Exists) return;
        if (World.Time.TimeScale < 1f)
        {
            rig.Velocity *= SlowedTimeDamping;
            rig.AngularVelocity *= SlowedTimeDamping;
        }

        var forward = Transform.Forward;
        var angle = VectorMath.Angle(forward, Vector3.UnitX);
        if (angle <= 0f || !float.IsFinite(angle)) return;
        var axis = Vector3.Cross(forward, Vector3.UnitX);
        rig.AddTorque(axis * (angle * TurnBackStrength * World.Time.FixedDeltaTime), ForceMode.Acceleration);
    }

    /// <summary>
    /// Kicks the camera along the screen-plane part of <paramref name="direction"/> (the direction of the impact),
    /// keeping the whole direction's length; weaker while the camera is already moving faster than 0.1 units per second.
    /// </summary>
    public void AddShake(Vector3 direction)
    {
        if (ShowcaseShows()) return;
        if (rig == null || !rig.Exists) return;
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y) || !float.IsFinite(direction.Z)) return;

        var v = direction * KickScale;
        var length = v.Length();
        var inPlane = new Vector3(0f, v.Y, v.Z);
        var planeLength = inPlane.Length();
        if (planeLength <= 1e-6f) return;
        var s = inPlane * (length / planeLength);

        var speed = rig.Velocity.Length();
        var k = 10f * speed > 1f ? 1f / (10f * speed) : 1f;
        rig.AddForce(s * (k * KickVelocity), ForceMode.VelocityChange);
        KickCount++;
    }

    private bool ShowcaseShows() =>
        menuVisualEffect != null && menuVisualEffect.Exists && menuVisualEffect.visualObject is { } shown && shown.ActiveInHierarchy;
}
