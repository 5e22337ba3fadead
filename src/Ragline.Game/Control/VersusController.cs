using Ragline.Engine.Core;

namespace Ragline.Game.Control;

/// <summary>
/// A player controller of a versus match. Versus has two at once, so neither takes the world's player slot
/// (<see cref="TestController.instance(World)"/>): that slot means "the one player" to the battle's screens and
/// debug keys, and a second controller would replace the first.
/// </summary>
public sealed class VersusController : TestController
{
    protected override void Awake()
    {
    }
}
