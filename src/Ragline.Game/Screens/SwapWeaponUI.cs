using Ragline.Engine.Core;

namespace Ragline.Game.Screens;

/// <summary>
/// The weapon offer before the last wave. Stand-in: counts the offers. With no screen to answer it, it does
/// not stop game time as the real offer does.
/// </summary>
public class SwapWeaponUI : Component
{
    public int ShowCalls { get; private set; }

    public void Show() => ShowCalls++;
}
