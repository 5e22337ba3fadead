using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// A projectile flying straight along its forward axis at <see cref="speed"/>: it hurts the body part (or the
/// holder of the weapon) it strikes, sets off a bomb crate, and ends on whatever it touches, bursting its hit
/// particles there. It is swept between steps, since at its speed it would cross a limb in one step.
/// </summary>
public class Bullet : Component
{
    /// <summary>Push per unit of the flight direction on a hit.</summary>
    public const float HitPush = 1500f;

    /// <summary>Seconds the detached hit particles play before they are removed.</summary>
    public const float HitParticleLife = 1.1f;

    /// <summary>Seconds a projectile flies at most; the arena's walls and ground end it sooner.</summary>
    public const float MaxFlight = 6f;

    /// <summary>Units per second; default 100.</summary>
    public float speed = 100f;

    public Vector3 moveDirection;
    public float damage;
    public CharacterInformation? shooter;

    /// <summary>Burst played where the projectile ends; a child of the projectile until then.</summary>
    public ParticleSystem? hitpar;

    private Rigidbody? _body;
    private float _flight;

    protected Rigidbody? Body => _body ??= GetComponent<Rigidbody>();

    protected override void Awake()
    {
        if (Body != null) Body.ContinuousCollision = true;
    }

    /// <summary>Loads the projectile and launches it along its forward axis, in the play plane, on the shooter's side.</summary>
    public void SetBullet(float damage, CharacterInformation? shooter)
    {
        if (shooter != null)
        {
            var layer = shooter.mainRig != null ? shooter.mainRig.GameObject.Layer : shooter.GameObject.Layer;
            SetLayerDeep(GameObject, layer);
            shooter.IgnoreCollisionPlayer(Colliders());
        }

        this.shooter = shooter;
        var p = Transform.Position;
        Transform.Position = p with { X = 0f };
        var ahead = Transform.Position + Transform.Forward * 5f;
        var look = (ahead with { X = 0f }) - Transform.Position;
        if (look.LengthSquared() > 1e-8f) Transform.Rotation = VectorMath.LookRotation(VectorMath.Normalized(look), Vector3.UnitY);
        this.damage = damage;
        moveDirection = Transform.Forward;
        if (Body != null) Body.Velocity = Transform.Forward * speed;
    }

    protected override void FixedUpdate()
    {
        StepFlight(Time.FixedDeltaTime);
        if (Body != null) Body.Velocity = Transform.Forward * speed;
    }

    /// <summary>Ages the flight and ends a projectile that flew too long without meeting anything.</summary>
    protected void StepFlight(float dt)
    {
        _flight += dt;
        if (_flight > MaxFlight) Destroy(GameObject);
    }

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision);

    /// <summary>What a contact does; a kind may replace it.</summary>
    protected virtual void OnContact(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag(GameTags.KillOnTouch))
        {
            Destroy(GameObject);
            return;
        }

        if (other.CompareTag(GameTags.Weapon)) return;
        var rb = collision.Rigidbody;
        if (rb != null)
        {
            var weapon = rb.GetComponent<Weapon>();
            if (weapon != null)
            {
                // A struck weapon hurts its holder, and the projectile flies on.
                var holderPart = weapon.owner?.GetComponentInChildren<CharacterPart>();
                holderPart?.TakeDamage(damage, Damage_Type.magic_damage, shooter, moveDirection * HitPush, false);
                return;
            }

            var part = rb.GetComponent<CharacterPart>();
            if (part != null) part.TakeDamage(damage, Damage_Type.magic_damage, shooter, moveDirection * HitPush, false);
            else rb.GetComponent<BombCrate>()?.Blow(shooter);
        }

        PlayHitParticles();
        Destroy(GameObject);
    }

    /// <summary>Detaches and plays the hit particles, removing them a little later.</summary>
    protected void PlayHitParticles()
    {
        var p = hitpar;
        if (p == null || !p.Exists) return;
        p.Transform.SetParent(null, true);
        p.Play();
        Destroy(p.GameObject, HitParticleLife);
    }

    protected List<Collider> Colliders()
    {
        var list = new List<Collider>(2);
        GameObject.GetComponentsInChildren(list, true);
        return list;
    }

    private static void SetLayerDeep(GameObject go, int layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.Children) SetLayerDeep(child.GameObject, layer);
    }
}
