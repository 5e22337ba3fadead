using System.Numerics;
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;
using Ragline.Game.Combat;
using Ragline.Game.Content;
using Ragline.Game.Progression;
using Ragline.Game.Screens;

namespace Ragline.Game.Character;

/// <summary>
/// Root component of one stickman: references to its components, its life and grounding state and its
/// bodies and colliders. Every other part of the game reads a stickman through this record.
/// </summary>
public partial class CharacterInformation : Component
{
    public CharacterRenderer? characterRenderer;
    public CharacterHealth characterHealth = null!;
    public CharacterMovement? characterMovement;
    public SwordHelper? swordHelper;
    public HammerHelper? hammerHelper;
    public AimHelper? aimHelper;
    public CharacterPow? pow;

    /// <summary>False from death until revival or respawn.</summary>
    public bool isAlive = true;

    /// <summary>Recomputed every frame from the ground sensors.</summary>
    public bool isGrounded;

    /// <summary>
    /// Grounded, or standing with the feet lifted a little by a stride or a swing (within
    /// <see cref="PartCheckCollision.StandGap"/>): the stickman's lift holds it up then too. Recomputed every frame.
    /// </summary>
    public bool isNearGround;

    /// <summary>Seconds since last grounded; 0 while grounded.</summary>
    public float sinceGrounded;

    /// <summary>Latch set by <see cref="CheckWhenGround"/>; cleared by the move sets that read it.</summary>
    public bool checkWhenGrounded;

    /// <summary>Seconds since a ground sensor last touched a steep surface.</summary>
    public float sinceWall = 1f;

    /// <summary>Seconds up; held at −10 while dead, 0 after revival or respawn. Standing acts only above 0.</summary>
    public float isFallen;

    public float shortestDistanceFromHeadToGround;

    /// <summary>The moving body under the sensor <see cref="shortestDistanceFromHeadToGround"/> is measured to, if any.</summary>
    public Rigidbody? groundBody;

    /// <summary>Seconds since the last jump.</summary>
    public float sinceJumped;

    /// <summary>All body parts are kinematic.</summary>
    public bool freeze;

    public bool isStun;
    public int jumpTick;

    /// <summary>Tag given to every collider of the stickman.</summary>
    public string tagPlayer = GameTags.Player;

    /// <summary>Layer of the stickman's colliders while alive.</summary>
    public int layerPlayer = GameLayers.Player;

    /// <summary>Normal of the last steep surface a ground sensor touched.</summary>
    public Vector3 wallNormal;

    public PartCheckCollision[] groundCheckers = [];
    public Transform? headTransform;

    /// <summary>The main body part; its position is the stickman's position.</summary>
    public Rigidbody mainRig = null!;

    public Rigidbody[] rigidbodies = [];
    public Collider[] cols = [];

    /// <summary>The running immortality routine.</summary>
    public Routine? cImmo;

    /// <summary>Showcase stickman of the menus.</summary>
    public bool isDemo;

    /// <summary>Where the stickman's own sounds come from, so they sound from it; added on creation.</summary>
    public AudioSource? source;

    /// <summary>The stickman's own one-shot sounds; the game's clips (taken at the first play) unless a template sets others.</summary>
    public AudioClip? jump;
    public AudioClip? pickup;
    public AudioClip? swing;
    public AudioClip? die;

    public MenuVisualEffectController? menuVisual;
    public OutfitData? activeOutfit;
    public int layerIgnoreGroundSkill = GameLayers.SkillIgnoreGround;
    public int layerInteractGroundSkill = GameLayers.SkillInteractGround;

    /// <summary>The drawn head; it wobbles while stunned.</summary>
    public Transform? renderHead;

    /// <summary>Percent bonus on all damage this stickman deals.</summary>
    public float enemyDamageMultiplier;

    /// <summary>Percent bonus on an enemy's base health, applied by the spawner.</summary>
    public float enemyHealthMultiplier;

    public CharacterWeaponController? characterWeaponController;

    /// <summary>The stickman picks up loose weapons it touches.</summary>
    public bool canTakeWeapon;

    /// <summary>Damage to this enemy drops diamonds instead of coins.</summary>
    public bool isBoss;

    private CharacterPart[] _parts = [];
    private Collider[] _bodyColliders = [];
    private CharacterRotation? _rotation;

    /// <summary>The stickman's effects, if it has any.</summary>
    public CharacterParticles? Particles { get; private set; }

    /// <summary>Every hittable part of the stickman.</summary>
    public IReadOnlyList<CharacterPart> Parts => _parts;

    /// <summary>The first enabled weapon user of the stickman, or none.</summary>
    public CharacterWeapon? EnableCharWeapon
    {
        get
        {
            var list = GameObject.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is CharacterWeapon w && w.Enabled && w.Exists) return w;
            }

            return null;
        }
    }

    /// <summary>+1 while the stickman faces −z (the right of the screen), else −1.</summary>
    public int Direction => _rotation is { lookingRight: true } ? 1 : -1;

    protected override void Awake()
    {
        characterHealth ??= GetComponent<CharacterHealth>()!;
        characterRenderer ??= GetComponentInChildren<CharacterRenderer>(true);
        characterMovement ??= GetComponentInChildren<CharacterMovement>(true);
        pow ??= GetComponentInChildren<CharacterPow>(true);
        characterWeaponController ??= GetComponentInChildren<CharacterWeaponController>(true);
        Particles = GetComponentInChildren<CharacterParticles>(true);
        _rotation = GetComponentInChildren<CharacterRotation>(true);

        source = AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = false;
        // Its sounds lean towards the side of the screen it is on, without leaving the other ear.
        source.SpatialBlend = 0.6f;

        rigidbodies = GameObject.GetComponentsInChildren<Rigidbody>(true);
        cols = GameObject.GetComponentsInChildren<Collider>(true);
        _parts = GameObject.GetComponentsInChildren<CharacterPart>(true);
        var bodyColliders = new List<Collider>(cols.Length);
        foreach (var c in cols)
        {
            if (c.GetComponentInParent<Rigidbody>(true) != null) bodyColliders.Add(c);
        }

        _bodyColliders = bodyColliders.ToArray();

        if (mainRig == null)
        {
            if (rigidbodies.Length > 0) mainRig = rigidbodies[0];
            else Log.Error($"Stickman '{Name}' has no rigid body to use as its main body.");
        }

        if (characterHealth == null) Log.Error($"Stickman '{Name}' has no CharacterHealth on its root.");
    }

    protected override void Start()
    {
        groundCheckers = GameObject.GetComponentsInChildren<PartCheckCollision>(true);
        foreach (var rb in rigidbodies) rb.MaxAngularVelocity = 20f;
    }

    /// <summary>World position of the main body.</summary>
    public Vector3 MainPosition => mainRig != null ? mainRig.Position : Transform.Position;
}
