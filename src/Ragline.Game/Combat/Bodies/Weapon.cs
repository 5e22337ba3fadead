using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Progression;

namespace Ragline.Game.Combat;

/// <summary>
/// A weapon body: a rigid body with its own colliders, held in a stickman's hand by a weapon user or lying
/// loose in the arena. While its holder is in a hitting phase, touching another stickman's body part
/// resolves one hit; a per-step torque keeps a held weapon flat in the play plane.
/// </summary>
public partial class Weapon : Component
{
    /// <summary>Weapon kind, 1 to 10 for the player's kinds; read when a loose weapon is picked up.</summary>
    public int weaponOrder;

    /// <summary>Level of this copy, 1 to 3.</summary>
    public int levelOfWeapon = 1;

    // Visual variants; only the one of the current level is shown.
    public GameObject? level1;
    public GameObject? level2;
    public GameObject? level3;

    /// <summary>The inner reference transform the move sets turn (the drawing hangs under it).</summary>
    public Transform? transformWeapon;

    /// <summary>The weapon user holding this weapon; none while it lies loose.</summary>
    public CharacterWeapon? charWeapon;

    /// <summary>The holder; none for a loose weapon lying in the arena.</summary>
    public CharacterInformation? owner;

    /// <summary>The holder's coat, copied when equipped; decides whether spawned skill objects burn.</summary>
    public Outfit? equipingCoat;

    /// <summary>The weapon's own colliders, set by its template.</summary>
    public List<Collider> cols = new();

    /// <summary>Stickmen hit recently; none of them can be hit again until the list is emptied.</summary>
    public List<CharacterInformation> listHitInfos = new();

    /// <summary>Arms the one ground-strike spawn of the kinds that have one.</summary>
    public bool canSpawnSkill = true;

    private Rigidbody? _body;

    /// <summary>The weapon's rigid body.</summary>
    public Rigidbody? body => _body ??= GetComponent<Rigidbody>();

    public bool IsOwner => owner != null;

    protected override void Awake()
    {
        var renderer = GetComponentInChildren<Renderer>(true);
        if (renderer != null) renderer.SortingOrder = WeaponSortingOrder;
    }

    protected override void Start() => listHitInfos = new List<CharacterInformation>();

    /// <summary>Drawing order of weapon bodies: above the stickmen's lines.</summary>
    public const int WeaponSortingOrder = 5;

    /// <summary>Stores the level and shows only its visual variant.</summary>
    public void SetWeaponLevel(int level)
    {
        levelOfWeapon = level;
        level1?.SetActive(level == 1);
        level2?.SetActive(level == 2);
        level3?.SetActive(level == 3);
    }

    public void SetTriggerWeapon(bool isTrigger)
    {
        foreach (var c in cols) c.IsTrigger = isTrigger;
    }

    /// <summary>Sets the kinematic flag and in every case switches the body to continuous collision.</summary>
    public void SetKinematicWeapon(bool isKinematic)
    {
        var rb = body;
        if (rb == null) return;
        rb.IsKinematic = isKinematic;
        rb.ContinuousCollision = true;
        if (!isKinematic) stuckInGround = false;
    }

    /// <summary>Puts every collider on <paramref name="layer"/>; the root keeps its own layer.</summary>
    public void SetWeaponLayer(int layer)
    {
        foreach (var c in cols) c.GameObject.Layer = layer;
    }

    /// <summary>
    /// Switches collisions between the ground layer and this weapon's layer off or on, for every weapon on
    /// that layer.
    /// </summary>
    public void IgnorePhysicGround(bool isIgnore) =>
        PhysicsWorld.For(World).IgnoreLayerCollision(Content.GameLayers.Ground, GameObject.Layer, isIgnore);

    /// <summary>
    /// Holds a loose or thrown weapon in the play plane (no depth motion, turning only about the depth axis);
    /// off while held, when the joint and the alignment torque keep it there.
    /// </summary>
    public void SetKeepInPlane(bool keep)
    {
        var rb = body;
        if (rb == null) return;
        rb.Constraints = keep ? PlaneConstraints : RigidbodyConstraints.FreezePositionX;
    }

    /// <summary>
    /// The turn a weapon takes when a hand takes it: its blade (local +x) along −z, in the play plane, where the
    /// holds can turn it about the depth axis. Bodies only turn about the depth axis, so a blade left pointing
    /// along the depth axis could never be turned towards an aim.
    /// </summary>
    public static readonly Quaternion HeldInPlane = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>Constraints of a weapon lying or flying loose in the play plane.</summary>
    public const RigidbodyConstraints PlaneConstraints =
        RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
}
