using Ragline.Engine.Core;
using Ragline.Game.Match;

namespace Ragline.Game.Character;

/// <summary>
/// Holds an arena's pickup out of play until that arena's wave begins. The pickup lies behind the player's
/// start, on the path the player is walked along from the previous arena, so it must not be there yet then.
/// </summary>
public class ItemSpot : Component
{
    /// <summary>The pickup, inactive until its wave begins.</summary>
    public GameObject? item;

    /// <summary>The wave (0, 1 or 2) whose arena this is.</summary>
    public int waveIndex;

    protected override void Update()
    {
        if (item == null || !item.Exists)
        {
            Enabled = false;
            return;
        }

        var battle = StickmanLamChoVui.instance(World);
        if (battle == null || battle.currentWave != waveIndex || !battle.isMovedToNextWave) return;
        item.SetActive(true);
        Enabled = false;
    }
}
