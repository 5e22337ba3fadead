using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>
/// Kicks the battle camera on hits. Stand-in: records the kicks; the camera's rigid body keeps its rotation
/// frozen instead of being turned back each step. The first copy stays; later copies destroy their object.
/// </summary>
public class CameraShakeController : Component
{
    [ThreadStatic]
    private static CameraShakeController? instance;

    private readonly List<Vector3> _shakes = new();

    public static CameraShakeController? Instance => instance;

    public IReadOnlyList<Vector3> Shakes => _shakes;

    protected override void Awake()
    {
        // A copy left over from another world (a finished test's) does not count.
        if (instance != null && instance != this && instance.Exists && instance.World == World)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddShake(Vector3 direction) => _shakes.Add(direction);
}
