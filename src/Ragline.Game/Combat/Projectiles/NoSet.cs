using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// A harmless pusher: it appears as a trigger, turns solid after <see cref="delaySpawn"/>, shoves the first
/// stickman it touches away from itself (and turns back into a trigger), and removes itself after
/// <see cref="timeLife"/>.
/// </summary>
public class NoSet : Component
{
    /// <summary>Push per unit of distance from its centre to the contact.</summary>
    public const float PushGain = 10000f;

    /// <summary>Seconds; default 0.2.</summary>
    public float delaySpawn = 0.2f;

    /// <summary>Seconds; default 1.5.</summary>
    public float timeLife = 1.5f;

    private float _age;
    private bool _solid;
    private Collider? _col;

    protected override void Awake()
    {
        _col = GetComponent<Collider>();
        if (_col != null) _col.IsTrigger = true;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (!_solid && _age > delaySpawn)
        {
            _solid = true;
            if (_col != null) _col.IsTrigger = false;
        }

        if (_age > timeLife) Destroy(GameObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var stickman = collision.Collider.GetComponentInParent<CharacterInformation>();
        if (stickman == null || stickman.mainRig == null) return;
        var p = collision.ContactCount > 0 ? collision.GetContact(0).Point : collision.Transform.Position;
        stickman.mainRig.AddForce((p - Transform.Position) * PushGain);
        if (_col != null) _col.IsTrigger = true;
    }
}
