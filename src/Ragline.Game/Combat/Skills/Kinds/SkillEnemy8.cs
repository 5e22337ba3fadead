using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>The battle caster's hammer from the sky: falls silently onto where its target stood and leaves a shock wave.</summary>
public class SkillEnemy8 : FallingHammer
{
    /// <summary>The caster's war hammer, fetched when the object becomes active.</summary>
    public Weapon_Enemy8? weapon_Hammer;

    /// <summary>The shock wave it leaves.</summary>
    public Template? SkillEnemy8_1;

    protected override Template? ShockWave => SkillEnemy8_1;

    protected override Weapon? CasterWeapon => weapon_Hammer;

    protected override void OnActivated()
    {
        weapon_Hammer = (charWeapon as CharacterWeapon_Enemy8)?.weapon;
        base.OnActivated();
    }
}
