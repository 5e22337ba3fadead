using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>Bare-handed fighting and hand-held weapons. Stand-in: records weapon drops.</summary>
public class CharacterFighting : Component
{
    public int DropWeaponCalls { get; private set; }

    public void DropWeapon() => DropWeaponCalls++;
}
