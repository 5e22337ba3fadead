/*
 * Runs particle systems in a small seeded world and checks how many particles live at chosen
 * moments, and where they are. Emitter builds each system with a rate and speed of zero, so
 * particles come only from what a test adds. Counts are read between events rather than on them,
 * which keeps the tests clear of a step more or less. Lifetimes are set long when a count should
 * only grow, and short when dying is the point.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Rendering;

public sealed class ParticleSystemTests : GameTest
{
    /// <summary>
    /// The defaults go in before setup runs, so a test's own settings win. With a parent given, the
    /// object is made as its child instead of at the root of the world.
    /// </summary>
    private static ParticleSystem Emitter(World world, Action<ParticleSystem>? setup = null, Transform? parent = null)
    {
        // Built so settings are in place before OnEnable plays it.
        return world.Build(() =>
        {
            var obj = parent == null ? new GameObject(world, "Emitter") : new GameObject("Child", parent);
            var p = obj.AddComponent<ParticleSystem>();
            p.RateOverTime = 0f;
            p.StartLifetime = 1f;
            p.StartSpeed = 0f;
            setup?.Invoke(p);
            return p;
        });
    }

    [Fact]
    public void BurstsFireOncePerLoopAtTheirTime()
    {
        var world = new World(3);
        var p = Emitter(world, p =>
        {
            p.Duration = 1f;
            p.StartLifetime = 5f;
            p.Bursts.Add(new ParticleBurst(0.5f, 10));
            // Two particles three times, at 0, 0.1 and 0.2 s, make 6 in each loop.
            p.Bursts.Add(new ParticleBurst(0f, 2, 2, Cycles: 3, Interval: 0.1f));
        });

        world.AdvanceSeconds(0.25f);
        // At 0.25 s all three cycles are done: 6. At 0.75 s the burst of ten has joined: 16. At
        // 1.75 s the second loop has repeated both: 32. A lifetime of 5 s means that none has died
        // yet.
        Assert.Equal(6, p.ParticleCount);
        world.AdvanceSeconds(0.5f);
        Assert.Equal(16, p.ParticleCount);
        world.AdvanceSeconds(1f);
        Assert.Equal(32, p.ParticleCount);
    }

    [Fact]
    public void RateEmitsEvenlyAfterTheStartDelay()
    {
        var world = new World(3);
        var p = Emitter(world, p =>
        {
            p.RateOverTime = 50f;
            p.StartDelay = 0.5f;
            p.StartLifetime = 10f;
        });

        world.AdvanceSeconds(0.5f);
        Assert.Equal(0, p.ParticleCount);
        world.AdvanceSeconds(1f);
        // One second of emission at 50 a second, give or take one particle at the edges of a step.
        Assert.InRange(p.ParticleCount, 49, 51);
    }

    [Fact]
    public void NonLoopingSystemStopsPlayingWhenItsLastParticleDies()
    {
        var world = new World(3);
        var p = Emitter(world, p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.StartLifetime = 1f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
        });

        // Emission ends at 0.5 s, but the burst from time 0 lives for about a second. At 0.9 s the
        // system therefore still plays without emitting, and by 1.1 s it is empty and stopped.
        world.AdvanceSeconds(0.9f);
        Assert.True(p.IsPlaying);
        Assert.False(p.IsEmitting);
        Assert.Equal(5, p.ParticleCount);
        world.AdvanceSeconds(0.2f);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsPlaying);
        Assert.True(p.IsStopped);
    }

    [Theory]
    [InlineData(ParticleStopBehavior.StopEmitting, 4)]
    [InlineData(ParticleStopBehavior.StopEmittingAndClear, 0)]
    public void StopEndsEmissionAndOptionallyClears(ParticleStopBehavior behavior, int left)
    {
        var world = new World(3);
        var p = Emitter(world, p =>
        {
            p.Duration = 1f;
            p.StartLifetime = 3f;
            p.Bursts.Add(new ParticleBurst(0f, 4));
        });

        world.AdvanceSeconds(0.1f);
        p.Stop(behavior: behavior);
        // Runs past the end of the 1 s loop, where a system still emitting would burst again. The
        // four old particles live for 3 s, so they remain unless Stop cleared them.
        world.AdvanceSeconds(1.5f);
        Assert.Equal(left, p.ParticleCount);
    }

    [Fact]
    public void PlayStopAndClearReachChildSystems()
    {
        var world = new World(3);
        var parent = Emitter(world, p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0f, 3));
        });
        var child = Emitter(world, p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0f, 2));
        }, parent.Transform);

        // Neither system plays by itself, so a few frames must leave both empty before Play is
        // tried.
        world.AdvanceFrames(3);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        // Called on the parent only; the child's two particles show that the call was passed down.
        parent.Play();
        world.AdvanceFrames(3);
        Assert.Equal((3, 2), (parent.ParticleCount, child.ParticleCount));
        // Stop without arguments ends emission and leaves the particles alive, which is why Clear
        // has something to remove.
        parent.Stop();
        Assert.False(child.IsEmitting);
        parent.Clear();
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void GravityAndSpeedMoveParticles()
    {
        var world = new World(3);
        var p = Emitter(world, p =>
        {
            p.Shape = ParticleEmitShape.Point;
            p.StartSpeed = 2f;
            p.GravityModifier = 1f;
            p.StartLifetime = 5f;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });

        // One frame lets the burst at time 0 fire, so there is a particle to read.
        world.Frame(1f / 60f);
        var start = p.Particles[0];
        p.Simulate(1f);
        var after = p.Particles[0];
        // A point shape emits along +z here, so a speed of 2 over one second moves the particle 2
        // units; gravity changes only the y speed, by -9.81.
        Assert.Equal(2f, after.Position.Z - start.Position.Z, 3);
        Assert.Equal(-9.81f, after.Velocity.Y - start.Velocity.Y, 3);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindAMovingEmitter()
    {
        var world = new World(3);
        // Left in the default simulation space, as the counterpart that does follow its emitter.
        var local = Emitter(world, p => p.Bursts.Add(new ParticleBurst(0f, 1)));
        var inWorld = Emitter(world, p =>
        {
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.Bursts.Add(new ParticleBurst(0f, 1));
        });

        world.Frame(1f / 60f);
        var before = inWorld.Particles[0].Position;
        local.Transform.Position = new Vector3(0f, 5f, 0f);
        inWorld.Transform.Position = new Vector3(0f, 5f, 0f);
        world.Frame(1f / 60f);
        // Exact equality holds because the particle has no speed of its own and the emitter's move
        // must not reach it.
        Assert.Equal(before, inWorld.Particles[0].Position);
        // The particle's position is relative to the emitter, so it is taken to world space before
        // its height is compared.
        Assert.True(local.Transform.TransformPoint(local.Particles[0].Position).Y > 4f, "local particles move with the emitter");
    }

    [Fact]
    public void ThePoolCapsLiveParticles()
    {
        var world = new World(3);
        var p = Emitter(world, p =>
        {
            p.MaxParticles = 8;
            p.StartLifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0f, 20));
        });

        world.AdvanceFrames(2);
        // The burst asks for 20, the pool holds 8, and the rest are not emitted.
        Assert.Equal(8, p.ParticleCount);
    }

    [Fact]
    public void SameSeedGivesTheSameParticles()
    {
        // Each call builds a new world from the same seed and flattens positions and sizes into
        // one array, so the comparison covers the order of the particles too.
        static float[] Run()
        {
            var world = new World(42);
            var p = Emitter(world, p =>
            {
                p.StartSpeed = new FloatRange(1f, 3f);
                p.StartSize = new FloatRange(0.1f, 0.5f);
                p.Bursts.Add(new ParticleBurst(0f, 10));
            });
            world.AdvanceFrames(5);
            return p.Particles.ToArray().SelectMany(x => new[] { x.Position.X, x.Position.Y, x.Position.Z, x.StartSize }).ToArray();
        }

        Assert.Equal(Run(), Run());
    }
}
