using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>
/// Scatters a map's ornaments when it is created: ground ornaments along its ground and sky ornaments above,
/// each kind kept apart from the others of its kind.
/// </summary>
public class DecorController : Component
{
    /// <summary>Tries of the search for a free place before the last candidate is taken.</summary>
    public const int SearchTries = 10;

    /// <summary>Half the stretch along z the ornaments are scattered over, units.</summary>
    public const float Spread = 60f;

    public int group;
    public int groundDecorAmount = 10;
    public int minDistanceGroundDecor = 5;
    public int skyDecorAmount = 7;
    public int minDistanceSkyDecor = 10;

    /// <summary>Templates whose root carries a <see cref="Decor"/>.</summary>
    public Template[] groundDecorPrefab = [];
    public Template[] skyDecorPrefab = [];

    public List<int> groundDecorSpawnPos = new();
    public List<int> skyDecorSpawnPos = new();

    public int countBreak;
    public int result;
    public bool isFinded;

    /// <summary>Scatter on creation. Default true; false leaves the placing to whoever calls.</summary>
    public bool scatterOnAwake = true;

    protected override void Awake()
    {
        if (scatterOnAwake) Scatter();
    }

    /// <summary>Adds <see cref="groundDecorAmount"/> ground and <see cref="skyDecorAmount"/> sky ornaments, keeping their distances.</summary>
    public void Scatter()
    {
        groundDecorSpawnPos = [0];
        for (var i = 0; i < groundDecorAmount; i++) AddGroundDecor(Decor_Type.ground, Transform, Spread, true);
        skyDecorSpawnPos = [0];
        for (var i = 0; i < skyDecorAmount; i++) AddGroundDecor(Decor_Type.sky, Transform, Spread, true);
    }

    /// <summary>
    /// Places one random ornament of <paramref name="decor_Type"/> under <paramref name="groundPosition"/>, at
    /// most <paramref name="error"/> units from it along z: searched apart from the others of its kind with
    /// <paramref name="isKeepMinDistance"/>, anywhere in the stretch without. Returns it, or none when the
    /// kind has no templates.
    /// </summary>
    public Decor? AddGroundDecor(Decor_Type decor_Type, Transform groundPosition, float error, bool isKeepMinDistance)
    {
        ArgumentNullException.ThrowIfNull(groundPosition);
        var templates = decor_Type == Decor_Type.ground ? groundDecorPrefab : skyDecorPrefab;
        if (templates.Length == 0) return null;
        var template = templates[Random.Range(0, templates.Length - 1)];

        float a;
        if (isKeepMinDistance)
        {
            var used = decor_Type == Decor_Type.ground ? groundDecorSpawnPos : skyDecorSpawnPos;
            var gap = decor_Type == Decor_Type.ground ? minDistanceGroundDecor : minDistanceSkyDecor;
            var reach = (int)error;
            isFinded = false;
            for (countBreak = 0; countBreak < SearchTries && !isFinded; countBreak++)
            {
                result = Random.Range(-reach, reach - 1);
                isFinded = FarFromAll(result, used, gap);
            }

            used.Add(result);
            a = result;
        }
        else
        {
            a = Random.Range(-100, 100) * error / 100f;
        }

        var go = World.Instantiate(template, groundPosition);
        var decor = go.GetComponent<Decor>();
        if (decor == null)
        {
            Log.Error($"Ornament template '{template.Name}' has no Decor on its root.");
            Destroy(go);
            return null;
        }

        var height = decor_Type == Decor_Type.sky && isKeepMinDistance ? decor.skyTall : decor.distanceFromGround;
        go.Transform.LocalPosition = new Vector3(0f, height, a);
        go.Transform.LocalRotation = Quaternion.Identity;
        decor.SetMirrored(Random.Range(0, 1) == 1);
        go.SetActive(true);
        return decor;
    }

    private static bool FarFromAll(int candidate, List<int> used, int gap)
    {
        foreach (var p in used)
        {
            if (Math.Abs(candidate - p) < gap) return false;
        }

        return true;
    }
}
