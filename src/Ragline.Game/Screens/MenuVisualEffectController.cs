using Ragline.Engine.Core;

namespace Ragline.Game.Screens;

/// <summary>The menu's showcase of demo fights. Stand-in: the sound gate its stickmen ask and the object that shows it.</summary>
public class MenuVisualEffectController : Component
{
    /// <summary>The showcase's root object; while it is active the battle camera does not shake.</summary>
    public GameObject? visualObject;

    /// <summary>Whether the showcase's stickmen may make sounds (false while a menu panel covers it).</summary>
    public bool CanPlaySound() => true;
}
