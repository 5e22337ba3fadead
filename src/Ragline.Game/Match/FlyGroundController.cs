using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>
/// Scatters a map's floating platforms when it is created, kept apart from each other and from the
/// controller's own origin; some carry a ground ornament.
/// </summary>
public class FlyGroundController : Component
{
    /// <summary>Tries of the search for a free place before the last candidate is taken.</summary>
    public const int SearchTries = 20;

    /// <summary>Half the stretch along z the platforms are scattered over, units.</summary>
    public const int Spread = 60;

    /// <summary>Chance in 10 that a platform gets an ornament.</summary>
    public const int DecorChanceInTen = 4;

    /// <summary>Templates whose root carries a <see cref="FlyGround"/>.</summary>
    public Template[] groundPrefab = [];

    public int flyGroundAmount = 15;

    /// <summary>Least distance between two platform centres in the (z, y) plane, units.</summary>
    public float minDistance = 5f;

    /// <summary>Heights of the centres above the controller are whole numbers from this to <see cref="maxHeight"/> − 1.</summary>
    public int minHeight = 2;

    public int maxHeight = 9;

    public DecorController? decorController;

    /// <summary>Centres used so far as (z, y), the controller's origin first.</summary>
    public List<Vector2> flyGroundSpawnPos = new();

    public int countBreak;
    public int y;
    public int z;
    public Vector2 result;
    public bool isFinded;

    /// <summary>Build the platforms on creation. Default true.</summary>
    public bool createOnAwake = true;

    private readonly List<FlyGround> _found = new();

    protected override void Awake()
    {
        if (createOnAwake) CreateFlyGround();
    }

    /// <summary>Replaces the platforms with <see cref="flyGroundAmount"/> new ones.</summary>
    public void CreateFlyGround()
    {
        ClearFlyGround();
        flyGroundSpawnPos = [Vector2.Zero];
        for (var i = 0; i < flyGroundAmount; i++)
        {
            isFinded = false;
            for (countBreak = 0; countBreak < SearchTries && !isFinded; countBreak++)
            {
                y = Random.Range(minHeight, maxHeight - 1);
                z = Random.Range(-Spread, Spread);
                result = new Vector2(z, y);
                isFinded = FarFromAll(result);
            }

            // The last candidate is used even when it is too close: the map gets its platforms.
            flyGroundSpawnPos.Add(result);
            if (groundPrefab.Length == 0) continue;
            var template = groundPrefab[Random.Range(0, groundPrefab.Length - 1)];
            var go = World.Instantiate(template, Transform.TransformPoint(new Vector3(0f, y, z)), Transform.Rotation, Transform);
            var platform = go.GetComponent<FlyGround>();
            if (platform != null && decorController != null && Random.Range(1, 10) <= DecorChanceInTen)
                decorController.AddGroundDecor(Decor_Type.ground, go.Transform, platform.flyGroundSize, false);
            go.SetActive(true);
        }
    }

    /// <summary>Destroys every platform below the controller.</summary>
    public void ClearFlyGround()
    {
        _found.Clear();
        GameObject.GetComponentsInChildren(_found, includeInactive: true);
        foreach (var platform in _found) Destroy(platform.GameObject);
        _found.Clear();
    }

    private bool FarFromAll(Vector2 candidate)
    {
        foreach (var p in flyGroundSpawnPos)
        {
            if (Vector2.Distance(candidate, p) < minDistance) return false;
        }

        return true;
    }
}
