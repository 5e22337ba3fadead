using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Game.Content;

namespace Ragline.Game.Combat;

// The ground strike of the kinds that spawn a skill object where they hit the ground during a skill.
public partial class Weapon
{
    /// <summary>
    /// Whether a contact with <paramref name="collision"/> is an armed ground strike: ground, held, the holder
    /// playing <paramref name="skill"/> and <see cref="canSpawnSkill"/> set.
    /// </summary>
    protected bool IsGroundStrike(Collision collision, Fighting_Status skill) =>
        canSpawnSkill && owner != null && charWeapon != null && charWeapon.fightingStatus == skill
        && collision.GameObject.CompareTag(GameTags.Ground);

    /// <summary>The action of the holder's that stuck this weapon in the ground; it stays stuck only while that action runs.</summary>
    public Fighting_Status stuckDuring { get; private set; }

    /// <summary>
    /// Whether a ground strike made this weapon kinematic. Only such a weapon is let go again by its holder's
    /// loop; the axe's flight is kinematic too and must stay so, or it falls under gravity between the
    /// flight's placements and sinks deep under the ground.
    /// </summary>
    public bool stuckInGround { get; private set; }

    /// <summary>Spawns <paramref name="skill"/> at the strike, sticks the weapon in the ground and disarms the strike.</summary>
    protected void StrikeGround(Ragline.Engine.Core.Template? skill, Vector3 p)
    {
        SpawnSkill(skill, p, Vector3.Zero, charWeapon, owner);
        SetKinematicWeapon(true);
        stuckInGround = true;
        stuckDuring = charWeapon?.playingAction ?? Fighting_Status.idle;
        canSpawnSkill = false;
    }
}
