using Ragline.Engine.Core;

namespace Ragline.Game.Screens;

/// <summary>The menu's showcase of demo fights. Stand-in: only the sound gate its stickmen ask.</summary>
public class MenuVisualEffectController : Component
{
    /// <summary>Whether the showcase's stickmen may make sounds (false while a menu panel covers it).</summary>
    public bool CanPlaySound() => true;
}
