using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// Base of the skill objects that weapons and skills spawn: a copy of its caster's damage, knock-back and
/// re-hit delay, hitting every stickman at most once per emptying of its hit list. It flies along one of its
/// own axes (<see cref="Travel"/>) and ages out after <see cref="timeDestroy"/>; each kind decides what it
/// reacts to and what a hit does.
/// </summary>
public partial class Weapon_Skill : Component
{
    /// <summary>Seconds since the object became active.</summary>
    public float sinceSpawn;

    /// <summary>Units per second along <see cref="Travel"/>; default 20.</summary>
    public float speed = 20f;

    /// <summary>Lifetime in seconds; default 5.</summary>
    public float timeDestroy = 5f;

    /// <summary>Seconds a short-lived wave keeps hitting; default 0.2.</summary>
    public float timeDealDamage = 0.2f;

    public float damage;

    /// <summary>Knock-back handed over at creation; the kinds that push with a stored force pass it with every hit.</summary>
    public Vector3 force;

    /// <summary>Seconds; the caster's re-hit delay at spawn time, handed on to what this object spawns.</summary>
    public float coolDownDamage = 0.5f;

    public CharacterWeapon? charWeapon;
    public CharacterInformation? owner;

    /// <summary>The object's colliders; refreshed from its children when it first becomes active.</summary>
    public List<Collider> cols = new();

    public bool isBurn;
    public float totalBurn;

    /// <summary>Seconds.</summary>
    public float burnDuration;

    /// <summary>Stickmen already hit; none of them is hit again until the list is emptied.</summary>
    public List<CharacterInformation> listHitInfos = new();

    private bool _started;
    private Rigidbody? _body;

    /// <summary>The axis this kind flies along.</summary>
    public virtual SkillTravel Travel => SkillTravel.None;

    /// <summary>Whether the object ages out after <see cref="timeDestroy"/>.</summary>
    protected virtual bool HasLifetime => true;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        cols.Clear();
        GameObject.GetComponentsInChildren(cols, true);
        _body = GetComponent<Rigidbody>();
        OnActivated();
    }

    /// <summary>The kind's start-up, run once after owner, damage and layer are in place.</summary>
    protected virtual void OnActivated()
    {
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // A simulated body flies by its velocity (set each step); anything else is carried along here.
        if (Travel != SkillTravel.None && !Simulated) Transform.Position += Heading * (speed * dt);
        if (!HasLifetime) return;
        sinceSpawn += dt;
        if (sinceSpawn > timeDestroy) Destroy(GameObject);
    }

    protected override void FixedUpdate()
    {
        if (Travel != SkillTravel.None && Simulated) _body!.Velocity = Heading * speed;
    }

    private bool Simulated => _body is { IsKinematic: false };

    /// <summary>The world direction of <see cref="Travel"/>.</summary>
    public Vector3 Heading => Travel switch
    {
        SkillTravel.Forward => Transform.Forward,
        SkillTravel.Down => -Transform.Up,
        SkillTravel.Left => -Transform.Right,
        _ => Vector3.Zero,
    };

    public void SetDamage(float damage, Vector3 force, float coolDownDamage)
    {
        this.damage = damage;
        this.force = force;
        this.coolDownDamage = coolDownDamage;
    }

    public void SetOwner(CharacterInformation? owner, CharacterWeapon? charWeapon)
    {
        this.owner = owner;
        this.charWeapon = charWeapon;
    }

    public void SetBurn(bool isBurn, float totalBurn, float burnDuration)
    {
        this.isBurn = isBurn;
        this.totalBurn = totalBurn;
        this.burnDuration = burnDuration;
    }

    /// <summary>Puts every collider of the object on <paramref name="layer"/>.</summary>
    public void SetLayer(int layer)
    {
        if (cols.Count == 0) GameObject.GetComponentsInChildren(cols, true);
        foreach (var c in cols) c.GameObject.Layer = layer;
    }

    /// <summary>Scales the object uniformly to twice <paramref name="radius"/>.</summary>
    public void SetRadius(float radius) => Transform.LocalScale = new Vector3(2f * radius);

    /// <summary>Empties the hit list one physics step and then <paramref name="time"/> seconds of scaled time later.</summary>
    public IEnumerator WaitForResetListHItInfo(float time)
    {
        yield return WaitForFixedUpdate.Instance;
        if (time > 0f) yield return new WaitForSeconds(time);
        listHitInfos.Clear();
    }
}
