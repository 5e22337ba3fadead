namespace Ragline.Game.Combat;

/// <summary>The hammer's shock wave, pushing with the caster's move at the moment of each hit.</summary>
public class Hammer_Skill3 : ShockWave
{
}
