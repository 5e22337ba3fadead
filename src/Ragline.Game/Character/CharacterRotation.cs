using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>Facing and turning of a stickman. Stand-in: only the facing flag, which the stickman record reads.</summary>
public class CharacterRotation : Component
{
    /// <summary>True when the stickman faces −z, the right of the screen.</summary>
    public bool lookingRight;
}
