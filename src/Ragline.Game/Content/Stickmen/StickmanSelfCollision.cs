using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Content.Stickmen;

/// <summary>Keeps a stickman's own body parts from colliding with each other; parts of different stickmen still do.</summary>
public sealed class StickmanSelfCollision : Component
{
    protected override void Start()
    {
        var cols = GameObject.GetComponentsInChildren<Collider>(true);
        var physics = PhysicsWorld.For(World);
        for (var i = 0; i < cols.Length; i++)
        {
            for (var j = i + 1; j < cols.Length; j++) physics.IgnoreCollision(cols[i], cols[j]);
        }
    }
}
