namespace Ragline.Game.Character;

/// <summary>The enemies' turning: the head mirror and the hip turn only, no arm torques.</summary>
public class CharacterRotation_Enemy : CharacterRotation
{
    public CharacterRotation_Enemy()
    {
        isPlayer = false;
    }
}
