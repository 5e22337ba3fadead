using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>Marks one drawn hat or coat piece; the outfit switches pieces on and off by their objects.</summary>
public sealed class OutfitRenderer : Component
{
}
