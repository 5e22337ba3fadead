/*
 * Holds the life of a particle from birth to drawing, in one array whose first _count slots are
 * the live ones. Spawn fills the next slot, Advance moves and ages the live slots and closes gaps
 * left by the dead, and Draw turns them into circles. Positions stay in the chosen simulation
 * space, so Advance and Draw convert for local systems, while Spawn converts for world ones.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

public sealed partial class ParticleSystem
{
    private int _count;

    private void Spawn()
    {
        if (_particles.Length == 0) _particles = new Particle[_maxParticles];
        // A full pool drops the particle before any random number is drawn.
        if (_count == _particles.Length) return;
        var random = EmitRandom;
        Vector3 position;
        Vector3 direction;
        switch (Shape)
        {
            case ParticleEmitShape.Sphere:
            case ParticleEmitShape.Hemisphere:
                direction = random.OnUnitSphere;
                if (Shape == ParticleEmitShape.Hemisphere && direction.Z < 0f) direction.Z = -direction.Z;
                // The cube root spreads points evenly by volume: a draw of 0.125 gives half the
                // radius, which encloses an eighth of the sphere.
                position = direction * (_shapeRadius * MathF.Cbrt(random.Value));
                break;
            case ParticleEmitShape.Cone:
                var disc = random.InsideUnitCircle;
                // One disc point sets both start and tilt, so the centre flies straight and the
                // rim leans by the full cone angle.
                var spread = MathF.Tan(_coneAngle * Mathf.Deg2Rad);
                position = new Vector3(disc * _shapeRadius, 0f);
                direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
                break;
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }

        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        ref var p = ref _particles[_count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        // The floor keeps Age / Lifetime in Draw from dividing by zero.
        p.Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-3f);
        p.StartSize = StartSize.Pick(random);
        p.StartColor = StartColor.Pick(random);
    }

    private void Advance(float dt)
    {
        if (_count == 0) return;
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local)
            gravity = Transform.InverseTransformDirection(gravity);
        // Drag 2 over 0.1 s keeps 0.8 of the speed; the clamp stops a long step from reversing it.
        var damping = _drag > 0f ? MathF.Max(0f, 1f - _drag * dt) : 1f;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle into this slot; the pool never shrinks.
                p = _particles[--_count];
                // Leaves i alone, so the particle just moved here gets its own step.
                continue;
            }

            p.Velocity = (p.Velocity + gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    internal override void Draw(in RenderContext context)
    {
        if (_count == 0) return;
        var view = context.View;
        var list = context.List;
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var world = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var depth = view.DepthOf(world);
            if (depth < view.NearClip || depth > view.FarClip) continue;
            var t = p.Age / p.Lifetime;
            // Size is a diameter, hence the half: size 2 shrinking to 0 has world radius 0.5 at
            // mid-life, or 50 pixels at 100 per unit.
            var radius = p.StartSize * Mathf.LerpUnclamped(1f, _endSizeMultiplier, t) * 0.5f * view.PixelsPerUnit(depth);
            var color = p.StartColor * Color.LerpUnclamped(Color.White, EndTint, t);
            if (radius <= 0.05f || color.A <= 0f) continue;
            list.AddCircle(view.Project(world), radius, color);
        }
    }
}
