using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// Base of the skill objects that weapons spawn: carries its caster's damage, knock-back and re-hit delay
/// and hits every stickman once per reset of its hit list. Stand-in: every kind behaves alike for now, a
/// still object that hits whatever its colliders touch or take in and disappears after its lifetime; the
/// kinds' own flights, falls and waves are not built yet.
/// </summary>
public class Weapon_Skill : Component
{
    public float sinceSpawn;

    /// <summary>Units per second.</summary>
    public float speed = 20f;

    /// <summary>Lifetime in seconds.</summary>
    public float timeDestroy = 5f;

    public float timeDealDamage = 0.2f;
    public float damage;
    public Vector3 force;

    /// <summary>Seconds; the caster's re-hit delay at spawn time.</summary>
    public float coolDownDamage = 0.5f;

    public CharacterWeapon? charWeapon;
    public CharacterInformation? owner;
    public List<Collider> cols = new();
    public bool isBurn;
    public float totalBurn;

    /// <summary>Seconds.</summary>
    public float burnDuration;

    public List<CharacterInformation> listHitInfos = new();

    protected override void OnEnable()
    {
        cols.Clear();
        GameObject.GetComponentsInChildren(cols, true);
    }

    protected override void Update()
    {
        sinceSpawn += Time.DeltaTime;
        if (sinceSpawn > timeDestroy) Destroy(GameObject);
    }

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

    /// <summary>Scales the object uniformly to a diameter of twice <paramref name="radius"/>.</summary>
    public void SetRadius(float radius) => Transform.LocalScale = new Vector3(2f * radius);

    public IEnumerator WaitForResetListHItInfo(float time)
    {
        yield return WaitForFixedUpdate.Instance;
        if (time > 0f) yield return new WaitForSeconds(time);
        listHitInfos = new List<CharacterInformation>();
    }

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Hit(other);

    /// <summary>One magic hit on the stickman that <paramref name="other"/> belongs to, once per list reset.</summary>
    protected void Hit(Collider other)
    {
        var part = other.GetComponent<CharacterPart>();
        var victim = part?.info;
        if (part == null || victim == null || listHitInfos.Contains(victim)) return;
        listHitInfos.Add(victim);
        part.TakeDamage(damage, Damage_Type.magic_damage, owner, force, false);
        if (charWeapon == null) return;
        charWeapon.DealDamage(damage, Damage_Type.magic_damage);
        StartCoroutine(WaitForResetListHItInfo(charWeapon.GetDamageCoolDown()));
    }
}
