using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// A shot pushed off once along its forward axis: it hurts the stickman parts it touches or passes, pushing
/// them along its line of flight, ends on any solid contact and removes itself after <see cref="timeLife"/>.
/// </summary>
public class DatBan : Component
{
    /// <summary>Launch force per second of frame.</summary>
    public const float LaunchGain = 15000f;

    /// <summary>Push per unit of the flight direction on a hit.</summary>
    public const float HitPush = 5000f;

    /// <summary>Seconds; default 3.</summary>
    public float timeLife = 3f;

    public float damage = 20f;
    public CharacterInformation? info;
    public Vector3 startPos;

    private float _age;

    protected override void Start()
    {
        startPos = Transform.Position;
        GetComponent<Rigidbody>()?.AddForce(Transform.Forward * (LaunchGain * Time.DeltaTime));
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age > timeLife) Destroy(GameObject);
    }

    /// <summary>Loads the shot and puts its collider on the attacker's layer.</summary>
    public void SetDamage(float damage, CharacterInformation? info)
    {
        this.damage = damage;
        this.info = info;
        var col = GetComponent<Collider>();
        if (col != null && info != null) col.GameObject.Layer = info.GameObject.Layer;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Hit(collision.Collider);
        Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other) => Hit(other);

    private void Hit(Collider other)
    {
        var part = other.GetComponent<CharacterPart>();
        if (part == null) return;
        var push = VectorMath.Normalized(Transform.Position - startPos) * HitPush;
        part.TakeDamage(damage, Damage_Type.magic_damage, info, push, false);
    }
}
