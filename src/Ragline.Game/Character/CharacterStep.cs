using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>The walking leg swing. Stand-in: only the running switch that other code turns on and off.</summary>
public class CharacterStep : Component
{
    public bool running;

    public void PlayRunAnimation() => running = true;

    public void StopRunAnimation() => running = false;
}
