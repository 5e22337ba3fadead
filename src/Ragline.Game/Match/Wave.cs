using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>One arena of a map. Its own position is where the camera rests during the wave.</summary>
public class Wave : Component
{
    /// <summary>1, 2 or 3: selects the level table row.</summary>
    public int waveOrder = 1;

    public Spawn? spawn;

    /// <summary>Where the player is walked to before the wave starts.</summary>
    public Transform? startPlayer;

    public void SpawnEnemy(int mapOrder)
    {
        if (spawn == null)
        {
            Log.Error($"Wave '{Name}' has no spawner.");
            return;
        }

        spawn.SpawnEnemy(mapOrder, waveOrder);
    }
}
