using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Match;

namespace Ragline.Game.Control;

/// <summary>The wanderers' goal: a point up to 10 units either side of the camera, drawn again every 3 seconds.</summary>
internal static class WanderRoutine
{
    public const int Reach = 10;

    public const float Seconds = 3f;

    private static readonly WaitForSeconds Wait = new(Seconds);

    /// <summary>For the brain's life: sets the goal through <paramref name="set"/>, then waits.</summary>
    public static IEnumerator Run(Component brain, Func<Vector3> fallback, Action<Vector3> set)
    {
        while (true)
        {
            var camera = StickmanLamChoVui.instance(brain.World)?.mainCamera;
            var at = camera != null ? camera.Transform.Position : fallback();
            set(at + new Vector3(0f, 0f, brain.World.Random.Range(-Reach, Reach)));
            yield return Wait;
        }
    }
}
