using Ragline.Engine.Core;

namespace Ragline.Game.Match.Hazards;

/// <summary>
/// Keeps a hazard of a map out of the battles of levels below <see cref="fromLevel"/>: the maps of a level
/// group are shared by its nine levels, and the first of them should meet fewer hazards than the last. Maps
/// used outside a battle (the tutorial's arena, the menus' fights) have none.
/// </summary>
public class HazardFromLevel : Component
{
    /// <summary>The first level (1-based) whose battles have this hazard.</summary>
    public int fromLevel = 1;

    /// <summary>Whether level <paramref name="level"/> has the hazard.</summary>
    public bool ShownAt(int level) => level >= 1 && level >= fromLevel;

    protected override void Awake()
    {
        var level = StickmanLamChoVui.instance(World)?.currentMapOrder ?? 0;
        if (!ShownAt(level)) GameObject.SetActive(false);
    }
}
