using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

// The hit every kind shares, and the small reactions the kinds build from.
public partial class Weapon_Skill
{
    /// <summary>Whether hits also set the victim burning when <see cref="isBurn"/> is set; only the katana's kinds do.</summary>
    protected virtual bool BurnsVictims => false;

    /// <summary>
    /// One magic hit with <paramref name="hitForce"/> on the stickman <paramref name="other"/> belongs to, unless it
    /// was hit already: listed, struck, set burning where the kind burns, and booked to the caster's weapon user,
    /// whose current re-hit delay empties the list again. Returns the struck part, or none when nothing was hit.
    /// </summary>
    protected CharacterPart? Strike(Collider other, Vector3 hitForce)
    {
        var part = other.GetComponent<CharacterPart>();
        if (part == null) return null;
        var victim = part.info ?? part.GetComponentInParent<CharacterInformation>(true);
        if (victim == null || Listed(victim)) return null;
        listHitInfos.Add(victim);
        part.TakeDamage(damage, Damage_Type.magic_damage, owner, hitForce, false);
        if (BurnsVictims && isBurn) victim.characterHealth?.BurnHealth(totalBurn, burnDuration);
        var user = charWeapon;
        if (user != null && user.Exists)
        {
            user.DealDamage(damage, Damage_Type.magic_damage);
            StartCoroutine(WaitForResetListHItInfo(user.GetDamageCoolDown()));
        }

        return part;
    }

    /// <summary>Whether <paramref name="other"/> belongs to a stickman this object may hit now.</summary>
    protected bool IsNewVictim(Collider other)
    {
        var part = other.GetComponent<CharacterPart>();
        var victim = part == null ? null : part.info ?? part.GetComponentInParent<CharacterInformation>(true);
        return victim != null && !Listed(victim);
    }

    /// <summary>The caster's knock-back for a hit at <paramref name="other"/>'s object, with the move it plays now.</summary>
    protected Vector3 ForceAtHit(Collider other) =>
        charWeapon != null && charWeapon.Exists ? charWeapon.GetForceEffect(other.Transform.Position) : force;

    private bool Listed(CharacterInformation victim)
    {
        for (var i = 0; i < listHitInfos.Count; i++)
        {
            if (ReferenceEquals(listHitInfos[i], victim)) return true;
        }

        return false;
    }

    protected void Shake(Vector3 direction) => CameraShakeController.instance(World)?.AddShake(direction);

    /// <summary>The caster's main body position, or this object's own when the caster is gone.</summary>
    protected Vector3 CasterPosition => owner != null && owner.Exists ? owner.MainPosition : Transform.Position;

    /// <summary>First contact point of <paramref name="collision"/>, or the other object's position.</summary>
    protected static Vector3 ContactPoint(Collision collision) =>
        collision.ContactCount > 0 ? collision.GetContact(0).Point : collision.Transform.Position;

    protected static bool IsGround(GameObject other) => other.CompareTag(GameTags.Ground);

    /// <summary>Spawns the impact effect <paramref name="effect"/> at this object's position, turned by <paramref name="euler"/>.</summary>
    protected void SpawnEffect(Template? effect, Vector3 euler)
    {
        if (effect == null) return;
        World.Instantiate(effect, Transform.Position, Engine.Mathematics.VectorMath.Euler(euler));
    }

    /// <summary>Switches every collider of the object on or off.</summary>
    protected void SetCollidersEnabled(bool enabled)
    {
        for (var i = 0; i < cols.Count; i++) cols[i].Enabled = enabled;
    }
}
