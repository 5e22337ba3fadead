using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Tests.Support;

namespace Ragline.Tests.Physics;

/// <summary>A body put out of play by game code while it and what it touched were asleep.</summary>
public class SleepingTeleportTests : GameTest
{
    [Fact]
    public void A_sleeping_piece_put_far_away_stops_touching_the_sleeping_box_it_lay_on()
    {
        var (world, physics) = PhysicsScene.Create();
        physics.AllowSleeping = true;
        PhysicsScene.Ground(world);
        var lying = PhysicsScene.Box(world, "lying", new Vector3(0f, 0.5f, 0f), mass: 10f);
        var piece = PhysicsScene.Sphere(world, "piece", new Vector3(0f, 1.3f, 0f), radius: 0.3f, mass: 0.1f);
        var rec = piece.GameObject.AddComponent<ContactRecorder>();
        world.Steps(100);
        // The piece stops being simulated where it lies, as a pooled pickup does, and both fall asleep.
        piece.IsKinematic = true;
        world.Steps(200);
        Assert.False(lying.Body!.Awake || piece.Body!.Awake);

        piece.Position = new Vector3(0f, -1000f, 23f);
        world.Steps(2);
        rec.Log.Clear();
        world.Steps(3);

        // Left touching, the solver pushed the box out of the old contact as soon as anything woke it.
        Assert.Empty(rec.Log);
        Assert.Equal(1, physics.ContactPairCount);
    }
}
