using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Match.Hazards;
using Ragline.Tests.Character;

namespace Ragline.Tests.Hazards;

/// <summary>The stickman fixture (ground top at y = 0) with the game's layers, and bare hazards built in it.</summary>
public sealed class HazardScene
{
    public HazardScene(int seed = 7)
    {
        Fixture = new CharacterFixture(seed);
        LayerMatrix.Apply(Fixture.Physics);
    }

    public CharacterFixture Fixture { get; }

    public World World => Fixture.World;

    /// <summary>A fixed saw of radius <paramref name="radius"/> centred at (<paramref name="y"/>, <paramref name="z"/>).</summary>
    public Saw Saw(float y, float z, int rotateSide, float radius = 0.95f)
    {
        var go = new GameObject(World, "Saw") { Layer = GameLayers.Hazard };
        go.Transform.Position = new Vector3(0f, y, z);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = radius;
        var saw = go.AddComponent<Saw>();
        saw.rotateSide = rotateSide;
        saw.rotator = new GameObject("Blade", go.Transform).Transform;
        return saw;
    }

    /// <summary>Every accepted hit on <paramref name="victim"/>: its time and raw damage.</summary>
    public List<(float Time, float Damage)> RecordHits(CharacterInformation victim)
    {
        var hits = new List<(float, float)>();
        victim.characterHealth.OnStickmanTakeDamage += (_, damage, _) => hits.Add((World.Time.TimeSinceStart, damage));
        return hits;
    }
}
