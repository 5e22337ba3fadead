using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

/// <summary>
/// Ground and wall sensor on a low body part. A touch of something tagged "Ground" whose contact normal is
/// at most <see cref="GroundAngle"/> from up grounds the sensor; up to <see cref="WallAngle"/> it is a wall the
/// stickman may jump off. The sensor stays grounded for one physics step after its last ground contact.
/// </summary>
public class PartCheckCollision : Component
{
    /// <summary>Degrees from up up to which a contact normal counts as ground.</summary>
    public const float GroundAngle = 75f;

    /// <summary>Degrees from up up to which a steeper contact normal counts as a wall; beyond it nothing.</summary>
    public const float WallAngle = 95f;

    /// <summary>Upward speed, units/s, above which a loose body (a fallen stickman) is not ground to stand on.</summary>
    public const float LooseGroundRise = 0.5f;

    public bool isGrounded;

    /// <summary>Last ground contact point, world.</summary>
    public Vector3 collisionPosition;

    /// <summary>The moving body of the last ground contact (a fallen stickman's part); null for fixed ground.</summary>
    public Rigidbody? groundBody;

    public bool JustSwitched;
    public CharacterInformation? info;
    public bool isVitalPart;

    protected override void Start()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        isVitalPart = true;
    }

    // Runs before the physics step and its contacts: a ground touch seen in the last step keeps the
    // sensor grounded through this one.
    protected override void FixedUpdate()
    {
        if (JustSwitched) JustSwitched = false;
        else isGrounded = false;
        isNearGround = isGrounded;
        SenseBelow();
    }

    /// <summary>Gap, units, below the part's lowest point within which the ground counts as touched.</summary>
    public const float TouchGap = 0.05f;

    /// <summary>
    /// Gap, units, below the part's lowest point within which it still stands on the ground: a stride or a swing
    /// lifts the feet that little, and the stickman's lift keeps holding it up through it.
    /// </summary>
    public const float StandGap = 0.12f;

    /// <summary>Grounded, or the ground lies within <see cref="StandGap"/> under the part; with <see cref="standPosition"/> the ground's point.</summary>
    public bool isNearGround;

    public Vector3 standPosition;

    private PhysicsWorld? _physics;
    private Rigidbody? _body;
    private CapsuleCollider? _capsule;
    private SphereCollider? _sphere;

    // The physics drops a contact within the step once its points slide more than a few hundredths of a
    // unit, so a foot scuffing along at walking speed reports no contact although it stands on the ground.
    // A short ray from the part's lowest point finds that ground as a contact would (walking needs it:
    // without it the lift, which works only while grounded, drops out mid-stride).
    private void SenseBelow()
    {
        _physics ??= PhysicsWorld.For(World);
        _body ??= GetComponent<Rigidbody>();
        // A held (kinematic) part reports no contacts with the ground either.
        if (_body is { IsKinematic: true }) return;
        _capsule ??= GetComponent<CapsuleCollider>();
        if (_capsule == null) _sphere ??= GetComponent<SphereCollider>();
        var t = Transform;
        Vector3 lowest;
        float radius;
        if (_capsule != null)
        {
            var axis = _capsule.Direction switch
            {
                CapsuleDirection.X => t.Right,
                CapsuleDirection.Z => t.Forward,
                _ => t.Up,
            };
            var end = axis * MathF.Max(0f, _capsule.Height * 0.5f - _capsule.Radius);
            lowest = end.Y < 0f ? t.Position + end : t.Position - end;
            radius = _capsule.Radius;
        }
        else if (_sphere != null)
        {
            lowest = t.Position;
            radius = _sphere.Radius;
        }
        else return;

        if (!_physics.Raycast(lowest, -Vector3.UnitY, out var hit, radius + StandGap, GameLayers.StandingMask)
            || !hit.Collider.GameObject.CompareTag(GameTags.Ground)) return;
        if (hit.Distance <= radius + TouchGap) Sense(hit.Normal, hit.Point, hit.Rigidbody);
        else if (Stands(hit.Normal, hit.Rigidbody)) Near(hit.Point);
    }

    private static bool Stands(Vector3 normal, Rigidbody? body) =>
        !(body is { IsKinematic: false } && body.Velocity.Y > LooseGroundRise) && VectorMath.Angle(Vector3.UnitY, normal) <= GroundAngle;

    private void Near(Vector3 point)
    {
        isNearGround = true;
        standPosition = point;
    }

    protected override void OnCollisionEnter(Collision collision) => Touch(collision);

    protected override void OnCollisionStay(Collision collision) => Touch(collision);

    private void Touch(Collision collision)
    {
        if (collision.ContactCount == 0 || !collision.GameObject.CompareTag(GameTags.Ground)) return;
        var contact = collision.GetContact(0);
        Sense(contact.Normal, contact.Point, collision.Rigidbody);
    }

    /// <summary>
    /// One ground contact: <paramref name="normal"/> points from the touched surface towards this part;
    /// <paramref name="body"/> is the touched surface's body, if it has one.
    /// </summary>
    public void Sense(Vector3 normal, Vector3 point, Rigidbody? body = null)
    {
        var moving = body is { IsKinematic: false };
        // A fallen stickman caught on the body rises with it: neither ground nor a wall to jump off then,
        // or the stickman climbs it in the air for ever.
        if (moving && body!.Velocity.Y > LooseGroundRise) return;
        var angle = VectorMath.Angle(Vector3.UnitY, normal);
        if (angle <= GroundAngle)
        {
            isGrounded = true;
            JustSwitched = true;
            collisionPosition = point;
            Near(point);
            groundBody = moving ? body : null;
        }
        else if (angle <= WallAngle && info != null && !moving)
        {
            info.sinceWall = 0f;
            info.wallNormal = normal;
        }
    }
}
