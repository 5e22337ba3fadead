using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>The battle manager. Stand-in until the battle flow is built.</summary>
public class StickmanLamChoVui : Component
{
    /// <summary>The live battle manager; a newer one replaces the older. One game runs per thread.</summary>
    [ThreadStatic]
    public static StickmanLamChoVui? instance;
}
