using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Content;

namespace Ragline.Game.Character;

/// <summary>
/// A coin or diamond piece burst out of a hit enemy. The player's body collects it by touch; anything else
/// leaves it lying. A piece that has come to rest on the map itself (not on a body lying there) stops
/// being simulated, so a battle strewn with coins costs the solver nothing. Between uses a piece waits
/// parked, out of sight and still, so using it again builds nothing anew.
/// Pieces belong to the <see cref="DropItemController"/> that spawned them and go back to it.
/// </summary>
public class ItemDropFromEnemy : Component
{
    /// <summary>Speed below which a piece on the ground counts as still, units per second.</summary>
    public const float RestSpeed = 0.15f;

    /// <summary>Seconds a piece must stay still on the map before it settles.</summary>
    public const float RestSeconds = 0.25f;

    public Item_Drop_Type type;

    /// <summary>What this piece is worth, in coins or diamonds.</summary>
    public float amount;

    /// <summary>The controller whose pool this piece belongs to.</summary>
    public DropItemController? controller;

    /// <summary>Seconds of scaled time since the piece burst out.</summary>
    public float sinceSpawn;

    public Rigidbody? body;

    /// <summary>Which place of its controller's parking row the piece waits at.</summary>
    public int parkingSlot;

    /// <summary>The drawn piece, hidden while parked.</summary>
    public GameObject? look;

    private float _still;
    private bool _onGround;

    /// <summary>True once the piece lies still on the ground and is no longer simulated.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>True while the piece waits in its pool.</summary>
    public bool IsParked { get; private set; }

    protected override void Awake() => body ??= GetComponent<Rigidbody>();

    /// <summary>Out of play: still, hidden, at <paramref name="spot"/> where nothing it meets can be.</summary>
    public void Park(Vector3 spot)
    {
        IsParked = true;
        IsSettled = false;
        look?.SetActive(false);
        if (body == null) return;
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        body.Position = spot;
    }

    /// <summary>Back in play at <paramref name="position"/>, flying with <paramref name="impulse"/>.</summary>
    public void Launch(Vector3 position, Vector3 impulse)
    {
        IsParked = false;
        IsSettled = false;
        sinceSpawn = 0f;
        _still = 0f;
        _onGround = false;
        look?.SetActive(true);
        if (body == null)
        {
            Transform.Position = position;
            return;
        }

        body.Position = position;
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AddForce(impulse, ForceMode.Impulse);
    }

    protected override void FixedUpdate()
    {
        sinceSpawn += Time.FixedDeltaTime;
        if (IsSettled || IsParked || body == null) return;
        _still = _onGround && body.Velocity.LengthSquared() < RestSpeed * RestSpeed ? _still + Time.FixedDeltaTime : 0f;
        _onGround = false;
        if (_still < RestSeconds) return;
        IsSettled = true;
        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsParked || !collision.GameObject.CompareTag(GameTags.Player) || controller == null) return;
        controller.Collect(this);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        // The map's own ground, platforms and walls have no body; a piece on a body lying there keeps simulating,
        // so it falls when the body goes.
        if (collision.Rigidbody == null) _onGround = true;
    }
}
