using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>
/// Walking and jumping of a stickman. Stand-in: the stickman record only keeps a reference to it; the
/// locomotion is not built yet.
/// </summary>
public class CharacterMovement : Component
{
}
