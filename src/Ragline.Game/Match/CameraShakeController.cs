using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Match;

/// <summary>
/// Kicks the battle camera on hits. Stand-in: records the kicks; the camera's rigid body keeps its rotation
/// frozen instead of being turned back each step. The first copy stays; later copies destroy their object.
/// </summary>
public class CameraShakeController : Component
{

    private readonly List<Vector3> _shakes = new();

    /// <summary>The live camera kicker of <paramref name="world"/>; the first one stays.</summary>
    public static CameraShakeController? instance(World world) => world.Singletons.Get<CameraShakeController>();

    public IReadOnlyList<Vector3> Shakes => _shakes;

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    public void AddShake(Vector3 direction) => _shakes.Add(direction);
}
