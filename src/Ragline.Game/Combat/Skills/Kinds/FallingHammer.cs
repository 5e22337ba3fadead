using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>
/// A hammer that drops along its own down axis, hurting nobody itself: where it meets the ground it leaves its
/// shock wave, loaded with the hammer's own damage, push and re-hit delay, and vanishes. The wave comes from
/// the caster's weapon body, so it is spawned as that weapon's other skill objects are.
/// </summary>
public abstract class FallingHammer : Weapon_Skill
{
    private bool _landed;

    /// <summary>The shock wave it leaves, from the caster's weapon body.</summary>
    protected abstract Template? ShockWave { get; }

    /// <summary>Turn of the shock wave it leaves.</summary>
    protected virtual Vector3 ShockWaveEuler => Vector3.Zero;

    /// <summary>The caster's weapon body that spawns the wave.</summary>
    protected abstract Weapon? CasterWeapon { get; }

    public override SkillTravel Travel => SkillTravel.Down;

    protected override void OnActivated()
    {
        if (owner != null) SetLayer(owner.layerInteractGroundSkill);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_landed || !IsGround(other.GameObject)) return;
        _landed = true;
        var wave = CasterWeapon?.SpawnSkill(ShockWave, Transform.Position, ShockWaveEuler, charWeapon, owner);
        wave?.SetDamage(damage, force, coolDownDamage);
        OnLanded();
        Destroy(GameObject);
    }

    /// <summary>What the kind adds on landing (a thud).</summary>
    protected virtual void OnLanded()
    {
    }
}
