using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>
/// Ground sensor on a low body part. Stand-in: holds the state the stickman's grounding reads; nothing sets
/// it from contacts yet.
/// </summary>
public class PartCheckCollision : Component
{
    public bool isGrounded;

    /// <summary>Last ground contact point, world.</summary>
    public Vector3 collisionPosition;

    public bool JustSwitched;
    public CharacterInformation? info;
    public bool isVitalPart;
}
