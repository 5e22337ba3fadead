using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Content;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Match;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Maps;

/// <summary>The wall frame against stickmen driven into it at the engine's speed cap.</summary>
public class WallHoldTests : GameTest
{
    /// <summary>
    /// Directions in the play plane (y, z): each side wall (+z is the screen's left), the top and the two top
    /// corners; at the default speed cap and at four times it, where a frame of fixed thickness lets bodies through.
    /// </summary>
    public static TheoryData<string, float, float, float> Throws
    {
        get
        {
            var rows = new TheoryData<string, float, float, float>();
            foreach (var cap in new[] { 100f, 400f })
            {
                rows.Add("Left", 0f, 1f, cap);
                rows.Add("Right", 0f, -1f, cap);
                rows.Add("Top", 1f, 0f, cap);
                rows.Add("Top left corner", 1f, 1f, cap);
                rows.Add("Top right corner", 1f, -1f, cap);
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_stickman_driven_at_the_speed_cap_into_the_frame_stays_inside(string wall, float y, float z, float cap)
    {
        var scene = new MapScene(halfHeight: GameScene.ViewHalfHeight);
        var physics = PhysicsWorld.For(scene.World);
        physics.MaxLinearSpeed = cap;
        LayerMatrix.Apply(physics);
        var edge = scene.Add<CreateEdge>("InvisibleWall");
        edge.mainCamera = scene.Camera;
        edge.CreateInvisibleWall();
        var centre = edge.Transform.Position;
        var stickman = scene.World.Instantiate(Stickman.Enemy(Stickman.DefaultEnemyColor), centre + new Vector3(0f, -2f, 0f), Quaternion.Identity)
            .GetComponent<CharacterInformation>()!;
        var thrower = stickman.AddComponent<Thrower>();
        thrower.velocity = Vector3.Normalize(new Vector3(0f, y, z)) * physics.MaxLinearSpeed;

        var deepest = float.NegativeInfinity;
        var worst = "";
        for (var frame = 0; frame < 300; frame++)
        {
            // Driven for the first second, then left to fall back under gravity.
            thrower.Enabled = frame < 240;
            scene.World.Frame(StepHelper.Frame60);
            foreach (var rb in stickman.rigidbodies)
            {
                var past = PastInnerFaces(edge, rb.Position);
                if (past > deepest) (deepest, worst) = (past, $"{rb.Name} at {rb.Position} on frame {frame}");
            }
        }

        // A part reaching a face between two contact checks sinks in by at most one fixed step's travel.
        var give = cap * scene.World.Time.FixedDeltaTime;
        Assert.True(deepest <= give, $"{wall} at a cap of {cap}: {worst} went {deepest:0.00} past the frame's inner faces.");
    }

    /// <summary>How far beyond the side walls' or the top's inner face <paramref name="p"/> lies; negative inside.</summary>
    private static float PastInnerFaces(CreateEdge edge, Vector3 p)
    {
        var c = edge.Transform.Position;
        var side = MathF.Abs(p.Z - c.Z) - edge.screenSize.X;
        var top = p.Y - c.Y - CreateEdge.TopFace * edge.screenSize.Y;
        return float.IsFinite(p.Y + p.Z) ? MathF.Max(side, top) : float.PositiveInfinity;
    }

    /// <summary>Sets every part of its stickman to one velocity before each physics step.</summary>
    private sealed class Thrower : Component
    {
        public Vector3 velocity;

        protected override void FixedUpdate()
        {
            foreach (var rb in GetComponent<CharacterInformation>()!.rigidbodies) rb.Velocity = velocity;
        }
    }
}
