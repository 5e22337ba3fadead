using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>Base of the weapon marker components. Stand-in: referenced by the stickman record only.</summary>
public class AimHelper : Component
{
}
