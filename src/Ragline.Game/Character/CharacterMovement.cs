using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>
/// Walking and jumping of a stickman. Stand-in: the three switches the weapon moves turn off and on, and a
/// jump that does nothing yet; the locomotion is not built yet.
/// </summary>
public class CharacterMovement : Component
{
    public bool canMove = true;
    public bool canJump = true;
    public bool canSwapFace = true;

    public void Jump(bool force, bool forceWallJump)
    {
    }
}
