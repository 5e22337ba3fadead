using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// A thrown fist: flies by the throw's impulse and meets the ground. Its first body part takes the hit and
/// counts one more in its thrower's streak; the ground stops it harmlessly; one that ages out without a hit
/// ends the streak, as does one that flies out over the top of the battle camera's view. Its thrower's own colliders are set
/// to ignore it when it is thrown.
/// </summary>
public class Skill_Enemy6 : Weapon_Skill
{
    /// <summary>Impact effect.</summary>
    public Template? noSKill;

    /// <summary>The thrower.</summary>
    public AIEnemy6PunchSkill? aiEnemy;

    /// <summary>The body part it hit, if any.</summary>
    public CharacterPart? hitPart;

    protected override bool HasLifetime => false;

    protected override void Update()
    {
        sinceSpawn += Time.DeltaTime;
        if (owner != null && cols.Count > 0 && cols[0].GameObject.Layer != owner.layerInteractGroundSkill) SetLayer(owner.layerInteractGroundSkill);
        if (sinceSpawn <= timeDestroy && InView()) return;
        Destroy(GameObject);
        if (aiEnemy != null && aiEnemy.Exists && hitPart == null) aiEnemy.hitcount = 0;
    }

    /// <summary>Whether the fist is still below the top of the battle camera's view (always, without a battle).</summary>
    private bool InView()
    {
        var camera = StickmanLamChoVui.instance(World)?.mainCamera;
        return camera == null || Transform.Position.Y - camera.Transform.Position.Y <= camera.OrthographicSize;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (hitPart != null) return;
        var part = collision.Collider.GetComponent<CharacterPart>();
        if (part != null)
        {
            hitPart = part;
            if (aiEnemy != null && aiEnemy.Exists) aiEnemy.hitcount++;
            part.TakeDamage(damage, Damage_Type.magic_damage, owner, force, false);
        }
        else if (!IsGround(collision.GameObject))
        {
            return;
        }

        var p = ContactPoint(collision);
        if (noSKill != null) World.Instantiate(noSKill, p, System.Numerics.Quaternion.Identity);
        Shake(VectorMath.Normalized(p - Transform.Position));
        Destroy(GameObject);
    }
}
