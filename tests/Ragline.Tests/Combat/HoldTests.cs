using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Combat;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Combat;

/// <summary>The two physical controllers that steer a weapon body.</summary>
public class HoldTests : GameTest
{
    private sealed class Rig
    {
        public Rig()
        {
            World = new World(1);
            var physics = PhysicsWorld.For(World);
            physics.Gravity = Vector3.Zero;
            var holder = new GameObject(World, "Holder");
            User = holder.AddComponent<CharacterWeapon>();
            var go = new GameObject(World, "Weapon");
            Body = go.AddComponent<Rigidbody>();
            Body.Mass = 2f;
            Body.AngularDrag = 0f;
            Body.MaxAngularVelocity = 1000f;
            Weapon = go.AddComponent<Weapon>();
            World.AdvanceFrames(1);
        }

        public World World { get; }
        public CharacterWeapon User { get; }
        public Rigidbody Body { get; }
        public Weapon Weapon { get; }

        /// <summary>Applies <paramref name="hold"/> once and runs the physics step that takes it in.</summary>
        public void Step(Action hold)
        {
            hold();
            PhysicsWorld.For(World).Step(World.Time.FixedDeltaTime);
        }
    }

    [Theory]
    [InlineData(0.19f, false)]
    [InlineData(0.21f, true)]
    [InlineData(2f, true)]
    public void The_position_hold_leaves_the_weapon_alone_within_a_fifth_of_a_unit(float distance, bool pulls)
    {
        var r = new Rig();
        var target = r.Body.Position + new Vector3(0f, distance, 0f);

        r.Step(() => r.User.HoldWeaponPosition(r.Weapon, target, 10000f));

        // A force over one step: Δv = d × gain × step × step / mass.
        var dt = r.World.Time.FixedDeltaTime;
        var expected = pulls ? distance * 10000f * dt * dt / r.Body.Mass : 0f;
        Assert.Equal(expected, r.Body.Velocity.Y, 3);
        Assert.Equal(0f, r.Body.Velocity.Z, 5);
    }

    [Fact]
    public void The_rotation_hold_gain_drops_a_hundredfold_below_ten_degrees()
    {
        float Spin(float degrees)
        {
            var r = new Rig();
            // The body's right axis along −z, in the play plane; the aim the given angle away, turning about +x.
            r.Body.Transform.Rotation = Weapon.HeldInPlane;
            var aim = Vector3.Transform(-Vector3.UnitZ, VectorMath.AngleAxis(degrees, Vector3.UnitX));
            r.Step(() => r.User.HoldWeaponRotation(r.Body, aim, 1f));
            return r.Body.AngularVelocity.X;
        }

        var at10 = Spin(10.01f);
        var below = Spin(9.99f);
        var dt = 0.02f;

        // Acceleration over one step: Δω = sin(angle) × angle × gain × k × step × step, k = 10 from 10° up.
        Assert.Equal(MathF.Sin(10.01f * Mathf.Deg2Rad) * 10.01f * 10f * dt * dt, at10, 0.0001f);
        Assert.InRange(at10 / below, 99f, 102f);
        Assert.True(below > 0f);
    }

    [Fact]
    public void Holds_and_placements_skip_a_missing_weapon()
    {
        var r = new Rig();
        r.User.HoldWeaponPosition(null, Vector3.One, 1e6f);
        r.User.HoldWeaponRotation(null, Vector3.UnitY, 1e6f);
        r.User.UpdateTransform(null, Vector3.One, Quaternion.Identity, true);
        r.User.UpdateWeaponRotation(null, Vector3.One);
        Assert.Equal(Vector3.Zero, r.Body.Velocity);
    }
}
