using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>The power gauge of a stickman. Stand-in: referenced by the stickman record; the gauge is not built yet.</summary>
public class CharacterPow : Component
{
}
