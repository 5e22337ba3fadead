using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>One of the summoner's falling weapons: it hurts nobody itself and bursts into a short blast where it lands.</summary>
public class Skill_Enemy12 : FallingHammer
{
    private static readonly Vector3 BlastTurn = new(0f, 90f, 0f);

    /// <summary>The caster's sceptre, fetched when the object becomes active.</summary>
    public Weapon_Enemy12? weapon;

    /// <summary>The blast it leaves.</summary>
    public Template? SkillEnemy12_1;

    protected override Template? ShockWave => SkillEnemy12_1;

    protected override Vector3 ShockWaveEuler => BlastTurn;

    protected override Weapon? CasterWeapon => weapon;

    protected override void OnActivated()
    {
        weapon = (charWeapon as CharacterWeapon_Enemy12)?.weapon;
        base.OnActivated();
    }
}
