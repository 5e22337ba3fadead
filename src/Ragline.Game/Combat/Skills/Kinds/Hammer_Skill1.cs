using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>The hammer's falling hammer: lands with a thud and leaves the hammer's ground shock wave.</summary>
public class Hammer_Skill1 : FallingHammer
{
    /// <summary>The caster's hammer body, fetched when the object becomes active.</summary>
    public Weapon_Hammer? weapon_Hammer;

    protected override Template? ShockWave => weapon_Hammer?.Hammer_Skill3;

    protected override Weapon? CasterWeapon => weapon_Hammer;

    protected override void OnActivated()
    {
        weapon_Hammer = charWeapon?.equipingWeapon as Weapon_Hammer;
        base.OnActivated();
    }

    protected override void OnLanded() => Audio.SoundContronller.instane(World)?.PlayHit();
}
