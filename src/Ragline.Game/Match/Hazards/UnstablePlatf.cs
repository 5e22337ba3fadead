using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// A platform that gives way: fixed in place until a stickman's part or a projectile touches it, then it
/// shakes for <see cref="DropDelay"/> s of scaled time (touching it again does not restart the delay) and
/// drops. A dropping platform passes through everything, so whoever stood on it falls with it and it
/// never lands in anyone's way; it breaks up on reaching <see cref="breakAtY"/> (the ground under it), or
/// is put away after <see cref="FallLife"/> s. Enabling it again puts it back where it was, fixed.
/// </summary>
public class UnstablePlatf : Component
{
    public const float DropDelay = 0.8f;

    /// <summary>Seconds a dropped platform falls before its object is switched off.</summary>
    public const float FallLife = 2.5f;

    /// <summary>Most distance, units, the drawn slab is shaken while about to drop.</summary>
    public const float ShakeReach = 0.07f;

    public bool tryingToDrop;

    /// <summary>Height its root falls to before it breaks up on the ground below; none: it falls out of sight.</summary>
    public float breakAtY = float.NegativeInfinity;

    /// <summary>Dust thrown up where it breaks up.</summary>
    public ParticleSystem? breakDust;

    /// <summary>The drawn slab, shaken before the drop.</summary>
    public Transform? look;

    private readonly List<Collider> _colliders = new();
    private Rigidbody? _body;
    private Vector3 _homePosition;
    private Quaternion _homeRotation;
    private Vector3 _lookHome;
    private float _armedFor;
    private float _fallingFor;
    private bool _falling;

    /// <summary>Whether the platform has let go.</summary>
    public bool IsFalling => _falling;

    protected override void Awake()
    {
        _homePosition = Transform.LocalPosition;
        _homeRotation = Transform.LocalRotation;
        if (look != null) _lookHome = look.LocalPosition;
    }

    protected override void OnEnable()
    {
        tryingToDrop = false;
        _falling = false;
        _armedFor = _fallingFor = 0f;
        Transform.LocalPosition = _homePosition;
        Transform.LocalRotation = _homeRotation;
        if (look != null) look.LocalPosition = _lookHome;
        _body ??= GetComponent<Rigidbody>();
        if (_body != null) _body.IsKinematic = true;
        SetSolid(true);
    }

    protected override void Update()
    {
        if (_falling)
        {
            _fallingFor += Time.DeltaTime;
            if (Transform.Position.Y <= breakAtY)
            {
                BreakUp();
                return;
            }

            if (_fallingFor >= FallLife) GameObject.SetActive(false);
            return;
        }

        if (!tryingToDrop) return;
        _armedFor += Time.DeltaTime;
        if (look != null)
        {
            // Shakes harder as the drop nears.
            var reach = ShakeReach * (0.4f + 0.6f * MathF.Min(_armedFor / DropDelay, 1f));
            look.LocalPosition = _lookHome + new Vector3(0f, Random.Range(-reach, reach) * 0.5f, Random.Range(-reach, reach));
        }

        if (_armedFor >= DropDelay) Drop();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (tryingToDrop) return;
        var other = collision.GameObject;
        var body = collision.Rigidbody;
        if (other.GetComponent<CharacterPart>() == null && other.GetComponent<Bullet>() == null && body?.GetComponent<Bullet>() == null) return;
        tryingToDrop = true;
        _armedFor = 0f;
    }

    private void Drop()
    {
        _falling = true;
        if (look != null) look.LocalPosition = _lookHome;
        SetSolid(false);
        if (_body != null) _body.IsKinematic = false;
    }

    private void BreakUp()
    {
        if (breakDust != null)
        {
            breakDust.Transform.SetParent(Transform.Parent, true);
            breakDust.Play();
        }

        GameObject.SetActive(false);
    }

    private void SetSolid(bool solid)
    {
        _colliders.Clear();
        GameObject.GetComponentsInChildren(_colliders, includeInactive: true);
        foreach (var c in _colliders) c.IsTrigger = !solid;
        _colliders.Clear();
    }
}
