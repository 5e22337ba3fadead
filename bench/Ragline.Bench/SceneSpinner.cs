using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Bench;

/// <summary>The scene benchmark's per-object work: turn a little and read the world position back.</summary>
public sealed class SceneSpinner : Component
{
    private static readonly Quaternion Step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);

    public float Sink { get; private set; }

    protected override void Update()
    {
        Transform.LocalRotation *= Step;
        Sink += Transform.Position.X;
    }
}
