using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Content.Maps;

namespace Ragline.Game.Match.Versus;

// The arena: the first arena of a level's map template, its wall frame at the camera and the two spawn points
// facing each other across its middle. A map used outside a battle shows none of its hazards.
public partial class VersusMatch
{
    /// <summary>The map templates to choose from, three per level group.</summary>
    public Template[] mapPrefab = [];

    public Camera? mainCamera;
    public BackgroundController? backgroundController;

    /// <summary>The map being fought on.</summary>
    public Map? map;

    /// <summary>Clears the arena and both stickmen (a match to be set up again, or left).</summary>
    public void Clear()
    {
        CancelInvoke();
        for (var i = 0; i < Players; i++)
        {
            if (fighters[i] is { } f && f.Exists) Destroy(f.GameObject);
            fighters[i] = null;
        }

        if (map != null) Destroy(map.GameObject);
        map = null;
        frame = null;
    }

    /// <summary>Builds map template <paramref name="index"/>; false (with an error) for an index without one.</summary>
    public bool LoadArena(int index)
    {
        if (index < 0 || index >= mapPrefab.Length)
        {
            Log.Error($"Versus arena {index} has no map: there are {mapPrefab.Length} map templates.");
            return false;
        }

        Clear();
        var go = Instantiate(mapPrefab[index], Vector3.Zero, Quaternion.Identity);
        go.SetActive(true);
        map = go.GetComponent<Map>();
        if (map == null)
        {
            Log.Error($"Map template '{mapPrefab[index].Name}' has no Map on its root.");
            Destroy(go);
            return false;
        }

        map.RandomInviroment();
        var arenaZ = MapLayout.ArenaZ[0];
        if (mainCamera != null) mainCamera.Transform.Position = new Vector3(StickmanLamChoVui.CameraDepth, 0f, arenaZ);
        frame = map.Edge;
        if (frame != null)
        {
            frame.mainCamera = mainCamera;
            frame.CreateInvisibleWall();
            frame.Transform.Position = new Vector3(0f, 0f, arenaZ);
        }

        spawnPoints[0] = new Vector3(0f, MapLayout.GroundTop, arenaZ + MapLayout.PlayerSide);
        spawnPoints[1] = new Vector3(0f, MapLayout.GroundTop, arenaZ - MapLayout.PlayerSide);
        backgroundController?.SetBackground(map.backGround);
        return true;
    }
}
